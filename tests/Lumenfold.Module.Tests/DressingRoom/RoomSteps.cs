/*
 * Adds the steps and readings shared by the dressing room tests to Game. EnterRoom comes first,
 * unless the game was started in the room, because the readings go through Room, which exists only
 * while the room is open. Choose builds on OpenTab and Press, and LeaveRoom ends a visit by
 * waiting for an event that EnterRoom clears beforehand.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.DressingRoom;

/// <summary>What a user does and sees in the dressing room, by real taps.</summary>
internal static class RoomSteps
{
    public const string Toast = "ToastText";
    public const string PanelName = "CharacterPurchaseationUI(Clone)";

    extension(Game game)
    {
        public CharacterStyleCustomizationUI Room => game.Main.changeClothUI!;

        public bool CanBuy => game.Room.purchaseButton!.Interactable;

        // Finds the first cell whose border is enabled, and gives -1 if the open tab has none.
        public int SelectedCell => game.Room.contentContainer!.Children.ToArray().ToList()
            .FindIndex(cell => cell.Find("Border")!.Object.Get<Image>()!.Enabled);

        public int? WornOn(int slot) => game.World.Scenes.FindComponent<ClothingChangeService>()!.GetMaterialIdBySlot(slot);

        // Counts by part of the text, so a method with a path counts less than the path alone.
        // Refused requests count too.
        public int CountRequests(string text) => game.Server.Requests.Count(request => request.Contains(text));

        // Works only for an item of the open tab, as the position in the grid is used as the index
        // of the child.
        public SceneObject CellOf(int materialId) =>
            game.Room.contentContainer!.GetChild(game.Room.Grid.IndexOf(materialId)).Object;

        public string? PriceOf(int materialId) => game.CellOf(materialId).Find("TextBg/moneyNum")!.Get<Label>()!.Text;

        public SceneObject PanelRow(int index) =>
            game.Find($"{PanelName}/Sheet/Rows/contentContainer").Transform.GetChild(index).Object;

        public void Press(string path) => game.Press(game.Find(path));

        /// <summary>Taps, and waits for what that loads.</summary>
        public void Press(SceneObject target)
        {
            game.Tap(target);
            game.Rest();
        }

        public void OpenTab(string title)
        {
            // Only one group of tabs is present at a time. If the title is missing, the colour tab
            // tells which group is showing: without it the style group is opened, with it the
            // apparel group.
            if (game.FindTab(title) is null)
                game.Press(game.FindTab("颜色") is null ? "styleTabButton" : "apparelTabButton");

            var tab = game.FindTab(title)!;
            game.Room.ScrollToTab(tab.Transform.SiblingIndex);
            game.Press(tab);
        }

        public void Choose(string tab, int materialId)
        {
            game.OpenTab(tab);
            // A real tap needs the cell in view. The first eight cells are reached from the top of
            // the list, later ones from its end.
            game.Room.contentScrollRect!.NormalizedPosition = new Vector2(0, game.Room.Grid.IndexOf(materialId) < 8 ? 1 : 0);
            game.Press(game.CellOf(materialId));
        }

        public void TapBesidePanel() => game.Tap(new Vector2(270, 955));

        public void EnterRoom()
        {
            game.Run(2);
            // A closing event left from an earlier visit would let LeaveRoom return before the
            // room has closed.
            game.Events.Clear();
            game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
            // Also ends when the entry is given up, in which case Room is still null afterwards.
            game.Until(() => game.Main.changeClothUI is not null || !game.Main.IsEnteringOrInDressingRoom, seconds: 10);
            game.Send(nameof(TopViewController), nameof(TopViewController.ControlTopViewShow), "0");
            game.Rest();
        }

        public void LeaveRoom()
        {
            game.Tap("backButton");
            game.Until(() => game.Events.Contains("1007 0"));
        }

        // The label sits one level below its tab, so the parent is returned. The result is null if
        // no label has exactly this title.
        private SceneObject? FindTab(string title) =>
            game.Room.tabContainer!.Object.GetAllInChildren<Label>().Find(label => label.Text == title)?.Object.Parent;
    }
}
