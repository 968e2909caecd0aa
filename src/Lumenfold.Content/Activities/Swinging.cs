/*
 * Plays a scene in which the avatar hops onto a swing, rides it and leaps off again. Perform sets
 * the key poses as if the swing hung still, and Ride then carries each pose along and adds the
 * pumping. Furnish turns the seat. Both go through Hanging, so avatar and seat share one angle at
 * any time, and Vigour sets how wide the swing goes.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Geography;
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Activities;

/// <summary>The avatar hops onto the swing and pumps it higher and higher.</summary>
internal sealed class Swinging : Activity
{
    private const float Length = 11.267f;

    // The sound creaks at each turning point, the first of which is at the back.
    private const float HalfSwing = 1.1f;
    private const float WidestAngle = 30;

    public override Site Site => Sites.Swing;

    protected override (Vector3 From, Vector3 At) View => (new(1.9f, 2.3f, 6.1f), new(0.1f, 1.65f, 0));

    protected override Performance Perform()
    {
        var standing = Standing.Carry(0, 0, 0.52f);
        var coiled = Coiled with { Place = standing.Place };
        var seated = Staging.SeatedOn(new(0, SwingModel.SeatTop, 0.08f)).Hands(SwingModel.HandleSpacing, 0.71f, 0.02f);
        return new Choreography(standing)
            .To(0.25f, coiled)
            .Leap(0.25f, 0.68f, seated, 0.22f)
            .To(1.2f, seated.Feeling(Face.Glad)).Hold(3.5f)
            .To(3.8f, seated.Feeling(Face.Joyful)).Hold(4.7f)
            .To(5, seated.Feeling(Face.Glad)).Hold(5.8f)
            .To(6.1f, seated.Feeling(Face.Joyful)).Hold(7.6f)
            .To(8, seated.Feeling(Face.Content)).Hold(9.8f)
            .To(10.05f, seated.Bend(12).Feeling(Face.Glad))
            .Leap(10.05f, 10.45f, Cheering with { Place = standing.Place }, 0.25f)
            .To(10.62f, coiled.Hands(0.55f, 0.85f, 0.1f).Feeling(Face.Joyful), Ease.OutQuad)
            .Always(Ride)
            .End("NA_act_swing", Length);
    }

    protected override void Furnish(SceneObject root)
    {
        root.Show((SwingModel.Frame(), Finishes.Lamplit), (SwingModel.Lights(), Finishes.Lamp));
        // The seat is shifted to put the pivot at its origin, since Hanging turns it about that
        // point.
        new Puppet(root, Length)
            .Part("Seat", SwingModel.Seat().Move(-SwingModel.Pivot), time => Hanging(time).Matrix)
            .PlayOn("Play");
    }

    /// <summary>
    /// The first factor builds up until 3.8 and dies down from 6.9. The second holds the swing
    /// still until 0.7 and from 10 on, so that both leaps, landing at 0.68 and starting at 10.05,
    /// meet a seat at rest.
    /// </summary>
    private static float Vigour(float time) =>
        Staging.Between(0.2f, 10.5f, time, fade: 3.6f) * Staging.Between(0.7f, 10, time, 0.4f);

    private static Placement Hanging(float time) =>
        new(SwingModel.Pivot, new(WidestAngle * Vigour(time) * float.CosPi(time / HalfSwing - 1), 0, 0));

    // Legs out and leaning back on the way forwards, tucked on the way back.
    private static Pose Ride(Pose pose, float time)
    {
        // Runs a fifth of a half swing, or 0.22 seconds, behind the swing's speed; it is positive
        // for most of the way forwards.
        var pump = Vigour(time) * float.SinPi(time / HalfSwing - 1.2f);
        var foot = pose.RightFoot.Moved(0, 0.07f * pump + 0.03f * pump * pump, 0.09f * pump).Turned(-38 * pump, 0, 0);
        var hanging = Hanging(time);
        // Swings the avatar's place round the pivot as the seat does. With no vigour the position
        // comes out unchanged, so Ride can run through the whole scene. The pose's own turn is
        // replaced, not added to.
        var place = new Placement(Vector3.Transform(pose.Place.Position - hanging.Position, hanging.Matrix), hanging.Angles);
        return (pose with { Place = place, RightFoot = foot, LeftFoot = foot })
            .Bend(-12 * pump).Look(5 * pump).NudgeHands(0, 0, 0.04f * pump);
    }
}
