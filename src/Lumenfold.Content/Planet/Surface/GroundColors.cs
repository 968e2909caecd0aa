/*
 * Turns one survey reading into a ground colour, for either of two fixed palettes. The colour is
 * built in layers: grassland first, then the other areas blended over it, then sand and lake bed,
 * and finally turf over sand along the edge of the trails. GroundPictures calls it for each pixel,
 * and Sprinkles calls it again for the colour beneath a small mark.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Content.Planet.Surface;

/// <summary>The colours of the ground in one season.</summary>
internal sealed record GroundColors(Color Sand, Color LakeBed, Func<Area, GroundColors.Turf> TurfOf)
{
    public static GroundColors Summer { get; } = new(Color.Hex(0xF5DBAC), Color.Hex(0x4CC4E0), area => area switch
    {
        Area.FlowerSea => new(0xAFE47E, 0xFFC4D4, 0xDCC4FA),
        Area.HeartLake => new(0x9CDC72, 0xB1E47E, 0x8FD66B),
        Area.Wisdom => new(0x7CD9BE, 0xB0ACF6, 0x9CE6C8),
        Area.Grey => new(0xC8CAD0, 0xDAD9D8, 0xB9D4B4),
        _ => new(0x96DA6E, 0xC6E67E, 0x7FCE6C),
    });

    public static GroundColors Winter { get; } = new(Color.Hex(0xFBE4D0), Color.Hex(0x9ADCF2), area => area switch
    {
        Area.FlowerSea => new(0xF6FAFF, 0xFFEDF2, 0xECECFF),
        Area.Grey => new(0xE4EAF6, 0xF6FAFF, 0xD8E0F0),
        _ => new(0xF6FAFF, 0xFFFFFF, 0xE2EEFC),
    });

    /// <summary>
    /// The first four must keep the order of the components of Reading.Depths, since At uses one
    /// index for both. Grassland has no depth of its own and must stay last, where At takes it as
    /// the base.
    /// </summary>
    private readonly Turf[] turfs =
        [.. new[] { Area.FlowerSea, Area.HeartLake, Area.Wisdom, Area.Grey, Area.Grassland }.Select(TurfOf)];

    public Color At(in Survey.Reading place)
    {
        var turf = turfs[^1].At(place.Patch);
        // Where areas overlap, the later one is laid over the earlier. A depth of -0.12 gives no
        // share, -0.05 half and 0.02 all of it.
        for (var area = 0; area < turfs.Length - 1; area++)
        {
            if (float.SmoothStep(-0.12f, 0.02f, place.Depths[area]) is > 0 and var share)
                turf = Color.Lerp(turf, turfs[area].At(place.Patch), share);
        }

        // A light lip on the turf and a shadow under it make the turf look laid on top of the sand.
        turf = (turf * (1 + 0.025f * place.Mottle)).Lighter(0.16f * float.SmoothStep(0.22f, 0.06f, place.OffSand));
        var sand = Sand.Shaded(
            0.3f * float.SmoothStep(-0.16f, 0.02f, place.OffSand) + 0.16f * float.SmoothStep(0.4f, 0.2f, place.Inland));
        // Inland is negative in the lake: sand starts to fade at 0.1 on the shore, is half gone at
        // -0.75 and has become lake bed at -1.6.
        var bare = Color.Lerp(sand, LakeBed, float.SmoothStep(0.1f, -1.6f, place.Inland));
        return Color.Lerp(bare, turf, float.SmoothStep(-0.015f, 0.025f, place.OffSand));
    }

    /// <summary>An area's ground colour and the colours of its two kinds of patch.</summary>
    public sealed class Turf(uint plain, uint high, uint low)
    {
        private readonly (Color Plain, Color High, Color Low) colors = (Color.Hex(plain), Color.Hex(high), Color.Hex(low));

        /// <summary>
        /// Between -0.36 and 0.12 the plain colour stands alone; the narrow ramps outside that
        /// range give patches a soft but clear edge.
        /// </summary>
        public Color At(float patch) => patch > 0
            ? Color.Lerp(colors.Plain, colors.High, float.SmoothStep(0.12f, 0.16f, patch))
            : Color.Lerp(colors.Plain, colors.Low, float.SmoothStep(-0.36f, -0.4f, patch));
    }
}
