/*
 * Lists how many of each prop go where, and by which habit they choose their plots. Garden hands
 * the lists to one Gardener in the order Features, Festive, then Undergrowth with Fringe, so a row
 * can only use what earlier rows have left free. Ids are dealt out in the same order, but without
 * the festive props. A count raised here therefore shifts the id of every later year-round prop
 * and may move it as well. If a row asks for more than its area can hold, the Gardener throws.
 */
using static Lumenfold.Content.Planet.Geography.Area;
using static Lumenfold.Content.Planet.Layout.Habit;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>What grows and stands where. Earlier rows choose first.</summary>
internal static class PlantingPlan
{
    /// <summary>
    /// These 130 props take the ids 21 to 156, leaving out the six of the action sites. The large
    /// ones choose while the ground is still empty. Rows for Anywhere come last and may land in any
    /// area; each placement then records the area of its plot. Drifts hold four props, so 8 firs
    /// make two groves, and 6 poplars one of four and one of two.
    /// </summary>
    public static IReadOnlyList<Planting> Features { get; } =
    [
        new(HeartLake, "sailboat", 1, Afloat),
        new(HeartLake, "duck", 2, Afloat),
        new(HeartLake, "lotus", 3, Afloat),
        new(HeartLake, "lily_pad", 2, Afloat),
        new(HeartLake, "reed", 7, Shore),
        new(HeartLake, "palm", 4, Apart),
        new(HeartLake, "parasol", 1, Trailside),
        new(HeartLake, "sandcastle", 1, Trailside),
        new(HeartLake, "pebbles", 3, Shore),

        new(Grey, "stone_arch", 2, Apart),
        new(Grey, "menhir", 5, Apart),
        new(Grey, "blue_fir", 5, Apart),
        new(Wisdom, "book_open", 3, Trailside),
        new(Wisdom, "book_row", 3, Apart),
        new(Wisdom, "sage", 9, Apart),
        new(FlowerSea, "blossom", 12, Apart),
        new(FlowerSea, "lilac", 5, Apart),
        new(FlowerSea, "candy", 5, Apart),
        new(Grassland, "round", 9, Apart),
        new(Grassland, "apple", 5, Apart),
        new(Grassland, "golden", 3, Apart),
        new(Grassland, "fir", 8, Drifts),
        new(Grassland, "poplar", 6, Drifts),

        new(Anywhere, "lantern", 20, Trailside),
        new(Anywhere, "signpost", 3, Trailside),
        new(Anywhere, "bench", 3, Trailside),
    ];

    /// <summary>Ornaments of the festive planet; their places stay free in the other seasons.</summary>
    public static IReadOnlyList<Planting> Festive { get; } =
    [
        new(Anywhere, "red_lantern", 16, Trailside),
        new(Anywhere, "snowman", 9, Trailside),
        new(Anywhere, "gifts", 9, Trailside),
    ];

    /// <summary>
    /// These 342 props take exactly the ids left up to 498, so Fringe starts at 700 and its 168
    /// props end at 867. One more prop here or in Features would push the last of these to 700. The
    /// id pool ends at 999, and props beyond it would be planted but dropped without an error,
    /// since Zip stops at the shorter list. Within each area the rows for Gaps come last, because
    /// they fill what the others leave.
    /// </summary>
    public static IReadOnlyList<Planting> Undergrowth { get; } =
    [
        new(Wisdom, "book_stack", 4, Apart),
        new(Wisdom, "pencils", 3, Apart),
        new(Wisdom, "crystal_violet", 7, Apart),
        new(Wisdom, "crystal_teal", 6, Drifts),
        new(Wisdom, "glowcap", 7, Apart),
        new(Wisdom, "glowbell", 10, Drifts),
        new(Wisdom, "teal_bush", 9, Gaps),
        new(Wisdom, "cushion_blue", 9, Gaps),
        new(Wisdom, "succulent", 12, Gaps),

        new(FlowerSea, "fence", 5, Trailside),
        new(FlowerSea, "beehive", 2, Apart),
        new(FlowerSea, "rabbit", 3, Trailside),
        new(FlowerSea, "tulip", 24, Drifts),
        new(FlowerSea, "lavender", 20, Drifts),
        new(FlowerSea, "daisy_butter", 15, Drifts),
        new(FlowerSea, "daisy_pink", 21, Drifts),
        new(FlowerSea, "cushion_pink", 10, Gaps),
        new(FlowerSea, "bush", 6, Gaps),
        new(FlowerSea, "daisy_white", 21, Gaps),

        new(Grassland, "sheep", 5, Apart),
        new(Grassland, "fence", 5, Trailside),
        new(Grassland, "hay_bale", 3, Apart),
        new(Grassland, "stump", 3, Apart),
        new(Grassland, "toadstool", 6, Apart),
        new(Grassland, "sunflower", 8, Drifts),
        new(Grassland, "wheat", 10, Drifts),
        new(Grassland, "tall_grass", 20, Drifts),
        new(Grassland, "boulder", 4, Gaps),
        new(Grassland, "berry_bush", 6, Gaps),
        new(Grassland, "bush", 10, Gaps),
        new(Grassland, "daisy_white", 7, Gaps),
        new(Grassland, "clover", 9, Gaps),
        new(Grassland, "grass", 23, Gaps),

        new(Grey, "cairn", 4, Trailside),
        new(Grey, "boulder", 6, Gaps),
        new(Grey, "pebbles", 5, Gaps),
        new(Grey, "dry_grass", 8, Gaps),

        new(HeartLake, "cushion_blue", 3, Gaps),
        new(HeartLake, "grass", 3, Gaps),
    ];

    /// <summary>The small things that soften the trails' edges and the last gaps.</summary>
    public static IReadOnlyList<Planting> Fringe { get; } =
    [
        new(HeartLake, "path_light", 4, Trailside),
        new(FlowerSea, "path_light", 6, Trailside),
        new(Grassland, "path_light", 8, Trailside),
        new(FlowerSea, "posy_pink", 26, Fringing),
        new(FlowerSea, "posy_white", 16, Fringing),
        new(FlowerSea, "sprig", 20, Fringing),
        new(Grassland, "posy_white", 18, Fringing),
        new(Grassland, "sprig", 40, Fringing),
        new(HeartLake, "posy_pink", 6, Fringing),
        new(HeartLake, "sprig", 8, Fringing),
        new(Wisdom, "posy_white", 16, Fringing),
    ];
}
