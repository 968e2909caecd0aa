/*
 * Builds the meshes of a painter's corner and plans its picture as strokes that can be shown one
 * at a time. Canvas and Pot are shared anchors: stand, canvas and dipping pot are placed from
 * them, and Painting steers its brush by the same values, so model and motion move together. Arc,
 * Line and Blot turn flat shapes in canvas space into a Stroke, whose Start and End say where the
 * brush touches. Lights is kept out of Studio because Painting shows it with another finish.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Activities;

/// <summary>A painter's corner: an easel under a parasol, pots of paint, and the picture in its ten strokes.</summary>
internal static class EaselModel
{
    /// <summary>From the hand to the tip of the brush.</summary>
    public const float BrushReach = 0.62f;

    private static readonly Placement ParasolFoot = new(new(-0.95f, -0.15f, -0.85f), new(-10, 0, -9));

    /// <summary>The middle of the canvas, whose face looks along its +z.</summary>
    public static Placement Canvas { get; } = new(new(0.46f, 1.2f, -0.04f), new(-7, -20, 0));

    /// <summary>The paint in the pot that the brush is dipped in.</summary>
    public static Vector3 Pot { get; } = new(0.3f, 0.56f, 0.72f);

    /// <summary>
    /// The order here is the order of painting. Painting makes five strokes per dip and holds two
    /// dip times, so an eleventh stroke would index past the end of its Dips.
    /// </summary>
    public static IReadOnlyList<Stroke> Picture { get; } =
    [
        Arc(0.36f, Coral, 1), Arc(0.28f, Gold, -1), Arc(0.2f, Teal, 1),
        Line(Green, 0.085f, 0.02f, new(-0.4f, -0.27f), new(-0.2f, -0.21f), new(0.08f, -0.31f)),
        Line(DeepGreen, 0.08f, 0.028f, new(0.4f, -0.26f), new(0.1f, -0.33f), new(-0.4f, -0.34f)),
        Blot(Gold, new(-0.34f, 0.3f), Outlines.Star(8, 0.135f, 0.095f, 2)),
        Line(Sky, 0.052f, 0.02f, new(0.24f, 0.27f), new(0.14f, 0.32f), new(0.02f, 0.29f)),
        Blot(Rose, new(0, -0.1f), Outlines.Heart(0.2f, 16)),
        Blot(Pink, new(0.28f, -0.26f), Outlines.Star(5, 0.07f, 0.04f, 2)),
        Blot(Cream, new(-0.24f, -0.28f), Outlines.Star(5, 0.07f, 0.04f, 2)),
    ];

    public static MeshDraft Studio()
    {
        var dice = new Dice(25);
        // Given in canvas space like the rest of the stand, so the legs follow the canvas. With
        // the canvas at height 1.2 and tipped by 7 degrees, a foot at -1.35 ends about 0.14 below
        // y = 0.
        var leg = Tubes.Rod(new(0.58f, -1.35f, -0.12f), new(0.12f, 0.85f, -0.12f), 0.06f, 6);
        var stand = MeshDraft.Join(
            leg.WithMirror(),
            Tubes.Rod(new(0, -1.25f, -1), new(0, 0.7f, -0.16f), 0.06f, 6),
            Wayside.Plank(1.35f, 0.09f, 0.24f).Move(0, -0.53f, 0),
            Wayside.Plank(0.42f, 0.11f, 0.2f).Move(0, 0.52f, -0.04f)).Clay(Wood);
        // Moving back by half the depth of 0.09 brings the front face to z = 0, the plane on which
        // the strokes are laid.
        var canvas = Blocks.Box(1.14f, 0.98f, 0.09f, 0.035f).Paint(Color.White).Move(0, 0, -0.045f);
        // The canvas is appended only after ShadeContacts, which keeps contact shading off its
        // white face.
        return MeshDraft.Join(
            stand.Transform(Canvas.Matrix), Parasol().Transform(ParasolFoot.Matrix),
            Stool().Move(Pot with { Y = 0 }),
            PaintPot(Rose).Move(Pot + Vector3.Down * 0.17f),
            PaintPot(Sky).Scale(1.5f).Move(1.15f, 0, 0.75f),
            PaintPot(Gold).Scale(1.25f).Move(0.98f, 0, 1.22f),
            Splash(Lilac, 0.24f).Move(0.4f, 0, 1.4f), Splash(Teal, 0.14f).Move(-0.1f, 0, 1.25f),
            Garnish.Shrub(dice, 0.4f, Green, Pink).Move(-1.2f, 0.12f, -0.55f),
            Garnish.Mat(1.5f, Sky, Cream).Move(0.1f, 0, 0.35f))
            .ShadeContacts(0.25f, 0.5f).Append(canvas.Transform(Canvas.Matrix));
    }

    public static MeshDraft Lights() =>
        Garnish.Lamps(new(-0.95f, 2.8f, 0.4f), new(0.95f, 2.8f, 0.4f), 3).Transform(ParasolFoot.Matrix);

    /// <summary>Held at the origin, with its tip along +z.</summary>
    public static MeshDraft Brush() => MeshDraft.Join(
        Tubes.Along([new(0, -0.14f, 0), new(0, 0.43f, 0)], along => 0.024f + 0.012f * along, 6).Paint(Coral),
        Shapes.Lathe(6, (0.042f, 0.37f), (0.046f, 0.46f)).Paint(Gold),
        Shapes.Lathe(8, (0.04f, 0.45f), (0.066f, 0.51f), (0.045f, 0.57f), (0, BrushReach + 0.02f))
            .Gradient(Cream, Rose)).Turn(90, 0, 0);

    private static MeshDraft Parasol() => MeshDraft.Join(
        Garnish.Striped(10, 3, 4, OnParasol, Lilac, Cream).WithBack(),
        Tubes.Rod(Vector3.Zero, new(0, 3.3f, 0), 0.045f, 6).Paint(Cream),
        Shapes.Ball(0.1f, 8).Paint(Gold).Move(0, 3.36f, 0));

    /// <summary>
    /// Maps a full turn and a height, both from 0 to 1, onto a dome: up = 0 is the rim, at radius
    /// 1.15 and height 2.7, and up = 1 closes at the top, at height 3.28.
    /// </summary>
    private static Vector3 OnParasol(float around, float up)
    {
        var (side, ahead) = float.SinCosPi(-2 * around);
        var (rise, radius) = float.SinCosPi(up / 2);
        // Only the rim row is scalloped. The 10 must match the stripe count in Parasol: the drop
        // is then 0 at each seam, such as around = 0.1, and 0.11 in the middle of a stripe, such
        // as 0.05.
        var scallop = up == 0 ? 0.11f * MathF.Abs(float.SinPi(10 * around)) : 0;
        return new Vector3(1.15f * radius * side, 2.7f + 0.58f * rise - scallop, 1.15f * radius * ahead);
    }

    /// <summary>
    /// The seat's top comes to Pot.Y - 0.17, or 0.39, just where Studio sets the foot of the pot.
    /// Pot.Y is already used here, so the caller moves the stool in x and z alone.
    /// </summary>
    private static MeshDraft Stool() => MeshDraft.Join(
        Shapes.Drum(0.24f, 0.09f, 0.04f, 12, 1).Clay(Teal).Move(0, Pot.Y - 0.26f, 0),
        Tubes.Rod(new(0, -0.1f, 0.21f), new(0, Pot.Y - 0.25f, 0.12f), 0.04f, 5).Paint(Wood).Ring(3));

    /// <summary>
    /// The painted band stands about 0.005 outside the wall, so that the two surfaces do not
    /// coincide.
    /// </summary>
    private static MeshDraft PaintPot(Color paint) => MeshDraft.Join(
        Shapes.Lathe(10, (0.11f, 0), (0.135f, 0.18f), (0.125f, 0.2f), (0.11f, 0.18f)).Clay(Cream),
        Shapes.Lathe(10, (0.122f, 0.05f), (0.133f, 0.13f)).Paint(paint),
        Shapes.Lathe(10, (0.115f, 0.185f), (0, 0.2f)).Paint(paint));

    private static MeshDraft Splash(Color paint, float radius) =>
        Blocks.Pillow(Outlines.Star(5, radius, 0.76f * radius, 6), 0.05f, 1).Paint(paint).Turn(90, 0, 0).Move(0, 0.025f, 0);

    /// <summary>
    /// Five points over half a turn, stretched upwards by 1.1. Radius 0.36 with side 1 runs from
    /// (0.36, -0.2) over (0, 0.196) to (-0.36, -0.2); side -1 runs the other way, so alternating
    /// sides let each arc begin near the end of the last.
    /// </summary>
    private static Stroke Arc(float radius, Color color, float side) => Line(color, 0.044f, 0.01f,
        [.. Enumerable.Range(0, 5).Select(step => float.SinCosPi(step / 4f))
            .Select(angle => new Vector2(side * angle.CosPi, 1.1f * angle.SinPi) * radius - new Vector2(0, 0.2f))]);

    private static Stroke Line(Color color, float width, float lift, params Vector2[] through)
    {
        var path = Spline.Through(2, [.. through.Select(point => new Vector3(point, 0))]);
        // The tube is flattened before it is lifted, or the lift would shrink too. A greater lift
        // puts a line in front of those it crosses. Start and End stay on the canvas face at z =
        // 0.
        return new Stroke(Tubes.Along(path, width, 4).Scale(1, 1, 0.15f).Move(0, 0, lift).Paint(color), path[0], path[^1]);
    }

    /// <summary>
    /// Start is the middle of the blot, so it grows from there when Painting scales it, while a
    /// line grows from its first point. End is a little aside, which gives the brush a short dab to
    /// make.
    /// </summary>
    private static Stroke Blot(Color color, Vector2 centre, Vector2[] outline)
    {
        var middle = new Vector3(centre, 0.042f);
        return new Stroke(
            Blocks.Pillow(outline, 0.03f, 1).Paint(color).Move(middle), middle, middle + new Vector3(0.06f, -0.06f, 0));
    }

    /// <summary>A dab of paint on the canvas, and where the brush begins and ends it.</summary>
    internal sealed record Stroke(MeshDraft Draft, Vector3 Start, Vector3 End);
}
