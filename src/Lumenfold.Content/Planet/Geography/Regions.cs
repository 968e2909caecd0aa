using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Planet.Geography;

/// <summary>Shares the globe out among the areas: each place belongs to the nearest heartland, along wavy borders.</summary>
public static class Regions
{
    private const float Waviness = 0.13f;
    private const float LakeShoreDepth = 2.3f;

    private static readonly (Area Area, Vector3 Heartland)[] Heartlands =
    [
        (Area.FlowerSea, Spot.At(30, -35).Up),
        (Area.FlowerSea, Spot.At(-8, -55).Up),
        (Area.FlowerSea, Spot.At(10, -105).Up),
        (Area.FlowerSea, Spot.At(14, -170).Up),
        (Area.Grassland, Spot.At(42, 20).Up),
        (Area.Grassland, Spot.At(10, 55).Up),
        (Area.Grassland, Spot.At(75, -120).Up),
        (Area.Grassland, Spot.At(20, 120).Up),
        (Area.Grassland, Spot.At(-52, -65).Up),
        (Area.Grassland, Spot.At(-22, -112).Up),
        (Area.Wisdom, Spot.At(-12, 135).Up),
        (Area.Wisdom, Spot.At(-38, 38).Up),
        (Area.Wisdom, Spot.At(-32, 100).Up),
        (Area.Wisdom, Spot.At(-78, 60).Up),
        (Area.Grey, Spot.At(-28, -172).Up),
    ];

    public static Area At(Vector3 direction) => Enum.GetValues<Area>().Skip(1).MaxBy(area => Depth(area, direction));

    /// <summary>A noise whose highs and lows are the patches of other colour in an area's turf.</summary>
    public static float Patch(Vector3 direction) => Noise.At(direction * 5.2f + new Vector3(3.7f, 9.2f, 1.4f));

    /// <summary>About how far a place lies inside an area: negative outside it.</summary>
    public static float Depth(Area area, Vector3 direction)
    {
        var point = direction * 5;
        var wobble = new Vector3(Noise.At(point), Noise.At(point + new Vector3(17)), Noise.At(point - new Vector3(31)));
        var shifted = Vector3.Normalize(direction + wobble * Waviness);
        var byTheLake = LakeShoreDepth + wobble.X * 0.6f - Lake.Inland(direction);
        if (area == Area.HeartLake)
            return byTheLake;

        var (own, other) = (float.MaxValue, float.MaxValue);
        foreach (var (owner, heartland) in Heartlands)
        {
            ref var nearest = ref owner == area ? ref own : ref other;
            nearest = MathF.Min(nearest, Spot.Distance(shifted, heartland));
        }

        return MathF.Min((other - own) / 2, -byTheLake);
    }
}
