/*
 * Builds rocks as blended solid fields and crystals as lathed shards. The rock methods only choose
 * lumps and a triangle count; Rock blends, roughens, meshes and shades them and returns a Seasonal
 * part with no body. Crystals goes its own way, with a bed as body and the shards as Gems.
 */
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>Rocks, ruins and crystals.</summary>
internal static class Stones
{
    public static PropModel Boulder(Color top) => Rock(top, 200,
        Lump(new(-0.1f, 0.22f, 0), new(1.05f, 0.95f, 0.9f), 20), Lump(new(0.52f, 0.06f, 0.3f), new(0.55f, 0.5f, 0.5f), -30));

    public static PropModel Pebbles(Color top) => Rock(top, 160,
        Field.Ellipsoid(new(-0.18f, 0.06f, 0), new(0.34f, 0.24f, 0.28f)),
        Field.Ellipsoid(new(0.3f, 0.03f, 0.22f), new(0.2f, 0.15f, 0.22f)),
        Field.Ellipsoid(new(0.22f, 0.02f, -0.3f), new(0.17f, 0.12f, 0.15f)));

    public static PropModel Cairn(Color top) => Rock(top, 300,
        Field.Ellipsoid(new(0, 0.16f, 0), new(0.58f, 0.3f, 0.52f)),
        Field.Ellipsoid(new(0.05f, 0.6f, 0), new(0.42f, 0.22f, 0.38f)),
        Field.Ellipsoid(new(-0.03f, 0.94f, 0), new(0.27f, 0.18f, 0.25f)));

    public static PropModel Menhir(Color top) => Rock(top, 230,
        Lump(new(0, 0.85f, 0), new(0.85f, 2.3f, 0.62f), 10), Lump(new(0.5f, 0.25f, 0.15f), new(0.55f, 0.95f, 0.5f), -25));

    public static PropModel Arch(Color top) => Rock(top, 420,
        Lump(new(-0.85f, 0.8f, 0), new(0.7f, 2, 0.7f), 8),
        Lump(new(0.85f, 0.8f, 0), new(0.68f, 2, 0.75f), -12),
        Field.Box(new(0, 2.02f, 0), new(2.7f, 0.6f, 0.9f), 0.24f));

    public static PropModel Crystals(Dice dice, Color color)
    {
        // An outward of length 0 gives a scale of 1.6 and one of 0.3 gives 1.27, so shards get
        // smaller and lean further away from the middle.
        var shards = Greenery.Clump(5, 0.3f, outward =>
            Shapes.Lathe(6, (0.13f, -0.1f), (0.22f, 0.95f), (0.19f, 1.03f), (0, 1.32f))
                .Gradient(color.Shaded(0.3f), color.Lighter(0.45f)).Faceted()
                .Scale(1.6f - 1.1f * outward.Length()).Turn(0, dice.Spread(30), 0).PointAlong(Vector3.UnitY + outward * 0.55f));
        var bed = Shapes.Dome(0.52f, 8).Scale(1, 0.45f, 1).Clay(Slate.Lighter(0.2f)).Move(0, -0.04f, 0);
        return new PropModel(bed) { Gems = shards };
    }

    /// <summary>
    /// Turned about its own centre before it is moved. The rounding follows the narrower of width
    /// and depth, not the height: the boulder's larger lump gets 0.36 × 0.9 = 0.324.
    /// </summary>
    private static Field Lump(Vector3 centre, Vector3 size, float turn) =>
        Field.Box(Vector3.Zero, size, 0.36f * MathF.Min(size.X, size.Z)).Turn(turn * 0.3f, turn, turn * 0.25f).Move(centre);

    private static PropModel Rock(Color top, int triangles, params Field[] lumps)
    {
        var rock = Field.Union(0.03f, lumps).Roughen(0.025f, 0.5f);
        // The cut lies at -0.1 so that the mesh's edge stays under the ground at 0, while the
        // ground joins the shading field to darken the foot. White leaves the colour to the
        // material.
        var draft = rock.ToDraft(triangles, hiddenBy: Field.Below(-0.1f)).Paint(Color.White)
            .ShadeNear(rock.Add(Field.Below(0)), 0.3f, 0.6f);
        return new PropModel(Body: null) { Seasonal = (draft, top.Shaded(0.25f), top.Lighter(0.35f)) };
    }
}
