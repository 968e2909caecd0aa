/*
 * Dresses the built avatar in whole shelves of clothes, plays clips to chosen moments and looks
 * for inner layers that show through outer ones. The surfaces are frozen at rest first, to settle
 * which probes count, and then again in each pose from Strike; AssertNoneShow gathers the faults
 * of all poses into one message. A last test lets the world run and measures how far the cloth
 * bones turn.
 */
using Lumenfold.Content.Motion;
using Lumenfold.Content.Motion.Clips;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Dressing.Fitting;

namespace Lumenfold.Content.Tests;

public sealed class FitTests : IDisposable
{
    // So many probes of one mesh may show through another in one pose.
    private const int Speck = 1;

    /// <summary>
    /// Moments are seconds from the start of the clip and must rise, because Strike runs the world
    /// forward by the difference between neighbours.
    /// </summary>
    private static readonly (string Clip, float[] Moments)[] Poses =
    [
        ("Idle", [1]),
        ("Walk", [0.5f, 0.6f, 0.7f, 0.8f, 0.9f]),
        ("Run", [0.5f, 0.6f, 0.7f, 0.8f]),
        ("Anims/NA_act_swing", [4.1f, 5.2f]),
        ("Anims/NA_act_take_book", [3]),
        ("Anims/NA_act_playGuitar", [3]),
        ("Anims/NA_act_diaochaung", [3]),
        ("Anims/NA_act_shua_lai", [1.06f, 1.19f]),
        ("Anims/MoveRandom/NA_act_zuo_di_shang", [2.5f]),
    ];

    private readonly BuiltWardrobe built = new();
    private readonly SceneObject avatar;
    private readonly IReadOnlyList<AnimatorState> states;

    public FitTests()
    {
        avatar = built.Avatar();
        // Play replaces the animator's machine, so the original states are kept here for later
        // lookups by name.
        states = avatar.Get<Animator>()!.Machine!.States;
    }

    public void Dispose() => built.Dispose();

    [Fact]
    public void What_a_garment_covers_at_rest_does_not_poke_through_it_in_any_pose()
    {
        var (skin, romper) = (Part("head001"), Part("body1"));
        var (tops, bottoms, outfits) = (Wear(SlotCodes.Top), Wear(SlotCodes.Bottom), Wear(SlotCodes.Outfit));
        var (shoes, scarves) = (Wear(SlotCodes.Shoes), Wear(SlotCodes.Scarf));
        // Taken after dressing and before any pose is struck, since it decides what each garment
        // covers.
        var rest = Freeze();
        List<Layering> layerings =
        [
            .. Layer([romper, .. tops, .. bottoms, .. outfits, .. shoes], [skin]),
            .. Layer(tops, bottoms),
            .. Layer([.. bottoms, .. outfits], shoes),
            .. Layer(shoes, [.. bottoms, .. outfits]),

            // A shoulder may press into a scarf, so only the chest and the back count.
            .. Layer(scarves, [.. tops, .. outfits], halfWidth: 0.15f),
        ];

        // A probe is at fault when the outer garment now lies beneath it and neither garment nor
        // the skin hides it. The place reported is the one at rest, which is easier to find on the
        // model.
        AssertNoneShow(posed =>
            from each in layerings
            from index in each.Covered
            let probe = posed[each.Inner].Probes[index]
            where posed[each.Outer].LiesUnder(probe)
            where !new[] { each.Outer, each.Inner, skin }.Any(part => posed[part].Hides(probe))
            select (each.Inner.Name, each.Outer.Name, rest[each.Inner].Probes[index].Origin));

        // Pairs each outer with each inner garment and keeps the indices of the inner probes that
        // the outer covers at rest. The same indices pick out the same probes in later poses.
        IEnumerable<Layering> Layer(SkinnedMeshRenderer[] outers, SkinnedMeshRenderer[] inners, float halfWidth = 1) =>
            from outer in outers
            from inner in inners
            select new Layering(outer, inner, [.. Outside(rest[inner]).Where(index =>
                MathF.Abs(rest[inner].Probes[index].Origin.X) < halfWidth && rest[outer].LiesOver(rest[inner].Probes[index]))]);
    }

    [Fact]
    public void No_top_with_any_bottom_lets_the_romper_show_in_any_pose()
    {
        var (skin, romper) = (Part("head001"), Part("body1"));
        var (tops, bottoms) = (Wear(SlotCodes.Top), Wear(SlotCodes.Bottom));
        // Only the romper is frozen for reference, because this test asks about all of its outer
        // side and not just what a garment covers at rest.
        var rest = new PosedSurface(romper);
        var outside = Outside(rest).ToList();

        // Each pair of a top and a bottom is judged although all are worn at once: the romper
        // shows when neither of the two hides it, nor the skin, nor the romper itself. Under a
        // skirt's hem it counts only in front, and only where the skirt lies beneath it.
        AssertNoneShow(posed =>
            from index in outside
            let probe = posed[romper].Probes[index]
            where !posed[romper].Hides(probe) && !posed[skin].Hides(probe)
            let place = rest.Probes[index].Origin
            from bottom in bottoms
            where !posed[bottom].Hides(probe)
            where !IsOpenBelow(bottom, place) || (place.Z > 0 && posed[bottom].LiesUnder(probe))
            from top in tops
            where !posed[top].Hides(probe)
            select (romper.Name, $"{top.Name}+{bottom.Name}", place));

        // Within a skirt's hem the romper may be seen, as long as it does not come through on the lap.
        static bool IsOpenBelow(Renderer bottom, Vector3 place) => bottom.Object.Get<BoneCloth>() is not null && place.Y < 0.5f;
    }

    [Fact]
    public void Hair_scarves_and_skirts_swing_in_a_run_and_hang_down_again_at_rest()
    {
        var roots = new[] { SlotCodes.Hair, SlotCodes.Scarf, SlotCodes.Bottom, SlotCodes.Outfit }.SelectMany(Wear)
            .SelectMany(model => model.Object.GetAll<BoneCloth>()).SelectMany(cloth => cloth.Roots).ToList();

        Play("Run");
        built.Run(1);
        // One second of running has passed before the 20 samples, which cover another second.
        // ToList takes them now; a lazy query would measure the idle pose that follows.
        var turns = Enumerable.Range(0, 20).Select(_ => TurnsAfter(0.05f)).ToList();
        Play("Idle");

        Assert.NotEmpty(roots);
        // The second argument is the index of the root, which finds the same bone in each list of
        // turns. The spread must be at least 2, so that cloth which does not move fails, and at
        // most 60.
        Assert.All(roots, (_, root) => Assert.InRange(turns.Max(now => now[root]) - turns.Min(now => now[root]), 2, 60));
        Assert.All(TurnsAfter(3), turn => Assert.InRange(turn, 0, 10));

        List<float> TurnsAfter(float seconds)
        {
            built.Run(seconds);
            return roots.ConvertAll(root => Quaternion.Angle(Quaternion.Identity, root.LocalRotation));
        }
    }

    // Undersides are left out: they are seen through a hem, not through cloth.
    private static IEnumerable<int> Outside(PosedSurface surface) => Enumerable.Range(0, surface.Probes.Length)
        .Where(index =>
            surface.Probes[index] is { Direction.Y: > -0.5f } probe && !IsInFold(probe.Origin) && !surface.Hides(probe));

    // The hollow of the knee and the instep, where a bent leg presses on itself.
    private static bool IsInFold(Vector3 place) =>
        place is { Y: > 0.22f and < 0.35f, Z: < 0 } or { Y: > 0.115f and < 0.27f, Z: > 0.1f };

    /// <summary>
    /// Captures every skinned part in its present pose, so it must be called again after the avatar
    /// moves.
    /// </summary>
    private Dictionary<SkinnedMeshRenderer, PosedSurface> Freeze() =>
        avatar.GetAllInChildren<SkinnedMeshRenderer>().ToDictionary(part => part, part => new PosedSurface(part));

    private void AssertNoneShow(
        Func<Dictionary<SkinnedMeshRenderer, PosedSurface>, IEnumerable<(string Inner, string Outer, Vector3 At)>> showing)
    {
        // Freeze runs once for each pose, while Strike is paused there. Probes are counted per
        // pair of garments, so with a Speck of 1 a single probe is let pass and two are reported.
        var pokes = (
            from pose in Strike()
            from poke in showing(Freeze()).GroupBy(each => (each.Inner, each.Outer), each => each.At)
            where poke.Count() > Speck
            select $"{poke.Key.Inner} shows through {poke.Key.Outer} in {pose}, near {poke.First():F2}").ToList();
        Assert.True(pokes.Count == 0, string.Join('\n', pokes));
    }

    private SkinnedMeshRenderer Part(string name) => avatar.Find($"Geometry/geo/{name}")!.Get<SkinnedMeshRenderer>()!;

    // Items do not disturb each other, so one avatar wears the whole shelf.
    private SkinnedMeshRenderer[] Wear(int slot)
    {
        // A slot's bundles open only once per world, so a test may call this once for each slot
        // and must keep the result.
        var fitter = new ItemFitter(SceneServices.FindOrCreate<ClothingChangeService>());
        var models = built.Models(slot).ConvertAll(each => each.Model);
        models.ForEach(model => fitter.Fit(avatar, model.Object, slot));
        return [.. models];
    }

    private void Play(string name)
    {
        // The run is one of the walk's strides, not a state of its own; its long strides try the clothes harder than any pose.
        var clip = states.FirstOrDefault(state => state.Name == name)?.Clip
            ?? (name == "Run" ? Stances.Run.Bake() : built.World.Resources.Load<AnimationClip>(name));
        var animator = avatar.Get<Animator>()!;
        // A machine with this one state leaves no other state to take over while the world runs.
        animator.Machine = new AnimatorMachine { States = [new() { Name = name, Clip = clip }] };
        animator.Play(name);
    }

    /// <summary>
    /// Yields while the avatar holds the pose, so the caller must examine it before asking for the
    /// next; collecting the names first would leave only the last pose.
    /// </summary>
    private IEnumerable<string> Strike()
    {
        foreach (var (name, moments) in Poses)
        {
            Play(name);
            // Pairs each moment with the one before it: 0.5 and 0.6 give (0, 0.5) and (0.5, 0.6),
            // so the world runs 0.5 s and then 0.1 s.
            foreach (var (before, moment) in moments.Prepend(0).Zip(moments))
            {
                built.Run(moment - before);
                yield return $"{Path.GetFileName(name)}@{moment}";
            }
        }
    }

    /// <summary>
    /// Covered holds indices into the probes of Inner, not of Outer.
    /// </summary>
    private sealed record Layering(SkinnedMeshRenderer Outer, SkinnedMeshRenderer Inner, int[] Covered);
}
