/*
 * Finds the object that a building is put under by looking up fixed paths below the planet's
 * transform. The category picks the area, and for four of the areas Bed then narrows it to a child
 * for flowers, grass or stones.
 */
using static Lumenfold.Module.Planet.Configuration.BuildingCfgManager;

namespace Lumenfold.Module.Planet.Placement;

/// <summary>The objects of the planet's template that buildings are put under.</summary>
internal static class PlanetAreas
{
    public const string FX = "Buddy_01/FX";

    private const string Area_1 = "Buddy_01/Area_1(huahai)";
    private const string Area_2 = "Buddy_01/Area_2(caoyuan)";
    private const string Area_3 = "Buddy_01/Area_3(xinhu)";
    private const string Area_4 = "Buddy_01/Area_4(zhihui)";
    private const string Area_5 = "Buddy_01/Area_5(grey)";
    /// <summary>
    /// Its buildings go straight under the area, whatever their subcategory.
    /// </summary>
    private const int GreyCategory = 5;

    /// <summary>Null for a category that has no area.</summary>
    public static Transform? GetParentByBuilding(Transform planet, int category, int subCategory) => category switch
    {
        CATEGORY_DEFAULT => planet.Find(FX),
        CATEGORY_AREA_1 => Bed(planet.Find(Area_1), subCategory),
        CATEGORY_AREA_2 => Bed(planet.Find(Area_2), subCategory),
        CATEGORY_AREA_3 => Bed(planet.Find(Area_3), subCategory),
        CATEGORY_AREA_4 => Bed(planet.Find(Area_4), subCategory),
        GreyCategory => planet.Find(Area_5),
        _ => null,
    };

    /// <summary>
    /// Any other subcategory gives the area itself. A missing area gives null, and so does a
    /// missing bed, without falling back to the area.
    /// </summary>
    private static Transform? Bed(Transform? area, int subCategory) => subCategory switch
    {
        SUB_CATEGORY_FLOWER => area?.Find("Flower"),
        SUB_CATEGORY_GRASS => area?.Find("Grass"),
        SUB_CATEGORY_STONE => area?.Find("Stone"),
        _ => area,
    };
}
