/*
 * Builds ornaments from pillowed outlines and turned profiles. Flower and Bow are put together at
 * unit size and scaled last, so their inner numbers are shares of the final size. Face carries a
 * finished ornament to its place; Tailoring.On calls it with a surface point and normal.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>Small ornaments, made about the origin and facing +z.</summary>
internal static class Trinkets
{
    public static MeshDraft Button(float radius, Color color, int corners = 8) =>
        Blocks.Pillow(Drawing.Oval(radius, radius, corners), radius).Paint(color);

    public static MeshDraft Star(float radius, Color color) =>
        Blocks.Pillow(Outlines.Star(5, radius, radius * 0.55f), radius * 0.55f).Clay(color);

    public static MeshDraft Heart(float width, Color color) =>
        Blocks.Pillow(Outlines.Heart(width, 20), width * 0.35f).Clay(color);

    public static MeshDraft Flower(float radius, Color petals, Color heart)
    {
        // A petal runs from 0.58 - 0.42 = 0.16 to 0.58 + 0.42 = 1, so scaling by radius makes that
        // the flower's reach, and the 0.32 heart hides the inner ends.
        var petal = Blocks.Pillow(Drawing.Oval(0.36f, 0.42f, 8), 0.4f, 1).Move(0, 0.58f, 0).Paint(petals);
        return Blocks.Pillow(Drawing.Oval(0.32f, 0.32f, 8), 0.4f, 1).Move(0, 0, 0.16f).Paint(heart)
            .Append(Enumerable.Range(0, 5).Select(index => petal.Copy().Turn(0, 0, index * 72))).Scale(radius);
    }

    public static MeshDraft Leaf(float length, Color color, int sides = 6) =>
        Shapes.SmoothLathe(sides, sides / 4, (0, 0), (0.2f, 0.2f), (0.29f, 0.55f), (0.19f, 0.88f), (0, 1))
            .Scale(length, length, length * 0.3f).Clay(color);

    public static MeshDraft Bow(float halfWidth, Color color)
    {
        var loop = Shapes.Lathe(8, (0.1f, 0), (0.36f, 0.4f), (0.5f, 0.75f), (0.38f, 0.95f), (0, 1)).Scale(1, 1, 0.55f)
            .Gradient(color.Shaded(0.5f), color.Lighter(0.15f)).Turn(0, 0, -84);
        return loop.WithMirror().Append(Shapes.Ball(0.24f, 8).Move(0, 0, 0.06f).Paint(color)).Scale(halfWidth);
    }

    /// <summary>Moves a draft to a point and turns its +z along a direction, keeping it upright.</summary>
    public static MeshDraft Face(this MeshDraft draft, Vector3 point, Vector3 facing)
    {
        // A positive pitch would tip +z downwards, hence the minus: facing (0, 1, 1) gives -45
        // degrees. Only ratios count, so facing need not have unit length.
        var pitch = -MathF.Atan2(facing.Y, new Vector2(facing.X, facing.Z).Length());
        return draft.Turn(Quaternion.CreateFromYawPitchRoll(MathF.Atan2(facing.X, facing.Z), pitch, 0)).Move(point);
    }
}
