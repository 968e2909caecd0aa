/*
 * Writes the seed table, then makes the catalogue's entries in parallel, so an item's Make must
 * not change anything that entries share.
 */
using Lumenfold.Content.Building;

namespace Lumenfold.Content.Wardrobe;

/// <summary>Builds every item's bundle and icon, and the catalogue that lists them.</summary>
public sealed class WardrobeRecipe : Recipe
{
    public override void Build(ContentOutput output)
    {
        output.Seed("wardrobe.json", WardrobeSeed.Table);
        Parallel.ForEach(Catalogue.Entries, entry =>
        {
            var (shelf, item) = entry;
            // The bundle is passed as a function, so an item that does not call it, such as a
            // VoiceItem, asks for none.
            var shown = item.Make(() => output.Bundle($"{shelf.PathOf(item)}_a.assetbundle"), shelf.FileNameOf(item));
            var view = shelf.IconView with { Turn = item.IconTurn ?? shelf.IconView.Turn };
            output.ServerFile(shelf.IconOf(item), IconCamera.Photograph([.. view.Stand(item), .. shown], view).EncodePng());
        });
    }
}
