using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Content.Planet.Surface;

/// <summary>The geography of one tile, measured on a coarse grid and read off smoothly for each pixel.</summary>
internal sealed class Survey
{
    private const int Cells = 144;

    private readonly Reading[] readings;

    public Survey(CubeFace face) => readings =
    [
        .. from row in Enumerable.Range(0, Cells + 1)
           from column in Enumerable.Range(0, Cells + 1)
           select Reading.At(face.DirectionAt(new Vector2(column, row) / Cells)),
    ];

    public Reading At(Vector2 tile)
    {
        var grid = Vector2.Clamp(tile * Cells, Vector2.Zero, new Vector2(Cells - 0.001f));
        var corner = (int)grid.Y * (Cells + 1) + (int)grid.X;
        var upper = Reading.Lerp(readings[corner], readings[corner + 1], grid.X % 1);
        var lower = Reading.Lerp(readings[corner + Cells + 1], readings[corner + Cells + 2], grid.X % 1);
        return Reading.Lerp(upper, lower, grid.Y % 1);
    }

    /// <summary>Distances and noises at one place.</summary>
    /// <param name="Depths">How far inside the flower sea, the lake's shore, the wisdom area and the grey area.</param>
    /// <param name="Patch">A noise whose highs and lows are the two kinds of patch in the turf.</param>
    public readonly record struct Reading(Vector4 Depths, float OffSand, float Inland, float Patch, float Mottle)
    {
        public static Reading At(Vector3 direction)
        {
            var fringe = Noise.At(direction * 24);
            return new Reading(
                new Vector4(Depth(Area.FlowerSea), Depth(Area.HeartLake), Depth(Area.Wisdom), Depth(Area.Grey)),
                Trails.Outside(direction) + 0.09f * fringe,
                Lake.Inland(direction),
                Regions.Patch(direction) + 0.07f * fringe,
                Noise.At(direction * 9 + new Vector3(40)));

            float Depth(Area area) => Regions.Depth(area, direction) + 0.15f * fringe;
        }

        public static Reading Lerp(in Reading from, in Reading to, float t) => new(
            Vector4.Lerp(from.Depths, to.Depths, t),
            float.Lerp(from.OffSand, to.OffSand, t),
            float.Lerp(from.Inland, to.Inland, t),
            float.Lerp(from.Patch, to.Patch, t),
            float.Lerp(from.Mottle, to.Mottle, t));
    }
}
