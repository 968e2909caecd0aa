/*
 * Fills one cell per catalogue item, voice items excepted. Each pass dresses a new avatar, poses
 * and frames it, snaps it, then destroys it so the next cell starts without it.
 */
using Lumenfold.Content.Wardrobe;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Sheets.Sheets;

/// <summary>Each item of the catalogue, or of the shelves named by their word, on the walking avatar.</summary>
internal sealed class WardrobeSheet : Sheet
{
    public override int Columns => 10;

    public override (int Width, int Height) Cell => (140, 190);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        stage.AddFloor(1.2f);
        foreach (var (shelf, item) in Catalogue.Entries.Where(entry => entry.Item is not VoiceItem))
        {
            if (arguments.Count > 0 && !arguments.Contains(shelf.Word))
                continue;

            string[] basics = ["top001", "bottom001", "shoes001"];
            // The item replaces the basic whose name starts with its shelf's word: "top" would
            // leave bottom001 and shoes001. An item that hides the body leaves at most the shoes.
            var kept = basics.Where(name => !name.StartsWith(shelf.Word) && !(item.HidesBody && name != "shoes001"));
            var avatar = stage.AddAvatar([.. kept, shelf.FileNameOf(item)]);
            var isOnFace = shelf.Slot is SlotCodes.Cheeks or SlotCodes.Eyes or SlotCodes.Brow or SlotCodes.Face;
            stage.Approach(avatar, isOnFace ? "Idle" : "Walk", isOnFace ? 0 : 1, seconds: 1);
            // Yaw 130 is past side-on, so accessories are seen from behind.
            stage.Frame(isOnFace ? DressedAvatar.Face : DressedAvatar.Whole, shelf.Slot == SlotCodes.Accessories ? 130 : 20, 6);
            stage.Snap(item.Name);
            avatar.DestroyNow();
        }
    }
}
