namespace Lumenfold.Content.Planet.Geography;

/// <summary>Every clearing on the planet, with the id and the template of what stands in it.</summary>
public static class Sites
{
    public const string ChestLocation = "Building_Chest";
    public const string RoundHouseLocation = "Building_MushroomRound";
    public const string TallHouseLocation = "Building_MushroomTall";
    public const int RoundHouseId = 1001;
    public const int TallHouseId = 1002;

    private const int FirstChestId = 2001;
    private const float ActionRadius = 2.3f;
    private const float HouseRadius = 2.5f;
    private const float ChestRadius = 1.3f;

    /// <summary>Where the avatar is put when the planet appears.</summary>
    public static Vector3 Start { get; } = Vector3.Normalize(new Vector3(-11.8f, 4.771f, -6.931f));

    public static Site Easel { get; } = new(25, "Building_Easel", Spot.At(-6, -46, 20), ActionRadius);
    public static Site Swing { get; } = new(30, "Building_Swing", Spot.At(31, -25, 175), ActionRadius);
    public static Site ReadingNook { get; } = new(41, "Building_ReadingNook", Spot.At(-36, 42, 325), ActionRadius);
    public static Site BreadStall { get; } = new(42, "Building_BreadStall", Spot.At(22, 5, 180), ActionRadius);
    public static Site Campfire { get; } = new(43, "Building_Campfire", Spot.At(18, 45, 205), ActionRadius);
    public static Site Hammock { get; } = new(45, "Building_Hammock", Spot.At(24, 98, 185), ActionRadius);
    public static Site DiaryScreen { get; } = new(5000, "Building_DiaryScreen", Spot.At(-28, 92, 0), 2.8f);

    /// <summary>The house plots. The building table puts each model on its first; layouts may name any.</summary>
    public static IReadOnlyList<Site> Houses { get; } =
    [
        // High enough for a zoom from the first view to end before its door; lower down, it would end in its roof.
        new(RoundHouseId, RoundHouseLocation, Spot.At(74, 4, 180), HouseRadius, 0.25f),
        new(TallHouseId, TallHouseLocation, Spot.At(42, -84, 160), HouseRadius, 0.15f),
        new(TallHouseId, TallHouseLocation, Spot.At(-46, -32, 350), HouseRadius),
        new(RoundHouseId, RoundHouseLocation, Spot.At(28, -174, 180), HouseRadius),
    ];

    /// <summary>What reward cards add to the planet.</summary>
    public static Site Windmill { get; } = new(601, "Building_Windmill", Spot.At(56, 68, 215), 1.7f, 0.4f);
    public static Site WishingWell { get; } = new(602, "Building_WishingWell", Spot.At(-4, -88, 10), 1.5f);
    public static Site Balloon { get; } = new(603, "Building_Balloon", Spot.At(-14, 58, 345), 1.5f, 0.15f);

    public static IReadOnlyList<Site> CardPlants { get; } =
    [
        new(611, "Plant_GiantSunflower", Spot.At(26, -44, 200), 0.9f, 0.1f),
        new(612, "Plant_GiantTulip", Spot.At(5, -66, 20), 0.9f, 0.1f),
        new(613, "Plant_HeartTopiary", Spot.At(22, 25, 190), 0.9f, 0.1f),
    ];

    /// <summary>Chests land on the trails, facing along them.</summary>
    public static IReadOnlyList<Site> Chests { get; } =
    [
        .. new[]
        {
            Spot.At(13, -36, 295), Spot.At(14, -85, 80), Spot.At(14, -145, 265), Spot.At(2, 150, 270), Spot.At(8, 95, 265),
            Spot.At(1, 42, 85), Spot.At(39, 32, 85), Spot.At(48, 130, 290), Spot.At(76, -110, 110), Spot.At(-52, 12, 335),
            Spot.At(-46, 125, 250), Spot.At(-62, -90, 135), Spot.At(-28, -62, 85), Spot.At(-18, -122, 5),
            Spot.At(-40, -178, 275), Spot.At(48, -42, 110),
        }.Select((spot, index) => new Site(FirstChestId + index, ChestLocation, spot, ChestRadius, 0.08f)),
    ];

    public static IReadOnlyList<Site> Actions { get; } = [Easel, Swing, ReadingNook, BreadStall, Campfire, Hammock];

    public static IReadOnlyList<Site> CardBuildings { get; } = [Windmill, WishingWell, Balloon];

    /// <summary>The sites that a trail leads up to.</summary>
    public static IReadOnlyList<Site> Destinations { get; } = [.. Actions, DiaryScreen, .. Houses, .. CardBuildings];

    public static IReadOnlyList<Site> All { get; } = [.. Destinations, .. CardPlants, .. Chests];
}
