/*
 * Plays a scene in which the avatar hops onto a log, takes up a guitar, plays and sings, then puts
 * it back and stands up. Perform lays key poses along the timeline and adds the strumming, singing
 * and fretting on top. Furnish shows the camp and moves the guitar. GuitarAt serves both, as Fret
 * derives the left hand's place from it, so a change to the guitar's path carries the hand along.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Geography;
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Activities;

/// <summary>The avatar sits down on a log by the fire and plays the guitar.</summary>
internal sealed class Strumming : Activity
{
    private const float Length = 15.8f;

    // The tune has a chord on every second between these two.
    private const float FirstChord = 1;
    private const float LastChord = 13;

    private static readonly Placement Leaning =
        new(CampModel.Seat with { Y = 0.24f } + new Vector3(-0.62f, 0, 0.36f), new(-16, 0, 0));
    private static readonly Placement OnTheLap = new(new(0.12f, 0.68f, 0.35f), new(-8, 0, 70));

    public override Site Site => Sites.Campfire;

    protected override (Vector3 From, Vector3 At) View => (new(-0.1f, 2.2f, 5.9f), new(0.12f, 1.3f, 0));

    protected override Performance Perform()
    {
        var standing = Standing.Carry(CampModel.Seat.X, 0, CampModel.Seat.Z + 0.42f);
        var reaching = standing.Crouch(0.07f).Bend(4, 0, 6).Look(6, -24);
        var seated = Staging.SeatedOn(CampModel.Seat).Right(0.17f, 0.72f, 0.46f);
        // The second leap ends where the scene began, and the reaching pose serves both for
        // fetching the guitar and for putting it back. The left hand's window, 0.05 to 15.6, is
        // wider than the guitar's travel from 0.33 to 15.3, so the hand arrives first and leaves
        // last.
        return new Choreography(standing)
            .To(0.35f, reaching)
            .Leap(0.35f, 0.78f, seated, 0.18f)
            .To(1.2f, seated.Look(9, -18).Feeling(Face.Intent)).Hold(2.8f)
            .To(3.4f, seated.Feeling(Face.Content)).Hold(4.8f)
            .To(5.3f, seated.Look(-5, 6).Feeling(Face.Glad)).Hold(8.8f)
            .To(9.4f, seated.Bend(-4).Look(-10).Feeling(Face.Content)).Hold(12.6f)
            .To(12.9f, seated.Bend(6).Look(8).NudgeRight(0, 0.14f, 0))
            .Snap(13.4f, seated.Bend(-6, 0, 6).Look(-8).Right(0.62f, 1.12f, 0.2f).Feeling(Face.Joyful)).Hold(14.1f)
            .To(14.45f, seated.Bend(10).Right(0.4f, 0.62f, 0.1f).Feeling(Face.Glad))
            .Leap(14.45f, 14.82f, standing, 0.16f)
            .To(15.2f, reaching)
            .During(FirstChord - 0.25f, LastChord - 0.25f, (pose, time) => Play(pose, time - 0.25f))
            .During(5, 12.5f, (pose, time) => pose.Feeling(Sing(pose.Face, time)))
            .During(0.05f, 15.6f, (pose, time) => pose.LeftOn(Fret(pose, time + 0.05f)), fade: 0.28f)
            .End("NA_act_playGuitar", Length);
    }

    protected override void Furnish(SceneObject root)
    {
        root.Show(CampModel.Camp(), Finishes.Lamplit);
        Campfire.Light(root.CreateChild("Fire"), CampModel.Hearth);
        MeshDraft[] notes = [CampModel.Note(Rose), CampModel.Note(Butter), CampModel.Note(Cream)];
        new Puppet(root.CreateChild("act_gouhuo_dj_jita"), Length)
            .Part("Guitar", CampModel.Guitar(), time => GuitarAt(Scene.At(time), time))
            .Rising(notes, CampModel.Seat + new Vector3(-0.72f, 0.9f, 0.5f), new(-0.05f, 1.5f, 0), FirstChord, 14, rounds: 5)
            .PlayOn("Play");
    }

    /// <summary>
    /// The beat is 0 on the first chord. The window opens a quarter of a second earlier, so it
    /// starts at -0.25 and the body is already moving when the chord sounds.
    /// </summary>
    private static Pose Play(Pose pose, float beat) => pose
        .Tilt(0, 0, 3 * Wave(beat / 2)).Bend(2 * Wave(beat), 0, 4 * Wave(beat / 2 - 0.05f))
        .Look(3 * Wave(beat - 0.15f), 0, 6 * Wave(beat / 2 - 0.12f))
        .NudgeRight(0, -0.06f * Wave(2 * beat) - 0.03f * Wave(beat), 0)
        .Kick(0.02f * Wave(beat / 2), 0.06f * Wave(beat / 2));

    /// <summary>
    /// Laugh and Round always add up to 1, so the mouth swings between the two shapes, while the
    /// rest of the face stays as the pose has it.
    /// </summary>
    private static Face Sing(Face face, float time) =>
        face with { Laugh = Pulse(2 * time), Round = 1 - Pulse(2 * time), Closed = 0 };

    /// <summary>
    /// The share is 0 while the guitar leans by the log, 1 from 0.88 to 14.75 while it is on the
    /// lap, and 0 again from 15.3.
    /// </summary>
    private static Matrix4x4 GuitarAt(Pose pose, float time) =>
        Leaning.Taken(OnTheLap.HeldBy(pose), Staging.Between(0.33f, 15.3f, time, fade: 0.55f));

    // The hand moves to another chord just before each bar of two seconds.
    private static Vector3 Fret(Pose pose, float time)
    {
        // Clamping four times the wave gives long rests at -1 and 1 with quick moves between. One
        // move is centred on 2.9, a tenth of a second ahead of the chord at 3.
        var shift = Math.Clamp(4 * Wave((time - FirstChord + 0.1f) / 4), -1, 1)
            * Staging.Between(FirstChord, LastChord, time, 0.3f);
        // The point is in the guitar's own space, so the hand stays on the neck while the guitar
        // is being lifted.
        return Vector3.Transform(new Vector3(-0.04f, 0.5f + 0.05f * shift, 0.02f), GuitarAt(pose, time));
    }
}
