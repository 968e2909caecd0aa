/*
 * Puts the whole interface together under one canvas object, which MainSceneRecipe adds to the
 * start scene. Children are created from back to front, so the order of the calls decides what
 * covers what. The wind comes from the caller, hangs on the camera and is merely referred to here.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Flow;

namespace Lumenfold.Content.MainScene;

/// <summary>The scene's canvas, from back to front: the guide, the card panel, the top bar and the toast.</summary>
internal static class MainCanvas
{
    public static SceneObject Build(SceneObject wind)
    {
        var canvas = SceneObject.Detached(GameRoot.NAME_CANVAS);
        canvas.Layer = Layers.UI;
        var root = canvas.RectTransform.Add(new Canvas()).Add(new MainController
        {
            clothWindZone = wind,
            useHeightOffset = false,
            enableDebugLogs = false,
        });

        root.Box("Guide").Fill().Add(new LFPlanetGuideMgr());
        var cardPanel = root.Box("RewardPanel").Fill();
        // Starts at the closed position, so the panel is shut when the scene opens.
        var cards = cardPanel.Box("m_rewardContent").CenteredAt(Alignment.Top, y: LumenRewardManager.ClosedY)
            .Size(Canvas.ReferenceWidth, 1200).Add(new LumenCardsMove());
        var bar = TopBar.Build(root);
        // The manager needs the top bar's button, so it is added only once the bar exists. Its
        // panel was made earlier, which keeps the cards behind the bar.
        cardPanel.Add(new LumenRewardManager
        {
            m_rewardContent = cards.Transform,
            m_topRewardBtn = bar.btnTopReward,
            m_NoReadNo = TopBar.AddUnreadBadge(bar.btnTopReward),
        });
        root.Box("Performance").Fill(0, 260, 0, 0).Add(new PerformanceManager());
        AddToast(root);
        return canvas;
    }

    /// <summary>
    /// Made last, to lie over everything else. It starts empty and hidden, and its row fits itself
    /// to the text.
    /// </summary>
    private static void AddToast(RectTransform root)
    {
        var toast = root.Plate("MiddleToastView", Theme.Ink.WithAlpha(0.9f)).Raised().Size(400, 108).At(Alignment.Center, y: 60)
            .Row(0, new Margins(56, 0), fit: true).With(plate => plate.CatchesPointer = false).Hidden();
        toast.Label("ToastText", "", Theme.ButtonSize, Theme.Paper).Bolded().Fitted();
    }
}
