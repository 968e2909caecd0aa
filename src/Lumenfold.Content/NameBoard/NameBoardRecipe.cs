using Lumenfold.Content.Building;
using Lumenfold.Content.Interface;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Planet.Houses;

namespace Lumenfold.Content.NameBoard;

/// <summary>Makes the speech bubble above a house that names its companion. Its lengths are units of the world.</summary>
internal sealed class NameBoardRecipe : Recipe
{
    private const float Height = 0.54f;
    private const float PortraitSize = 0.44f;
    private const float NameSize = 17;
    private const float NameLeft = 0.55f;
    private const float PixelsPerUnit = 200;

    public override void Build(ContentOutput output)
    {
        var root = SceneObject.Detached("RotateCard");
        var content = root.CreateChild("CardContent").Add(new Canvas { InWorld = true, PixelsPerUnit = PixelsPerUnit });

        var tail = content.Plate("Tail", Theme.Paper, radius: 0.04f).Size(0.22f).At(Alignment.Center, 0, -Height / 2 + 0.02f);
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var plate = content.Plate("machineBg", Theme.Paper).Size(1.5f, Height);

        var frame = plate.Plate("Frame", Theme.AccentWash).Size(PortraitSize).CenteredAt(Alignment.Left, Height / 2);
        var avatar = frame.Box("avatar").Fill().Object.Add(new CircleImage { Sprite = Icons.Sprite(Icon.Heart) });
        frame.Plate("Rim", Theme.Accent).Outlined(Theme.Accent, 0.025f, hollow: true).Fill(-0.005f);

        var name = plate.Label("name", "", NameSize).At(Alignment.Left, NameLeft);
        name.Overflow = TextOverflow.Extend;
        name.Transform.LocalScale = new Vector3(CardRotateCtr.WidthScale);

        content.Add(new CardRotateCtr { avatar = avatar, name = name, machineBg = plate.RectTransform });
        output.Resources.Add("Prefabs/UI/RotateCard", root);
    }
}
