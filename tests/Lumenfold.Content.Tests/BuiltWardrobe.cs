using Lumenfold.Content.Wardrobe;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Content.Tests;

/// <summary>A world that loads the avatar and its items from the builder's output.</summary>
internal sealed class BuiltWardrobe() : TestWorld(options => options with
{
    ContentFolder = Path.Combine(Repository.Content, "resources"),
    ComponentAssemblies = [typeof(SlotCodes).Assembly],
})
{
    public SceneObject Avatar() => Resource("Characters/DefaultCharacter");

    public SceneObject Resource(string path) => World.Resources.Load<Template>(path)!.Instantiate();

    /// <summary>An instance of each model of a slot; a slot's bundles can be opened only once.</summary>
    public List<(Item Item, SkinnedMeshRenderer Model)> Models(int slot) =>
    [
        .. from entry in Catalogue.Entries
           where entry.Shelf.Slot == slot && entry.Item is ModelItem
           let file = Path.Combine(Repository.Content, "server/files", $"{entry.Shelf.PathOf(entry.Item)}_a.assetbundle")
           let bundle = World.Bundles.Load(file)!
           let model = bundle.Load<Template>(Assert.Single(bundle.AssetNames))!.Instantiate()
           select (entry.Item, model.Get<SkinnedMeshRenderer>()!),
    ];
}
