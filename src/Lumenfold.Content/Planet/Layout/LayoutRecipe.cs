/*
 * Writes two files whose ids must agree: the building table for the package, and the seed with the
 * planets of the player and the neighbour. Both take their props from Garden.AllYear and their
 * buildings from Sites, so a change there reaches both. The festive ornaments in Garden.Festive
 * are written to neither.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Props;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>Writes the building table, and the planets that the local server's two users start with.</summary>
internal sealed class LayoutRecipe : Recipe
{
    private const int NormalScene = 1;
    private const int FestiveScene = 2;

    /// <summary>
    /// Matched by exact prop name: a prop renamed elsewhere but not here would turn up on the
    /// neighbour's planet.
    /// </summary>
    private static readonly string[] SummerOnly =
        ["lily_pad", "grass", "sprig", "tall_grass", "clover", "wheat", "palm", "parasol", "sandcastle", "beehive"];

    public override void Build(ContentOutput output)
    {
        output.Package.AddJson("BuildingCfg.json", new
        {
            Buildings = BuildingTable.Rows,
            DefaultBids = Sites.Actions.Append(Sites.DiaryScreen).Select(site => site.Id),
        });

        var everything = Garden.AllYear.Select(entry => entry.Id);
        // Filters the same entries as above, so the props that remain keep their ids and leave
        // gaps in the numbering.
        var hardy = Garden.AllYear.Where(entry => IsHardy(entry.Placement.Prop)).Select(entry => entry.Id);
        output.Seed("planets.json", new
        {
            Player = new
            {
                SceneId = NormalScene,
                Items = everything,
                Houses = new[]
                {
                    House(101, plot: 0, skin: 0, effect: 1, "bunny", "棉花糖"),
                    House(102, plot: 1, skin: 1, effect: 2, "bear", "小熊可可"),
                },
            },
            Neighbour = new
            {
                SceneId = FestiveScene,
                Items = hardy,
                Houses = new[]
                {
                    House(201, plot: 2, skin: 2, effect: 3, "fox", "阿狐"),
                    House(202, plot: 3, skin: 1, effect: 1, "bunny", "雪团"),
                },
            },
            CardBuildings = new[]
            {
                Card("风车小屋", "windmill", Sites.Windmill),
                Card("许愿井", "well", Sites.WishingWell),
                Card("热气球", "balloon", Sites.Balloon),
            },
            CardPlants = Sites.CardPlants.Select(site => site.Id),
        });
    }

    private static bool IsHardy(Prop prop) => prop.Kind != PropKind.Flower && !SummerOnly.Contains(prop.Name);

    private static object Card(string name, string picture, Site site) =>
        new { Name = name, Picture = picture, Ids = new[] { site.Id } };

    /// <summary>
    /// The plot is an index into Sites.Houses and settles the model too: 0 and 3 are round houses,
    /// 1 and 2 tall ones. The companion's id also names its portrait file.
    /// </summary>
    private static object House(int runtimeId, int plot, int skin, int effect, string companion, string companionName)
    {
        // Position and rotation are taken from the plot itself, because the building table has one
        // row per house id. Plot 3 shares id 1001 with plot 0, whose place that row holds.
        var row = BuildingTable.SiteRow(Sites.Houses[plot]);
        return new
        {
            RuntimeId = runtimeId,
            BuildingId = row.Id,
            SkinId = skin,
            Effects = new[] { new { EffectId = effect, Position = new float[3], Rotation = new float[3], row.Scale } },
            LoveCompanionId = companion,
            LoveCompanionName = companionName,
            LoveCompanionAvatar = $"/pictures/portraits/{companion}.png",
            row.Position,
            row.Rotation,
            row.Scale,
        };
    }
}
