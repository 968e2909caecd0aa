/*
 * Gathers the garden's year-round props, the sites and the chests into rows of one shape, sorted
 * by id. SiteRow and PropRow turn a site or a placement into plain numbers. LayoutRecipe writes
 * the rows out, and also calls SiteRow itself for house plots that have no row here.
 */
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Props;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>The rows of "BuildingCfg": everything that can stand on the planet.</summary>
internal static class BuildingTable
{
    private const int TreasureBox = 1;

    /// <summary>
    /// DistinctBy keeps the first site of each id, so house 1002 gets the plot at (42, -84) and not
    /// the one at (-46, -32).
    /// </summary>
    public static IEnumerable<Row> Rows => Garden.AllYear.Select(entry => PropRow(entry.Id, entry.Placement))
        .Concat(Sites.Destinations.Concat(Sites.CardPlants).DistinctBy(site => site.Id).Select(SiteRow))
        .Concat(Sites.Chests.Select(site =>
            SiteRow(site) with { Category = 0, SubCategory = TreasureBox, PrefabPath = site.Location }))
        .OrderBy(row => row.Id);

    public static Row SiteRow(Site site) => new(
        site.Id,
        site.Location,
        (int)Regions.At(site.Spot.Up),
        SubCategory: 0,
        Numbers(site.Position),
        Numbers(site.Spot.Rotation.EulerAngles),
        Numbers(Vector3.One));

    /// <summary>
    /// Trees are filed under Anywhere with subcategory 0, wherever they grow; other props keep the
    /// area of their plot and the number of their kind.
    /// </summary>
    private static Row PropRow(int id, Placement placed) => new(
        id,
        placed.Prop.Location,
        (int)(placed.Prop.Kind == PropKind.Tree ? Area.Anywhere : placed.Area),
        placed.Prop.Kind == PropKind.Tree ? 0 : (int)placed.Prop.Kind,
        Numbers(placed.Position),
        Numbers(placed.Rotation.EulerAngles),
        Numbers(new Vector3(placed.Scale)));

    private static float[] Numbers(Vector3 vector) =>
        [MathF.Round(vector.X, 3), MathF.Round(vector.Y, 3), MathF.Round(vector.Z, 3)];

    /// <summary>One building, as the file spells it.</summary>
    public sealed record Row(
        int Id, string Name, int Category, int SubCategory, float[] Position, float[] Rotation, float[] Scale,
        string PrefabPath = "");
}
