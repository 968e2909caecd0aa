/*
 * Plays the reading scene, in which body and book depend on each other in a fixed direction. The
 * pose of the body carries the book through BookAt, and the hands are then put on the book's edges
 * through Edge. Furnish builds the book as a carrier with two covers and a page hinged on it,
 * driven by the same Opening that Edge uses. The times in Perform, Opening, Leafing and BookAt
 * must be changed together.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Geography;
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Activities;

/// <summary>The avatar takes a book from a pile, curls up in the armchair and leafs through it.</summary>
internal sealed class Reading : Activity
{
    private const float Length = 8.867f;
    /// <summary>
    /// The open covers stand at 16 and 164 degrees, so the book is slightly closed rather than
    /// flat.
    /// </summary>
    private const float OpenAngle = 16;

    /// <summary>
    /// Turns last half a second and must not overlap, because a single page serves them all.
    /// </summary>
    private static readonly float[] PageTurns = [3.3f, 4.7f];
    private static readonly Placement OnThePile = new(NookModel.PileTop + new Vector3(-0.14f, 0.06f, 0), new(90, -15, 0));
    private static readonly Placement BeforeChest = new(new(0, 0.82f, 0.47f), new(24, 0, 0));

    public override Site Site => Sites.ReadingNook;

    protected override (Vector3 From, Vector3 At) View => (new(-1.3f, 2.2f, 5.3f), new(-0.1f, 1.5f, 0));

    /// <summary>
    /// As each During counts from its own start, 0.2 and 1.9 are added back for Edge. The left hand
    /// holds on only from 1.9 to 6.9, within the time the book is open, since a closed book has no
    /// edge on that side.
    /// </summary>
    protected override Performance Perform()
    {
        var standing = Standing.Carry(0, 0, 0.72f);
        var reaching = standing.Shift(0.06f, -0.03f, 0).Bend(6, 4, -10).Look(8, 28).Feeling(Face.Glad);
        var seated = Staging.SeatedOn(NookModel.Seat).Look(11).Feeling(Face.Intent);
        return new Choreography(standing)
            .To(0.55f, reaching)
            .To(1.1f, standing.Look(6).Feeling(Face.Glad))
            .To(1.3f, standing.Crouch(0.1f).Bend(6))
            .Leap(1.3f, 1.7f, seated.Look(-11), 0.25f)
            .To(2.3f, seated).Hold(4.9f)
            .Snap(5.35f, seated.Bend(4).Look(2).Feeling(Face.Amazed)).Hold(5.6f)
            .To(5.9f, seated.Bend(-7).Look(-16).Feeling(Face.Joyful)).Hold(6.6f)
            .To(7.05f, seated.Bend(8).Look(-12).Feeling(Face.Content))
            .Leap(7.05f, 7.45f, standing.Feeling(Face.Glad), 0.22f)
            .To(7.6f, standing.Crouch(0.09f), Ease.OutQuad)
            .To(8.15f, reaching)
            .During(2.3f, 5, (pose, time) => pose.Look(0, 11 * Wave(time / 1.4f)))
            .During(1.9f, 6.9f, (pose, time) => pose.Kick(0.025f * Wave(time), 0.06f * Wave(time)))
            .During(5.8f, 6.7f, (pose, time) => pose.Bend(3 * Wave(5 * time)))
            .During(0.2f, 8.6f, (pose, time) => pose.RightOn(Edge(pose, time + 0.2f, side: 1)), fade: 0.35f)
            .During(1.9f, 6.9f, (pose, time) => pose.LeftOn(Edge(pose, time + 1.9f, side: -1)), fade: 0.4f)
            .End("NA_act_take_book", Length);
    }

    protected override void Furnish(SceneObject root)
    {
        root.Show((NookModel.Furniture(), Finishes.Lamplit), (NookModel.Lights(), Finishes.Lamp));
        // The carrier comes first, because Puppet looks up the parent of a path such as Book/Back
        // when the part is added.
        new Puppet(root.CreateChild("act_nashu_dj_shu01"), Length)
            .Part("Book", null, time => BookAt(Scene.At(time), time))
            .Part("Book/Back", NookModel.HalfBook(), time => Hinged(OpenAngle * Opening(time)))
            .Part("Book/Front", NookModel.HalfBook().Scale(1, 1, -1), time => Hinged((180 - OpenAngle) * Opening(time)))
            .Part("Book/Page", NookModel.Page(), time =>
                Hinged(Opening(time) * float.Lerp(OpenAngle, 180 - OpenAngle, Leafing(time))))
            .PlayOn("Play");
    }

    private static float Opening(float time) => Staging.Between(1.8f, 7, time, fade: 0.5f);

    /// <summary>
    /// A finished turn gives 1 % 1 = 0, which puts the page back for the next one. At 3.55 the
    /// share is 0.5 and the page stands at 90 degrees.
    /// </summary>
    private static float Leafing(float time) => PageTurns.Sum(turn => float.SmoothStep(turn, turn + 0.5f, time) % 1);

    private static Matrix4x4 Hinged(float degrees) => Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees));

    /// <summary>
    /// The book leaves the pile from 0.58 and is back by 8.2, close to the two reaching poses at
    /// 0.55 and 8.15.
    /// </summary>
    private static Matrix4x4 BookAt(Pose pose, float time) =>
        OnThePile.Taken(BeforeChest.HeldBy(pose), Staging.Between(0.58f, 8.2f, time, fade: 0.58f));

    /// <summary>
    /// Opening swings the edges towards -z, by about 0.32 * sin 16°, or 0.088, and the -0.08 lets
    /// the hands follow. It takes the pose being shaped, so the hands fit the body at that moment.
    /// </summary>
    private static Vector3 Edge(Pose pose, float time, float side) =>
        Vector3.Transform(new Vector3(side * NookModel.BookWidth, -0.07f, -0.08f * Opening(time)), BookAt(pose, time));
}
