/*
 * Plays a scene in which the avatar lifts a loaf off a barrel and bites it away lump by lump,
 * until it grows back. Perform choreographs the pose, and Furnish shows the stall and moves the
 * loaf. Both call InHand, one to put the right hand on the loaf and the other to place the loaf
 * itself, which keeps the two together. Chewing, hand and lumps are timed from Bites, whose times
 * must rise.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Geography;
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Activities;

/// <summary>The avatar takes a plaited loaf from the stall's tasting barrel and eats it in four bites.</summary>
internal sealed class Snacking : Activity
{
    private const float Length = 4.3f;
    private const float Restocked = 3.85f;

    // The first three are heard; with the last, the heel of the loaf goes in whole.
    private static readonly float[] Bites = [1.4f, 1.9f, 2.4f, 2.85f];
    private static readonly Vector3 Mouth = new(0, 1.19f, 0.44f);
    private static readonly Placement OnTheBarrel =
        new(BakeryModel.BarrelTop + new Vector3(-0.17f, 0.13f, 0.03f), new(0, 10, -86));

    public override Site Site => Sites.BreadStall;

    protected override (Vector3 From, Vector3 At) View => (new(-1.1f, 2.2f, 5.8f), new(-0.1f, 1.55f, 0));

    protected override Performance Perform()
    {
        var standing = Standing.Carry(-0.35f, 0, 0.95f);
        // The time given to a During step counts from the start of its window, hence the offsets
        // that turn it back into scene time. The hand's window closes at 3.15, just when Furnish
        // returns the loaf to the barrel.
        return new Choreography(standing)
            .To(0.4f, standing.Shift(0.05f, -0.03f, 0).Bend(4, 10, -8).Look(8, 30).Feeling(Face.Amazed))
            .To(1, standing.Look(0, 8).Left(0.2f, 0.8f, 0.3f).Feeling(Face.Glad))
            .Hold(2.9f)
            .Snap(3.3f, standing.Bend(-6).Look(-4, -8, 8).Hands(0.19f, 0.66f, 0.29f).Feeling(Face.Content))
            .Hold(3.85f)
            .During(1.1f, 3.1f, (pose, time) => Chew(pose, time + 1.1f))
            .During(3.2f, 3.95f, (pose, time) => pose.NudgeRight(0.05f * Wave(2.5f * time), 0.05f * Wave(2.5f * time + 0.25f), 0))
            .During(0.12f, 3.15f, (pose, time) => pose.RightOn(InHand(pose, time + 0.12f).Translation), fade: 0.28f)
            .End("NA_act_take_bread", Length);
    }

    protected override void Furnish(SceneObject root)
    {
        root.Show((BakeryModel.Stall(), Finishes.Lamplit), (BakeryModel.Lights(), Finishes.Lamp));
        // By 3.15 even the last lump has shrunk to almost nothing, so the jump back to the barrel
        // goes unseen.
        var bread = new Puppet(root.CreateChild("act_namianbao_dj_mianbao"), Length)
            .Part("Loaf", null, time => time < Bites[^1] + 0.3f ? InHand(Scene.At(time), time) : OnTheBarrel.Matrix);
        foreach (var (index, bite) in Bites.Index())
        {
            var place = Matrix4x4.CreateTranslation(0, (Bites.Length - 1 - index) * BakeryModel.LumpSpacing, 0);
            bread.Part($"Loaf/Lump{index}", BakeryModel.Lump(), time => Staging.Sized(SizeOfLump(bite, time)) * place);
        }

        bread.PlayOn("Play");
    }

    /// <summary>
    /// The reversed edges make the lump shrink from 0.02 before its bite to 0.06 after it. It then
    /// grows back from 3.85 to 4.2, within Length.
    /// </summary>
    private static float SizeOfLump(float bite, float time) =>
        float.SmoothStep(bite + 0.06f, bite - 0.02f, time) + Ease.OutBack.At(float.Clamp01((time - Restocked) / 0.35f));

    // 1 at the moment of a bite, and 0 between two.
    private static float Biting(float time) => Bites.Max(bite => Staging.Between(bite - 0.22f, bite + 0.22f, time, fade: 0.22f));

    private static Pose Chew(Pose pose, float time)
    {
        var gape = Bites.Max(bite => Staging.Between(bite - 0.28f, bite + 0.04f, time, fade: 0.08f));
        return pose.Look(5 * Biting(time)).Crouch(0.02f * Biting(time)).Feeling(Face.Mix(Face.Content, Face.Joyful, gape));
    }

    private static Matrix4x4 InHand(Pose pose, float time)
    {
        // Counts the lumps above the heel, each fading out from 0.1 to 0.45 after its bite, so
        // that the loaf has moved up before the next. At 1.9 the sum is 2.
        var lumpsLeft = Bites.SkipLast(1).Sum(bite => float.SmoothStep(bite + 0.45f, bite + 0.1f, time));
        // Measured from the mouth down the loaf's own axis to its origin; the 0.08 is a gap that
        // closes at each bite.
        var reach = 0.1f + lumpsLeft * BakeryModel.LumpSpacing + 0.08f * (1 - Biting(time));
        var aim = new Placement(Vector3.Zero, new(-8, 0, 58));
        var held = aim with { Position = Mouth - aim.Rotation * Vector3.Up * reach };
        return OnTheBarrel.Taken(held.HeldBy(pose), float.SmoothStep(0.42f, 1.05f, time));
    }
}
