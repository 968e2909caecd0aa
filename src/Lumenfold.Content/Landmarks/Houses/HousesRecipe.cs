/*
 * Packs what the mushroom houses need: two shared textures, a painted cap for each skin, a
 * template object for each model, and a JSON table of the skins. Build packs the pictures first
 * and hands them to HouseModel.Build, while SkinRecord names the same pictures by location.
 * Locations, the renderer's name and the slot numbers tie the table to the templates, so both
 * sides have to change together.
 */
using Lumenfold.Content.Building;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>Makes the mushroom houses, the pictures of their skins, and the table of those skins.</summary>
internal sealed class HousesRecipe : Recipe
{
    private const string PlasterLocation = "Texture/mushroom_plaster";
    private const string PlanksLocation = "Texture/mushroom_planks";

    public override void Build(ContentOutput output)
    {
        HouseModel[] models = [new RoundHouse(), new TallHouse()];
        var plaster = Publish(PlasterLocation, HousePictures.Plaster());
        var planks = Publish(PlanksLocation, HousePictures.Planks());
        foreach (var model in models)
        {
            // ToArray has every cap painted and packed here, though the template wears just the
            // first.
            var caps = model.Skins
                .Select((skin, index) => Publish(CapLocation(model, index), new CapPicture(model.Cap, skin).Paint()))
                .ToArray();
            output.Package.Add(model.Location, model.Build(caps[0], plaster, planks));
        }

        output.Package.AddJson("MushRoomBuildCfg.json", new MushRoomBuildConfig { buildings = [.. models.Select(SkinRecord)] });

        Texture Publish(string location, Texture picture)
        {
            output.Package.AddFile($"{location}.png", picture.EncodePng());
            return picture;
        }
    }

    /// <summary>
    /// Names both the packed file and the table's entry. The number is the skin's place in Skins,
    /// so reordering the skins renumbers their caps.
    /// </summary>
    private static string CapLocation(HouseModel model, int skin) => $"Texture/mushroom_{model.Id}_cap{skin}";

    private static MushRoomBuildData SkinRecord(HouseModel model) => new()
    {
        id = model.Id,
        materialTargets =
        [
            Target(HouseSlot.Cap, model.Skins.Select((_, index) => Tinted(CapLocation(model, index), Color.White))),
            Target(HouseSlot.Walls, model.Skins.Select(skin => Tinted(PlasterLocation, skin.Walls))),
            Target(HouseSlot.Paintwork, model.Skins.Select(skin => Tinted(PlanksLocation, skin.Paintwork))),
        ],
    };

    /// <summary>
    /// The slot's number is the material index, from Cap 0 to Paintwork 2, and must match the order
    /// in which HouseModel.Build shows the meshes. An empty list of states throws at First.
    /// </summary>
    private static MaterialTarget Target(HouseSlot slot, IEnumerable<SkinState> states) => new()
    {
        targetPath = HouseModel.RendererName,
        materialIndex = (int)slot,
        defaultState = states.First(),
        states = [.. states],
    };

    /// <summary>
    /// Caps pass white here, because their picture already holds the skin's colours.
    /// </summary>
    private static SkinState Tinted(string picture, Color tint) => new()
    {
        assets = [picture],
        overrides = [new() { propertyName = ShaderProperty.BaseColor, type = OverrideType.Color, colorValue = tint }],
    };
}
