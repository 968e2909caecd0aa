/*
 * Models the chest as separate drafts for the box, the lid, their fittings and the hoard, so that
 * ChestRecipe can give wood and gold different finishes and hang the lid on its own object. Box,
 * fittings and hoard stand on y = 0 in the chest's space. The lid's parts are modelled round the
 * axis of a half circle, Arch, and must all pass through OnLid, which moves them into the space of
 * the hinge that ChestMotion turns.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Chest;

/// <summary>The treasure chest's meshes: painted wood, gold fittings and the hoard inside.</summary>
internal static class ChestShape
{
    public const float Height = 0.58f;

    private const float Width = 1.2f;
    private const float Depth = 0.84f;
    /// <summary>
    /// The lid's half circle has a radius of 0.42, which OnLid squeezes to this height.
    /// </summary>
    private const float LidRise = 0.4f;
    private const float StrapOffset = 0.38f;

    /// <summary>Where the lid turns; its meshes have this point for their origin.</summary>
    public static Vector3 Hinge => new(0, Height, -Depth / 2);

    private static Color Timber => Color.Hex(0xE8705C);

    /// <summary>
    /// Three planks that widen and brighten upwards, from 1.1 wide at the bottom to 1.18 at the
    /// top. They are 0.2 high but only 0.175 apart, so they overlap by 0.025 and leave no gap.
    /// </summary>
    public static MeshDraft Box() => MeshDraft.Join(Enumerable.Range(0, 3).Select(plank =>
        Blocks.Box(Width - 0.1f + 0.04f * plank, 0.2f, Depth - 0.1f + 0.04f * plank, 0.04f, 1)
            .Paint(Timber.Shaded(0.3f - 0.13f * plank)).Move(0, 0.11f + 0.175f * plank, 0)));

    public static MeshDraft BoxFittings()
    {
        var strap = Blocks.Box(0.14f, Height - 0.04f, Depth + 0.03f, 0.04f, 1).Move(StrapOffset, Height / 2 - 0.02f, 0);
        var foot = Shapes.Ball(0.11f, 8).Move(Width / 2 - 0.1f, 0.05f, Depth / 2 - 0.1f);
        var handle = Shapes.Torus(0.11f, 0.03f, 10, 5).Turn(0, 0, 100).Move(Width / 2 + 0.02f, 0.3f, 0);
        // The rim joins after the mirroring because it already runs round both sides; mirrored, it
        // would lie there twice.
        return MeshDraft.Join(strap, foot.Copy().Scale(1, 1, -1), foot, handle).WithMirror()
            .Append(Rim().Move(0, Height - 0.04f, 0))
            .Gradient(Orange, Gold);
    }

    public static MeshDraft Lid()
    {
        const int Planks = 5;
        var planks = Enumerable.Range(0, Planks).Select(plank =>
        {
            // The planks face 18, 54, 90, 126 and 162 degrees, from the front over the top to the
            // back. Each is moved out from the axis first, so that the turn carries it round the
            // arch.
            var (sine, cosine) = float.SinCosPi((plank + 0.5f) / Planks);
            return Blocks.Box(Width - 0.02f, 0.09f, 0.265f, 0.035f, 1).Paint(Timber.Lighter(0.15f * sine))
                .Move(0, Depth / 2 - 0.05f, 0).PointAlong(new Vector3(0, sine, cosine));
        });
        Vector2[] gable = [.. Arch(Depth / 2 - 0.05f).Select(point => new Vector2(point.Z, point.Y))];
        // The slab fills the arch from end to end, and its downward face, seen when the lid is
        // open, gets the rose of a lining.
        var ends = Blocks.Slab(gable, Width - 0.1f, 0.02f, 1).Turn(0, 90, 0)
            .Paint((_, normal, _) => normal.Y < -0.5f ? Rose : Timber.Shaded(0.15f));
        return OnLid(ends.Append(planks));
    }

    public static MeshDraft LidFittings()
    {
        // The stretch in x flattens the tube into a band; it comes before the move, which it would
        // otherwise stretch too.
        var strap = Tubes.Along(Arch(Depth / 2), _ => 0.045f, 6, closed: false).Scale(1.9f, 1, 1).Move(StrapOffset, 0, 0);
        var clasp = Blocks.Pillow(Outlines.Heart(0.38f, 20), 0.13f).Move(0, -0.02f, Depth / 2 + 0.07f);
        var jewel = Blocks.Pillow(Outlines.Heart(0.22f, 16), 0.12f).Clay(Teal).Move(0, -0.02f, Depth / 2 + 0.12f);
        // The jewel is appended after the gradient, which would paint over its teal.
        return OnLid(MeshDraft.Join(strap.WithMirror(), Rim(), clasp).Gradient(Gold, Butter).Append(jewel));
    }

    /// <summary>A heap of coins with a few gems, low enough for the lid to close.</summary>
    public static MeshDraft Hoard()
    {
        var dice = new Dice(6);
        Color[] gems = [Rose, Water, Lilac];
        var heap = new Vector3(Width / 2 - 0.04f, 0.18f, Depth / 2 - 0.04f);
        // Pieces 1, 6 and 11 are gems and take colours 0, 1 and 2. More than 16 pieces would reach
        // index 16 and a fourth colour, which the array lacks.
        var pieces = Noise.Directions(34).Take(14).Select((facing, index) =>
        {
            var piece = index % 5 == 1
                ? Shapes.Lathe(6, (0, -0.05f), (0.11f, 0.06f), (0.065f, 0.12f), (0, 0.12f)).Faceted().Paint(gems[index / 5])
                : Shapes.Lathe(8, (0.1f, -0.02f), (0.1f, 0.03f), (0.075f, 0.04f), (0, 0.04f)).Gradient(Orange, Butter);
            // Multiplying by the heap's half extents sets the piece on the dome's surface, and
            // 0.88 draws it in from the walls.
            return piece.PointAlong(facing + Vector3.UnitY + 0.4f * dice.Direction())
                .Move(facing * heap * new Vector3(0.88f, 1, 0.88f));
        });
        return Shapes.Dome(1, 10).Scale(heap.X, heap.Y, heap.Z).Gradient(Gold, Butter).Append(pieces).Move(0, Height - 0.03f, 0);
    }

    /// <summary>
    /// Moves the arch's back edge from z = -0.42 to the hinge at 0. The squeeze comes first, so
    /// that it leaves the lift of 0.05 alone.
    /// </summary>
    private static MeshDraft OnLid(MeshDraft draft) => draft.Scale(1, LidRise / (Depth / 2), 1).Move(0, 0.05f, Depth / 2);

    private static Vector3[] Arch(float radius) =>
        [.. Enumerable.Range(0, 11).Select(step => radius * new Vector3(0, float.SinPi(step / 10f), float.CosPi(step / 10f)))];

    private static MeshDraft Rim()
    {
        // The tube is open, so its path starts and ends at the same point, halfway between the
        // loop's last and first points, and closes there.
        Vector3[] loop = [.. Outlines.RoundedRectangle(Width, Depth, 0.09f, 2).Select(point => new Vector3(point.X, 0, point.Y))];
        var seam = (loop[0] + loop[^1]) / 2;
        return Tubes.Along([seam, .. loop, seam], _ => 0.055f, 6, closed: false);
    }
}
