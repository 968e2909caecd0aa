/*
 * Models a swing in two parts that move apart: the standing arch from Frame, with its Lights, and
 * the Seat with its ropes. Both are built in the same space with the seat hanging at rest, and
 * they meet at Pivot, the height of the beam and of the rope tops. Swinging turns the seat about
 * that point and sits the avatar by SeatTop and HandleSpacing, so these must keep matching the
 * geometry.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Activities;

/// <summary>A garden swing under an arch that is overgrown with blossom.</summary>
internal static class SwingModel
{
    public const float SeatTop = 0.56f;

    /// <summary>From the middle to either handle. The avatar holds these, since the ropes are out of its reach.</summary>
    public const float HandleSpacing = 0.53f;

    // From the middle to either rope, so that the widest hat passes between them.
    private const float RopeSpacing = 0.93f;

    public static Vector3 Pivot { get; } = new(0, 2.95f, 0);

    public static MeshDraft Frame()
    {
        var dice = new Dice(30);
        var leg = Tubes.Along(Spline.Through(2, new(1.5f, -0.15f, 0.85f), new(1.36f, 1.6f, 0.46f), new(1.15f, 3, 0)),
            along => 0.135f - 0.035f * along);
        // Only the side at positive x is built here, and WithMirror adds the other. The copy is
        // made before Scale flips the leg in z, which gives a front and a back leg that meet at
        // the top.
        var side = MeshDraft.Join(leg.Copy(), leg.Scale(1, 1, -1)).Clay(Cream)
            .Append(Tubes.Rod(new(1.41f, 1.1f, -0.75f), new(1.41f, 1.1f, 0.75f), 0.075f, 6).Clay(Rose))
            .Append(Shapes.Ball(0.19f, 10).Clay(Gold).Move(1.56f, Pivot.Y, 0))
            .Append(Shapes.Torus(0.14f, 0.04f, 8, 4).Paint(Gold).Turn(0, 0, 90).Move(RopeSpacing, Pivot.Y, 0));
        var beam = Tubes.Rod(Pivot with { X = -1.45f }, Pivot with { X = 1.45f }, 0.125f, 10).Clay(Rose);
        var heart = Blocks.Pillow(Outlines.Heart(0.72f, 20), 0.26f).Clay(Rose).Move(0, 3.3f, 0.06f);
        return MeshDraft.Join(
            side.WithMirror(), beam, heart,
            Garnish.Shrub(dice, 0.42f, Pink, Cream).Move(1.12f, 3.12f, 0),
            Garnish.Shrub(dice, 0.42f, Pink, Butter).Move(-1.12f, 3.12f, 0),
            Garnish.Shrub(dice, 0.36f, Green, Pink).Move(-1.52f, 0.1f, 0.9f),
            Garnish.Shrub(dice, 0.3f, Green, Lilac).Move(1.55f, 0.08f, 0.92f),
            Garnish.Mat(0.95f, Rose, Cream, Pink).Scale(1, 1, 1.25f)).ShadeContacts(0.3f, 0.5f);
    }

    public static MeshDraft Lights() => Garnish.Lamps(new(-0.7f, 2.85f, 0.1f), new(0.7f, 2.85f, 0.1f), 2);

    public static MeshDraft Seat()
    {
        var knot = new Vector3(RopeSpacing, SeatTop + 0.04f, 0);
        var rope = MeshDraft.Join(
            Tubes.Rod(knot, Pivot with { X = RopeSpacing }, 0.034f, 6).Paint(Straw),
            Shapes.Ball(0.075f, 8).Paint(Gold).Move(knot));
        // Half an oval from front to back, peaking at 0.27 above the seat. Its ends lie 0.03 below
        // the seat's top, sunk into the plank.
        var hoop = Enumerable.Range(0, 9).Select(step => new Vector3(
            HandleSpacing, SeatTop - 0.03f + 0.3f * float.SinPi(step / 8f), 0.04f + 0.19f * float.CosPi(step / 8f)));
        // Lowered by half its thickness so that its top lies at SeatTop; it reaches 0.12 past each
        // rope.
        var plank = Blocks.Box(2 * RopeSpacing + 0.24f, 0.13f, 0.54f, 0.06f).Clay(Teal).Move(0, SeatTop - 0.065f, 0.02f);
        // The plank spans both sides, so it is added after mirroring, or it would be doubled.
        return rope.Append(Tubes.Along([.. hoop], 0.04f, 6).Paint(Rose)).WithMirror().Append(plank);
    }
}
