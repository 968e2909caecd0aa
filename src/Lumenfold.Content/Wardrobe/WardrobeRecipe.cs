using Lumenfold.Content.Building;

namespace Lumenfold.Content.Wardrobe;

/// <summary>Builds every item's bundle and icon, and the catalogue that lists them.</summary>
public sealed class WardrobeRecipe : Recipe
{
    public override void Build(ContentOutput output)
    {
        output.Seed("wardrobe.json", WardrobeSeed.Table);
        Parallel.ForEach(Catalogue.Shelves.SelectMany(shelf => shelf.Items.Select(item => (shelf, item))), entry =>
        {
            var (shelf, item) = entry;
            var shown = item.Make(() => output.Bundle($"{shelf.PathOf(item)}_a.assetbundle"), shelf.FileNameOf(item));
            var icon = IconCamera.Photograph([.. shelf.IconStand(), .. shown], item.IconTurn ?? shelf.IconView.Turn, shelf.IconView.Tip);
            output.ServerFile(shelf.IconOf(item), icon.EncodePng());
        });
    }
}
