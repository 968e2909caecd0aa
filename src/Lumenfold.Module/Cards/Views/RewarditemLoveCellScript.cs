/*
 * Fills a template that has three avatars, two texts of its own and a pair of buttons. The base
 * class sets the common elements first and then calls Fill, which hides whatever the record has no
 * value for.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Cards.Views;

/// <summary>A card with two avatars, for a template that carries it; no kind of card chooses it.</summary>
public sealed class RewarditemLoveCellScript : CardView
{
    public Image? FriendAvatarImg;
    public Image? selfAvatarImg;
    public Image? selfBotomAvatar;
    public Label? FriendnameText;
    public Label? FriendDesText;
    public Label? MainContent;
    public Label? BottomContent;
    public SceneObject? leftButton;
    public SceneObject? rightButton;

    protected override void Fill(RewardTaskModel card, List<BtnActionModel?> buttons)
    {
        // One icon serves all three avatars. An empty key skips the load, and a null icon hides
        // them.
        var icon = card.mainIcon.IsEmpty() ? null : World.Resources.Load<Sprite>(card.mainIcon);
        foreach (var avatar in new[] { FriendAvatarImg, selfAvatarImg, selfBotomAvatar })
        {
            avatar?.Sprite = icon;
            avatar?.Object.SetActive(icon is not null);
        }

        ShowUnlessEmpty(FriendnameText, card.mainTitle);
        // A count of 0 or less becomes null, which hides the label instead of showing "0".
        ShowUnlessEmpty(FriendDesText, card.addFriendCount > 0 ? $"{card.addFriendCount}" : null);
        MainContent?.Text = card.mainDescription;
        BottomContent?.Text = card.mainDescription;
        // Both patterns need exactly two records, so a lone button is not shown on either side.
        SetUpButton(leftButton, buttons is [var first, _] ? first : null);
        SetUpButton(rightButton, buttons is [_, var second] ? second : null);
    }

    private static void ShowUnlessEmpty(Label? label, string? text)
    {
        label?.Text = text;
        label?.Object.SetActive(!text.IsEmpty());
    }
}
