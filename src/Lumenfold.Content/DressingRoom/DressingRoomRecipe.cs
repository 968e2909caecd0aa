/*
 * Registers the room screen, the purchase panel and their entries as templates, plus the two tick
 * box sprites. The calls nest from the inside out: an entry is registered first, and the link that
 * comes back is built into its owner.
 */
using Lumenfold.Content.Building;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Content.DressingRoom;

/// <summary>Builds the dressing room's screen, its purchase panel, and the entries of their lists.</summary>
internal sealed class DressingRoomRecipe : Recipe
{
    public override void Build(ContentOutput output)
    {
        Template Add(RectTransform root)
        {
            // The root's name decides the path, so StyleItem becomes Prefabs/UI/StyleItem, and two
            // roots must not share a name.
            var path = $"Prefabs/UI/{root.Name}";
            root.Object.SetLayerOfTree(Layers.UI);
            output.Resources.Add(path, root.Object);
            return Link.To<Template>(path);
        }

        Add(RoomScreen.Build(Add(RoomScreen.SubTab()), Add(ItemCell.Build())));
        Add(PurchasePanel.Build(Add(PurchaseRow.Build(Add(PurchaseRow.Option())))));
        output.Resources.Add(PurchaCellController.TickedBox, PurchaseRow.TickedBox());
        output.Resources.Add(PurchaCellController.EmptyBox, PurchaseRow.EmptyBox());
    }
}
