/*
 * Builds a hammock in two meshes that share one space: Trees for what stands still and Bed for the
 * cloth with its cords. They meet at Pivot's height, where the lashings sit on the trunks and the
 * cords end. Cloth, hem, rods and cords all take their points from OnBed, so a change to that
 * surface carries through to them.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Activities;

/// <summary>A striped hammock between two leaning trees.</summary>
internal static class HammockModel
{
    private const float HalfLength = 1.25f;
    private const float TrunkDistance = 1.62f;

    /// <summary>
    /// The cords end at this height with z = 0, so turning the bed about a line along x through
    /// this point leaves their ends in place at the trunks.
    /// </summary>
    public static Vector3 Pivot { get; } = new(0, 1.5f, 0);

    public static MeshDraft Trees()
    {
        var dice = new Dice(45);
        // The third point puts the trunk's axis through the lashing. The radius falls quickly from
        // 0.28 at the foot to 0.14 halfway and 0.12 at the top.
        var trunk = Tubes.Along(
            Spline.Through(2,
                new(1.45f, -0.2f, 0), new(1.56f, 0.5f, 0), Pivot with { X = TrunkDistance }, new(1.4f, 2.9f, -0.1f)),
            along => 0.12f + 0.16f * MathF.Pow(1 - along, 3), closed: false).Gradient(Bark.Lighter(0.25f), Bark);
        var lashing = Shapes.Torus(0.155f, 0.05f, 8, 4).Paint(Cream).Move(Pivot with { X = TrunkDistance });
        return MeshDraft.Join(
            trunk.Append(lashing).WithMirror(),
            Garnish.Shrub(dice, 0.78f, Green, Cream, 480).Move(-1.3f, 3.15f, -0.15f),
            Garnish.Shrub(dice, 0.68f, Lime, Pink, 440).Move(1.35f, 3, -0.15f),
            Garnish.Shrub(dice, 0.32f, DeepGreen, Butter, 160).Move(-1.4f, 0.08f, 0.45f),
            Garnish.Bunting(new(-1.45f, 2.55f, -0.12f), new(1.45f, 2.55f, -0.12f), 7, Coral, Butter, Sky, Lilac),
            Lemonade().Move(1.35f, 0, 0.85f)).ShadeContacts(0.35f, 0.5f);
    }

    public static MeshDraft Lights() => Garnish.Lamps(new(-1, 2.7f, 0.3f), new(1.05f, 2.62f, 0.25f), 2);

    public static MeshDraft Bed()
    {
        // One edge of the bed, at across = 1. OnBed is symmetrical in across, so scaling z by -1
        // gives the other edge; the copy below keeps the first from being mirrored too.
        var hem = Tubes.Along([.. Enumerable.Range(0, 11).Select(step => OnBed(step / 5f - 1, 1))], _ => 0.04f, 5, closed: false);
        var end = MeshDraft.Join(
            Tubes.Rod(OnBed(1, -1.15f), OnBed(1, 1.15f), 0.055f, 6).Paint(Wood),
            Tubes.Rod(OnBed(1, -1), Pivot with { X = TrunkDistance - 0.1f }, 0.024f, 4).Paint(Cream),
            Tubes.Rod(OnBed(1, 1), Pivot with { X = TrunkDistance - 0.1f }, 0.024f, 4).Paint(Cream));
        // Laid flat first and then tipped, which raises its -x end along with the bed. Tipped
        // first, it would only spin within its own plane.
        var pillow = Blocks.Pillow(Outlines.RoundedRectangle(0.8f, 0.95f, 0.24f, 2), 0.44f).Clay(Sky)
            .Turn(90, 0, 0).Turn(0, 0, -32).Move(-0.5f, 0.82f, 0);

        // It bellies out well below the bed, and so takes in tails, wings and bags.
        var underside = Cloth((along, across) => 0.02f + 0.34f * (1 - along * along) * (1 - across * across)).TurnInsideOut();
        return MeshDraft.Join(
            Cloth((_, _) => 0), underside, hem.Paint(Coral).Copy(), hem.Scale(1, 1, -1), end.WithMirror(), pillow);
    }

    /// <summary>
    /// Turns stripe coordinates from 0 to 1 into bed coordinates from -1 to 1, then lowers each
    /// point by its sag. For the underside that is 0.36 in the middle and 0.02 at the edges, which
    /// keeps the two layers apart.
    /// </summary>
    private static MeshDraft Cloth(Func<float, float, float> sag) => Garnish.Striped(
        7, 1, 10, (u, v) => OnBed(2 * v - 1, 1 - 2 * u) + Vector3.Down * sag(2 * v - 1, 1 - 2 * u), Coral, Cream, Gold, Cream);

    // Both arguments run from -1 to 1.
    private static Vector3 OnBed(float along, float across) => new(
        HalfLength * along,
        0.5f + 0.56f * along * along + 0.2f * across * across * (1 - along * along),
        across * (0.62f - 0.22f * along * along));

    /// <summary>
    /// Log lies along x, so a second quarter turn stands it up as a table. Its cut face reaches
    /// 0.42, and the glass starts at 0.41 to leave no gap.
    /// </summary>
    private static MeshDraft Lemonade() => MeshDraft.Join(
        Garnish.Log(0.55f, 0.27f).Turn(0, 0, 90).Move(0, 0.13f, 0),
        Shapes.Lathe(8, (0.08f, 0.41f), (0.115f, 0.68f), (0.1f, 0.69f), (0, 0.67f)).Gradient(Orange, Butter),
        Tubes.Along([new(0, 0.65f, 0), new(0.03f, 0.84f, 0), new(0.12f, 0.89f, 0)], 0.018f, 4).Paint(Rose));
}
