/*
 * Builds the board as a detached object tree and files it under the resource key
 * Prefabs/UI/RotateCard. An in-world canvas, moved and enlarged as a whole, holds the plate with
 * its portrait and an empty name label. The component added at the end is handed the portrait, the
 * label and the plate, so these have to exist before it.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Interface;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Planet.Houses;

namespace Lumenfold.Content.NameBoard;

/// <summary>Makes the speech bubble above a house that names its companion.</summary>
internal sealed class NameBoardRecipe : Recipe
{
    private const float Height = 0.54f;
    private const float PortraitSize = 0.44f;
    private const float NameSize = 17;
    private const float NameLeft = 0.55f;
    private const float PixelsPerUnit = 200;
    private const float EdgeWidth = 0.03f;
    private const float TailSize = 0.2f;
    private const float Magnification = 1.15f;

    private static Vector3 ClearOfChimney => new(0, -0.1f, 0.8f);

    public override void Build(ContentOutput output)
    {
        var root = SceneObject.Detached("RotateCard");
        var content = root.CreateChild("CardContent").Add(new Canvas { InWorld = true, PixelsPerUnit = PixelsPerUnit });
        content.Transform.LocalPosition = ClearOfChimney;
        content.Transform.LocalScale = new Vector3(Magnification);

        // The tail's edge lies behind the plate and its inside before it, so that the two have one outline.
        AddTail(content, Theme.Gold, TailSize);
        var plate = content.Plate("machineBg", Theme.Paper).Outlined(Theme.Gold, EdgeWidth).Size(1.5f, Height);
        AddTail(content, Theme.Paper, TailSize - 2 * EdgeWidth);

        // Centring the portrait half a plate height from the left leaves the same margin of 0.05
        // on the left, above and below: (0.54 - 0.44) / 2.
        var frame = plate.Plate("Frame", Theme.AccentWash).Size(PortraitSize).CenteredAt(Alignment.Left, Height / 2);
        var avatar = frame.Box("avatar").Fill().Object.Add(new CircleImage { Sprite = Icons.Sprite(Icon.Heart) });
        frame.Plate("Rim", Theme.Accent).Outlined(Theme.Accent, 0.025f, hollow: true).Fill(-0.005f);

        var name = plate.Label("name", "", NameSize).At(Alignment.Left, NameLeft);
        name.Overflow = TextOverflow.Extend;
        name.Transform.LocalScale = new Vector3(CardRotateCtr.WidthScale);

        content.Add(new CardRotateCtr { avatar = avatar, name = name, machineBg = plate.RectTransform });
        output.Resources.Add("Prefabs/UI/RotateCard", root);
    }

    /// <summary>
    /// A square turned by 45 degrees and centred at 0.03 - 0.27 = -0.24, so that its lower corner
    /// shows below the plate. The inner one is smaller by the edge width on both sides: 0.2 - 0.06
    /// = 0.14.
    /// </summary>
    private static void AddTail(Canvas content, Color color, float size) =>
        content.Plate("Tail", color, radius: size / 5).Size(size).At(Alignment.Center, 0, EdgeWidth - Height / 2)
            .Transform.LocalEulerAngles = new Vector3(0, 0, 45);
}
