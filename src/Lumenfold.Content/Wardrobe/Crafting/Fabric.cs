using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>A patterned cloth, whose tile of the given size repeats round the body.</summary>
internal sealed record Fabric(string Name, float Tile, Func<Vector2, Color> Weave)
{
    // The distance from the spine at which a tile is as wide as it is tall.
    private const float Girth = 0.3f;
    private const float Softness = 0.015f;

    public static Fabric Stripes(Color ground, Color stripe, float tile) =>
        new("stripes", tile, uv => Color.Lerp(ground, stripe, Within(MathF.Abs(uv.Y - 0.5f), 0.22f)));

    public static Fabric Gingham(Color ground, Color thread, float tile) => new("gingham", tile, uv =>
        Color.Lerp(ground, thread, (Within(MathF.Abs(uv.X - 0.5f), 0.25f) + Within(MathF.Abs(uv.Y - 0.5f), 0.25f)) / 2));

    /// <summary>Staggered spots, whose half sizes are given as shares of the tile.</summary>
    public static Fabric Spots(Color ground, Color spot, float tile, Vector2 halfSize) => new("spots", tile, uv =>
    {
        var fromMiddle = Vector2.Abs(uv - new Vector2(0.5f));
        var nearest = MathF.Min((fromMiddle / halfSize).Length(), ((new Vector2(0.5f) - fromMiddle) / halfSize).Length());
        return Color.Lerp(ground, spot, Within(nearest * halfSize.X, halfSize.X));
    });

    public static Fabric Knit(Color wool, float tile) => new("knit", tile, uv =>
    {
        var across = MathF.Abs(uv.X - 0.5f) * 2;
        var stitch = MathF.Abs(float.SinPi(uv.Y + across * 0.7f)) * MathF.Sqrt(MathF.Abs(float.SinPi(across)));
        return Color.Lerp(wool.Shaded(0.3f), wool.Lighter(0.12f), stitch);
    });

    /// <summary>Makes a piece of this cloth. Both sides are mapped alike, so there is no seam down the back.</summary>
    public AvatarPiece Cover(AvatarPiece piece)
    {
        var tilesToBack = MathF.Round(MathF.PI * Girth / Tile);
        piece.Draft.MapUvs(point =>
            new Vector2(MathF.Abs(MathF.Atan2(point.X, point.Z)) / MathF.PI * tilesToBack, point.Y / Tile));
        return piece with { Finish = new Finish(Name) { Picture = Weave, Repeats = true } };
    }

    private static float Within(float distance, float reach) => float.SmoothStep(reach + Softness, reach - Softness, distance);
}
