using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Planet.Styling;

/// <summary>The festive planet. It only overrides properties and leaves the materials alone, so it can be taken off.</summary>
internal sealed class SpringLook(Component planet)
{
    private const string GroundTexture = "Texture/chunjie_planet_color";
    private const string TreeName = "tree_01";
    private const string Ground = "DAY/planet01";

    private static readonly Color stoneTop = Color.Hex(0xE7E7E7);
    private static readonly Color stoneBottom = Color.Hex(0x85B44F);
    private static readonly Color treeTop = Color.Hex(0xECECEC);
    private static readonly Color treeBottom = Color.Hex(0x4AA8A2);
    private static readonly Color atmsFar = Color.Hex(0x737373);
    private static readonly Color atmsClose = Color.Hex(0x8E8E8E);
    private static readonly Color haloTint = Color.White.WithAlpha(0.09f);

    private readonly ScenerySet snow = new(planet, "Snow_prefabs");
    private bool isShown;
    private int coverings;

    /// <summary>Lays snow on a tree or a stone, or takes it off.</summary>
    public static void StyleBuilding(bool isSpring, int category, int subCategory, Transform building)
    {
        var isStone = subCategory == BuildingCfgManager.SUB_CATEGORY_STONE;
        if (!isStone && !(category == BuildingCfgManager.CATEGORY_DEFAULT && building.Name.Contains(TreeName)))
            return;

        var (top, bottom) = isStone ? (stoneTop, stoneBottom) : (treeTop, treeBottom);
        var tint = new PropertyBlock().Set(ShaderProperty.TopColor, top).Set(ShaderProperty.BottomColor, bottom);
        foreach (var part in building.Children)
            part.Object.Get<Renderer>()?.SetPropertyBlock(0, isSpring ? tint : null);
    }

    public void Show(bool isSpring)
    {
        isShown = isSpring;
        Override("DAY/waiqiu", new PropertyBlock().Set(ShaderProperty.TintColor, haloTint));
        Override("DAY/Sun/Atmosphere Close", new PropertyBlock().Set(ShaderProperty.HaloColor, atmsClose));
        Override("DAY/Sun/Atmosphere Far", new PropertyBlock().Set(ShaderProperty.HaloColor, atmsFar));
        CoverGround().Forget();
        if (isSpring)
            snow.Show();
        else
            snow.Hide();
    }

    private async Task CoverGround()
    {
        var covering = ++coverings;
        var texture = isShown ? await planet.World.Resources.LoadAsync<Texture>(GroundTexture) : null;
        if (covering == coverings)
        {
            var snowy = new PropertyBlock().Set(ShaderProperty.BaseMap, texture).Set(ShaderProperty.BaseColor, Color.White);
            Override(Ground, snowy);

            // Under the snow the summer ground is not drawn, and two grounds at once are more than the memory allows.
            if (isShown)
                planet.Object.Find(Ground)?.Get<Renderer>()?.SharedMaterial?.Texture?.ReleaseResource();
        }

        // The snowy ground is the largest picture of the game, and only a visit to a festive planet needs it. It goes
        // with its whole file, sprite and all, also when it arrives after the snow has been taken off again.
        if (!isShown)
            planet.World.Resources.Unload(GroundTexture);
    }

    private void Override(string path, PropertyBlock block) =>
        planet.Object.Find(path)?.Get<Renderer>()?.SetPropertyBlock(0, isShown ? block : null);
}
