/*
 * Registers a placeholder sprite and six card templates under the keys held by CardFace and
 * CardTemplates. Each template is built on a CardFace of its own: a view script receives the
 * buttons made on that face and is attached with Carry, whose result leads to the object to
 * register. Tip and Box share TipView, and Box then hangs a time plate on the picture. Companion
 * attaches its script by hand instead.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Interface;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Cards.Views;

namespace Lumenfold.Content.Cards;

/// <summary>Makes the template of each kind of reward card.</summary>
internal sealed class CardsRecipe : Recipe
{
    public override void Build(ContentOutput output) => output.Resources
        .Add(CardFace.PlaceholderSprite, CardArt.Placeholder())
        .Add(CardTemplates.Plain, Plain())
        .Add(CardTemplates.Tip, Tip())
        .Add(CardTemplates.Box, Box())
        .Add(CardTemplates.Partner, Partner())
        .Add(CardTemplates.Diary, Diary())
        .Add(CardTemplates.Companion, Companion());

    private static SceneObject Plain()
    {
        var face = new CardFace();
        // The initializer runs before Carry is entered, so the buttons are already on the face
        // when the script is handed over. Each part is given the name of the script field that
        // holds it, spelling included.
        var view = face.Carry(new RewardItemCellScript
        {
            leftButton = face.HalfButton("leftButton", Alignment.BottomLeft),
            rightButton = face.HalfButton("rightButton", Alignment.BottomRight),
            middelBigButton = face.WideButton("middelBigButton"),
        });
        face.AddCelebrationStage();
        return view.Object;
    }

    private static SceneObject Tip() => TipView(new CardFace()).Object;

    private static SceneObject Box()
    {
        var view = TipView(new CardFace());
        // The plate is a child of the card's picture, which TipView's own initializer does not
        // set, so it can only be made after TipView has returned.
        var plate =
            view.mainTopImage!.Plate("timeBgImage", Theme.Ink.WithAlpha(0.85f)).Size(250, 80).At(Alignment.BottomRight, -24, 24);
        plate.Icon("Icon", Icon.Clock, 42, Theme.Gold).At(Alignment.Left, 26);
        plate.Label("Colon", ":", Theme.ButtonSize, Theme.Paper).Bolded().Size(20, 60).CenteredAt(Alignment.Left, 152, 3);
        view.timeBgImage = plate;
        view.minuteText = Digits("minuteText", 114);
        view.secondText = Digits("secondText", 190);
        return view.Object;

        // Each number is centred 38 units from the colon's centre at 152: minutes at 152 - 38 =
        // 114, seconds at 152 + 38 = 190. Moving one of the three means moving the others.
        Label Digits(string name, float x) =>
            plate.Label(name, "00", Theme.ButtonSize, Theme.Paper).Bolded().Size(64, 60).CenteredAt(Alignment.Left, x, 1);
    }

    private static RewarditemTipCellScript TipView(CardFace face)
    {
        var view = face.Carry(new RewarditemTipCellScript { leftButton = face.WideButton("leftButton") });
        face.AddCelebrationStage();
        return view;
    }

    private static SceneObject Partner()
    {
        var face = new CardFace();
        return face.Carry(new RewardItemAiCellScript { middelBigButton = face.WideButton("middelBigButton") }).Object;
    }

    private static SceneObject Diary()
    {
        var face = new CardFace();
        return face.Carry(new RewarditemDiaryCellScript { leftButton = face.WideButton("leftButton") }, hasBadge: false).Object;
    }

    // The companion sends no picture: its question is the picture, in a speech bubble.
    private static SceneObject Companion()
    {
        var face = new CardFace();
        var scene = face.AddPicture("Backdrop", CardArt.Chatter(), CardArt.ChatterHeight);
        // The script goes on the picture's parent, and that parent is the object returned. The
        // picture has to come first, because the question's label is its child.
        return scene.Object.Parent!.Add(new RewardItemBuddyScript
        {
            mainContentText = scene.Label("mainContentText", "", 46).Bolded().Size(660, 230).CenteredAt(Alignment.Top, y: -215),
            mainTitleText = face.AddTitle(top: 758),
            middelBigButton = face.WideButton("middelBigButton", Theme.Accent),
        }).Object;
    }
}
