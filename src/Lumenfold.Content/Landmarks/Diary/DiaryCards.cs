/*
 * Hangs a grid of cards on the page object that DiaryRecipe sets in front of the stand. The cards
 * share four meshes, one for each tape colour, and one pair of materials: the first for the mount,
 * the second, unlit, for the picture. Each card has its own trigger collider, so that it can be
 * tapped by itself.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;

namespace Lumenfold.Content.Landmarks.Diary;

/// <summary>The twelve photographs taped into the diary, in reading order.</summary>
internal static class DiaryCards
{
    private const int Columns = 3;
    private const int Rows = 4;
    /// <summary>
    /// Leaves 0.08 between cards; a mount tilted by 4 degrees spans about 0.875 and still clears
    /// its neighbours.
    /// </summary>
    private const float Pitch = 0.9f;
    private const float PictureSize = 0.72f;
    private const float CardSize = 0.82f;
    private const float Thickness = 0.04f;
    private const float MostTilt = 4;

    public static void Fill(SceneObject page)
    {
        // One run of dice tilts the four tapes first and then the cards, so another tape colour
        // would change the tilt of every card.
        var dice = new Dice(9);
        Color[] tapes = [Palette.Rose, Palette.Teal, Palette.Lilac, Palette.Sky];
        Mesh[] meshes = [.. tapes.Select(tape => DraftObjects.ToMesh("Card", Mount(tape, dice), Picture()))];
        Material[] materials =
            [Finishes.Lamplit, new Material(ShaderKind.Unlit) { Name = "Dynamic_screen_mat", Texture = Blank() }];

        for (var index = 0; index < Columns * Rows; index++)
        {
            var card = page.CreateChild($"Card{index + 1:00}");
            card.Layer = Layers.Building;

            // The reader stands at +z, and so has +x on the left.
            var (row, column) = Math.DivRem(index, Columns);
            // Centres the grid on the page: index 5 is row 1, column 2, and lands at x = -0.9, y =
            // 0.45, on the reader's right.
            card.Transform.LocalPosition = Pitch * new Vector3((Columns - 1) / 2f - column, (Rows - 1) / 2f - row, 0);
            card.Transform.LocalEulerAngles = new Vector3(0, 0, dice.Spread(MostTilt));
            card.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(CardSize, CardSize, 2 * Thickness) });
            // Four meshes over three columns keep equal tapes from meeting side by side or one
            // above the other.
            card.Add(new MeshRenderer { Mesh = meshes[index % meshes.Length], SharedMaterials = materials });
        }
    }

    /// <summary>
    /// The mount's front is at 0.02, the picture at 0.03 and the tape at 0.04, so that no two
    /// surfaces share a depth and flicker.
    /// </summary>
    private static MeshDraft Mount(Color tape, Dice dice) => MeshDraft.Join(
        Blocks.Box(CardSize, CardSize, Thickness, 0.018f, 1),
        Square(1).Scale(0.28f, 0.1f, 1).Paint(tape).Turn(0, 0, dice.Spread(9)).Move(0, CardSize / 2 - 0.01f, Thickness));

    /// <summary>
    /// Both axes are flipped: the corner at +x and +y, the reader's top left, gets (0, 0), the
    /// picture's first pixel.
    /// </summary>
    private static MeshDraft Picture() => Square(PictureSize)
        .MapUvs(point => new Vector2(0.5f) - new Vector2(point.X, point.Y) / PictureSize)
        .Move(0, 0, 0.75f * Thickness);

    private static MeshDraft Square(float size) => Shapes.Sheet(1, 1, (u, v) => size * new Vector3(0.5f - u, v - 0.5f, 0));

    /// <summary>What a card shows while it has no note: a pale sun over hills.</summary>
    private static Texture Blank() => Sketch.Draw(64, 64, sketch => sketch
        .Shape("M0 0H64V64H0Z", Color.Hex(0xE4DCFA), Color.Hex(0xFBE6EE))
        .Shape(Sketch.Circle(44, 20, 7), Palette.Cream)
        .Shape("M0 48Q18 24 36 46Q50 36 64 48V64H0Z", Color.Hex(0xCDBFF2))).Texture;
}
