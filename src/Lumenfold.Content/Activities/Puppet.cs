using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Activities;

/// <summary>Gathers the moving parts below one object into a clip. Until it plays, each lies where the clip begins.</summary>
internal sealed class Puppet(SceneObject owner, float length)
{
    private const string IdleState = "Idle";

    private readonly List<AnimationTrack> tracks = [];

    /// <summary>Adds a part at a path whose parents exist; one without a draft only carries others.</summary>
    public Puppet Part(string path, MeshDraft? draft, Func<float, Matrix4x4> placeAt, Material? material = null)
    {
        var parent = path.LastIndexOf('/') is > 0 and var slash ? owner.Find(path[..slash])! : owner;
        var part = parent.CreateChild(path[(path.LastIndexOf('/') + 1)..]);
        if (draft is not null)
            part.Show(draft, material ?? Finishes.Lamplit).CastsShadows = material is null;

        (part.Transform.LocalPosition, part.Transform.LocalRotation, part.Transform.LocalScale) = Baking.Decomposed(placeAt(0));
        tracks.AddRange(Baking.Following(path, length, placeAt));
        return this;
    }

    /// <summary>Adds signs that float up from a point one after another between two times, such as notes.</summary>
    public Puppet Rising(IReadOnlyList<MeshDraft> signs, Vector3 source, Vector3 way, float from, float to, int rounds)
    {
        var seconds = (to - from) / (rounds + 1 - 1f / signs.Count);
        foreach (var (index, sign) in signs.Index())
            Part($"Sign{index}", sign, time => PlaceAt((time - from) / seconds - (float)index / signs.Count), Finishes.Gem);
        return this;

        Matrix4x4 PlaceAt(float round)
        {
            var flight = Math.Clamp(round, 0, rounds) % 1;
            var drift = new Placement(source + way * flight, new(0, 0, 16 * Poses.Wave(flight)));
            return Staging.Sized(Staging.Between(0, 1, flight, fade: 0.25f))
                * drift.Moved(0.1f * Poses.Wave(flight), 0, 0).Matrix;
        }
    }

    public void PlayOn(string trigger) => owner.Add<Animator>().Machine = new AnimatorMachine
    {
        States =
        [
            new() { Name = IdleState, Transitions = [new() { To = trigger, Trigger = trigger, Fade = 0 }] },
            new() { Name = trigger, Clip = new(owner.Name, tracks), Transitions = [new() { To = IdleState, ExitTime = 1 }] },
        ],
    };

    public void PlayForever() => owner.Add<Animator>().Machine = new AnimatorMachine
    {
        States = [new() { Name = IdleState, Clip = new(owner.Name, tracks, loop: true) }],
    };
}
