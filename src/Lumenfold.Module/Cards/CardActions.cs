/*
 * Ties card buttons to what a press does. Bind gives every button of a card a callback that leads
 * to Dispatch, which picks the work from the button's link and then closes the panel, uses the
 * card up or leaves both alone. The press report goes along with a building or chest call, and is
 * posted from here for a change of clothes or a plain press. PlacePlantsOf works without a press,
 * on a card that has just arrived.
 */
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;

namespace Lumenfold.Module.Cards;

/// <summary>Carries out the feature link of a card's button.</summary>
internal static class CardActions
{
    private const string PlaceBuildings = "lumenfold://feature/placingbuildings";
    private const string PlacePlants = "lumenfold://feature/placingplants";
    private const string PlaceChest = "lumenfold://feature/placinglootbox";
    private const string ChangeClothes = "lumenfold://feature/changeclothes";
    private const string Chat = "lumenfold://feature/chat";
    private const string Diary = "lumenfold://feature/diary";
    private const string Partner = "lumenfold://feature/partner";

    /// <summary>
    /// Looked up at each use; without a main controller or a living planet controller it is null,
    /// and placing is skipped.
    /// </summary>
    private static PlanetBuildingLoader? Buildings =>
        MainController.Instance?.planetController.IfAlive?.Get<PlanetBuildingLoader>();

    public static void Bind(RewardTaskModel card, LumenCardsMove carousel)
    {
        // Null entries are skipped. Binding again replaces the callback, so a button acts on the
        // carousel that was bound last.
        foreach (var button in card.buttonList ?? [])
            button?.BtnAction = delay => Dispatch(card, button, delay, carousel);
    }

    /// <summary>A pushed card's plants grow without a press, a reveal or a report.</summary>
    public static void PlacePlantsOf(RewardTaskModel card)
    {
        if (card.buttonList?.FirstOrDefault()?.action?.Contains(PlacePlants) == true)
            Buildings?.LoadBuildingByIds(card.ext, null, false);
    }

    private static void Dispatch(RewardTaskModel card, BtnActionModel button, int delay, LumenCardsMove carousel)
    {
        // A view that celebrates the press holds the carousel still until the button acts.
        LFUtils.isDragEnabled = true;
        var report = new RewardBtnRequestModel
        {
            uid = SysConfig.instance.sceneUid,
            cardId = $"{card.id}",
            buttonId = $"{button.id}",
        };
        // Buildings do not end the press: it goes on as the rest of the link says, a chest or else a plain press.
        var action = button.action ?? "";
        // A link that also names the chest loads the buildings here and then shows the chest
        // below; one that names only buildings ends in the default case.
        if (action.Contains(PlaceBuildings))
        {
            Buildings?.LoadBuildingByIds(card.ext, report, true);
            ClosePanel();
        }

        switch (action)
        {
            case var link when link.Contains(PlaceChest):
                if (TreasureChestManager.instance.ShowTreasureChest(report))
                    ClosePanel();
                break;
            case ChangeClothes:
                MainController.Instance?.OnChangeClothBtnClicked();
                LfLoadRequest.instance.PostRewardCardClickAction(report);
                break;
            case Chat:
                NativeMediator.Instance?.OnChatBuddyHuatiId(card.ext, card.mainDescription);
                ClosePanel();
                break;
            case Diary:
                NativeMediator.Instance?.OnDiaryPullNativeClick(card.ext);
                ClosePanel();
                break;
            case Partner:
                NativeMediator.Instance?.OnLoveAIChatNativeClick(card.ext);
                ClosePanel();
                break;
            default:
                UseUp();
                break;
        }

        void UseUp()
        {
            // Partner and diary cards stay in the list after a press, which is still reported.
            if (card.cardType is not (CardKinds.Partner or CardKinds.Diary))
                carousel.MoveToDeleteOldIndex(delay, card.id);
            LfLoadRequest.instance.PostRewardCardClickAction(report);
        }
    }

    private static void ClosePanel() => LumenRewardManager.Instance?.HideRewardView();
}
