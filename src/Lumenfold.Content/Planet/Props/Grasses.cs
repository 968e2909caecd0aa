/*
 * Builds low plants and toadstools, chiefly by handing Greenery.Clump a function that makes one
 * plant for a given outward lean. Toadstools places its two by hand instead, and keeps stalks and
 * caps apart until it knows whether the caps glow. SpottedCap and Ear supply the heads.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>Grass, reeds, ferns and toadstools.</summary>
internal static class Grasses
{
    /// <summary>
    /// The outward lengths are about 0.36, 0.75 and 1, so only the middle tuft gets five blades. It
    /// is also the tallest, at 0.97 of the height against 0.65 for the outermost.
    /// </summary>
    public static MeshDraft Tufts(Dice dice, float height, Color root, Color tip) =>
        Greenery.Clump(3, 0.4f, outward =>
            Greenery.Tuft(dice, outward.Length() < 0.5f ? 5 : 4, height * (1.15f - 0.5f * outward.Length()), root, tip));

    /// <summary>Tall grass with ears on its stalks: wheat in the meadow, bulrushes at the lake.</summary>
    public static MeshDraft Stalks(Dice dice, Color blades, Color ears) => Greenery
        .Clump(4, 0.24f, outward => Ear(ears).OnStem(dice.Between(0.65f, 1), outward, nod: 0.3f))
        .Append(Greenery.Tuft(dice, 7, 0.85f, blades.Shaded(0.35f), blades.Lighter(0.25f)).Scale(1.3f, 1, 1.3f));

    /// <summary>
    /// Three petals make one leaf, which is turned at random before it is set on its stem, so that
    /// neighbours don't line up.
    /// </summary>
    public static MeshDraft Clover(Dice dice) => Greenery.Clump(8, 0.52f, outward =>
        Greenery.Petal(0.25f, 0.27f, Green, DeepGreen.Lighter(dice.Next() * 0.15f)).Turn(-12, 0, 0).Ring(3)
            .Turn(0, dice.Spread(60), 0).OnStem(dice.Between(0.15f, 0.34f), outward, nod: 0.4f));

    /// <summary>A rosette of fat leaves.</summary>
    public static MeshDraft Succulent(Color root, Color tip) => MeshDraft.Join(
        Greenery.Blade(0.3f, 0.11f, 0.62f, root, tip).Scale(1.7f, 1, 1).Ring(6),
        Greenery.Blade(0.6f, 0.1f, 0.36f, root, tip).Scale(1.6f, 1, 1).Turn(0, 30, 0).Ring(5));

    public static PropModel Toadstools(Color cap, bool glowing)
    {
        var (stalks, caps) = (new MeshDraft(), new MeshDraft());
        // The lean follows from the place: x = -0.12 turns by 4.8 degrees and x = 0.36 by -14.4,
        // so the two tilt away from each other.
        foreach (var (size, place) in new[] { (1f, new Vector3(-0.12f, 0, 0)), (0.58f, new Vector3(0.36f, 0, 0.2f)) })
        {
            var stalk = Shapes.Lathe(6, (0.16f, -0.1f), (0.16f, 0.15f), (0.11f, 0.46f)).Gradient(Cream, Cream.Shaded(0.45f));
            stalks.Append(stalk.Scale(size).Turn(0, 0, -place.X * 40).Move(place));
            // The cap is lifted to the top of the stalk before the scaling, then goes through the
            // same scale, turn and move as the stalk; a different order would separate them. The
            // small cap makes do with fewer sides.
            caps.Append(SpottedCap(cap, size == 1 ? 14 : 10).Move(0, 0.42f, 0).Scale(size).Turn(0, 0, -place.X * 40).Move(place));
        }

        // Glowing caps become Gems with a finish of their own; otherwise all is one mesh,
        // converted to a PropModel on return.
        return glowing ? new PropModel(stalks) { Gems = caps } : stalks.Append(caps);
    }

    private static MeshDraft SpottedCap(Color color, int sides)
    {
        const float Radius = 0.4f;
        var cap = Shapes.Lathe(sides, (0, 0.02f), (0.36f, -0.04f), (Radius, 0.06f), (0.33f, 0.22f), (0.18f, 0.34f), (0, 0.38f))
            .Gradient(color.Shaded(0.15f), color.Lighter(0.15f));
        // Each spot is a very flat cone, laid along its direction on an ellipsoid close to the
        // cap's surface. As with the blooms on a cushion, the first five directions have to point
        // upwards.
        return cap.Append(Noise.Directions(14).Take(5).Select(facing =>
            Shapes.Lathe(8, (0.075f, 0), (0, 0.015f)).Paint(Cream).PointAlong(facing)
                .Move(facing * new Vector3(0.395f, 0.378f, 0.395f))));
    }

    /// <summary>
    /// The ear begins just below its origin, so it overlaps the end of the stem.
    /// </summary>
    private static MeshDraft Ear(Color color) =>
        Shapes.Lathe(5, (0, -0.02f), (0.08f, 0.05f), (0.07f, 0.28f), (0, 0.36f)).Clay(color);
}
