/*
 * Stages a nap in a hammock as one performance of 8.8 s, with the furniture that moves along with
 * it. Perform lists the avatar's poses by time, and Furnish builds the trees, the lights and a
 * puppet of the same length for the bed and the rising letters. Hanging is the one source of the
 * swing: the bed takes its matrix directly and the avatar through Sway, so both stay together.
 * Times are in seconds from the start of the scene.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Geography;
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Activities;

/// <summary>The avatar jumps into the hammock, yawns and has a nap.</summary>
internal sealed class Dozing : Activity
{
    private const float Length = 8.8f;
    private const float FirstCreak = 1;
    /// <summary>
    /// Half a full swing, so the hammock comes back to the same side every 3.6 s. The breathing and
    /// the snoring face use it too and keep time with the sway.
    /// </summary>
    private const float HalfSway = 1.8f;
    private const float WidestAngle = 15;

    public override Site Site => Sites.Hammock;

    protected override (Vector3 From, Vector3 At) View => (new(1.2f, 3.3f, 6.1f), new(0.08f, 1.55f, 0));

    protected override Performance Perform()
    {
        var standing = Standing.Carry(0.34f, 0, 1);
        // The crouch takes over the standing place, so the avatar gathers itself on the spot
        // before it leaps.
        var coiled = Coiled with { Place = standing.Place };
        var sitting = Standing.Carry(0.34f, 0.32f, 0).Spin(90).Tilt(-15)
            .Legs(0, 0.46f, 0.35f, pitch: -60).Hands(0.55f, 0.9f, 0.1f);

        // Propped up on the pillow, so that a hat's brim and long hair stay above the cloth.
        var lying = sitting.Tilt(-36).Bend(10).Look(0, -44, 4).Right(0.1f, 0.8f, 0.3f).Left(0.16f, 0.66f, 0.3f);
        // The key times have to fit those in Hanging: the leap lands at 0.8 s, just as the swing
        // sets in, and the avatar leaves at 7.6 s, as it dies down. The last leap goes back to the
        // standing place, because the scene has to end where it began. The last pose is reached at
        // 8.3 s, which leaves half a second before the end.
        return new Choreography(standing)
            .To(0.25f, coiled)
            .Leap(0.25f, 0.8f, sitting.Feeling(Face.Glad), 0.55f)
            .To(1.15f, lying)
            .To(1.8f, lying.Bend(-5).Look(-4, 14).Hands(0.6f, 1.2f, 0.2f).Feeling(Face.Sighing))
            .To(2.6f, lying.Feeling(Face.Asleep))
            .Hold(6.8f)
            .To(7.15f, lying.Look(4, 8))
            .To(7.6f, sitting.Look(0, -30).Feeling(Face.Glad))
            .Leap(7.6f, 8.15f, Tiptoe.Hands(0.6f, 1, 0.1f).Feeling(Face.Glad) with { Place = standing.Place }, 0.55f)
            .To(8.3f, coiled.Feeling(Face.Content), Ease.OutQuad)
            .During(2.5f, 6.9f, (pose, time) => pose.Bend(-4 * Pulse(time / HalfSway)).Feeling(Snore(time)))
            .Always(Sway)
            .End("NA_act_diaochaung", Length);
    }

    protected override void Furnish(SceneObject root)
    {
        root.Show((HammockModel.Trees(), Finishes.Lamplit), (HammockModel.Lights(), Finishes.Lamp));
        // The bed is shifted so that its pivot lies at the origin, and Hanging then turns it there
        // and carries it back. Without the shift it would swing about the wrong point and end up
        // displaced.
        new Puppet(root, Length)
            .Part("Bed", HammockModel.Bed().Move(-HammockModel.Pivot), time => Hanging(time).Matrix)
            .Rising([Snooze(Violet), Snooze(Rose), Snooze(Violet)],
                new(0.55f, 1.65f, 0.6f), new(0.7f, 0.6f, 0), 2.6f, 7, rounds: 2)
            .PlayOn("Shake");
    }

    private static Face Snore(float time) => Face.Mix(Face.Asleep, Face.Sighing, Pulse(time / HalfSway));

    /// <summary>
    /// The cosine is at its peak at 1 s, passes through level at 1.9 s (0.9 / 1.8 = 0.5) and is at
    /// the other extreme at 2.8 s. Between limits the swing to the nap and fades it in and out.
    /// </summary>
    private static Placement Hanging(float time) => new(HammockModel.Pivot,
        new(WidestAngle * Staging.Between(0.7f, 7.7f, time, fade: 0.7f) * float.CosPi((time - FirstCreak) / HalfSway), 0, 0));

    // The avatar lies along the axis that the hammock turns about, so for it the sway is a roll.
    private static Pose Sway(Pose pose, float time)
    {
        // The offset from the pivot goes through the same matrix as the bed. At an angle of 0 the
        // pivot is only taken away and added back, so the standing poses stay where they are.
        var hanging = Hanging(time);
        var position = Vector3.Transform(pose.Place.Position - hanging.Position, hanging.Matrix);
        return pose with { Place = pose.Place.Turned(0, 0, hanging.Angles.X) with { Position = position } };
    }

    private static MeshDraft Snooze(Color color)
    {
        Vector3[] corners = [new(0.1f, 0.11f, 0), new(-0.1f, 0.11f, 0), new(0.1f, -0.11f, 0), new(-0.1f, -0.11f, 0)];
        // Pairing each corner with the next turns four corners into three strokes: top, diagonal
        // and bottom.
        return MeshDraft.Join(corners.Zip(corners.Skip(1), (from, to) => Tubes.Rod(from, to, 0.034f, 4))).Paint(color);
    }
}
