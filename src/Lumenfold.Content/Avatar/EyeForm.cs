/*
 * Draws the cartoon eye in its different expressions, as flat layers that are bent onto the face.
 * Draw squeezes the eyeball's vertices between two lid curves, adds a lash line that follows the
 * upper one, then scales, places and mirrors the result. A form only changes curves, lengths and
 * outlines, never the number or order of vertices, because Character subtracts the neutral mesh
 * from each form vertex by vertex to get blend shapes.
 */
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Avatar;

/// <summary>One expression of the eye, which is drawn in a unit circle whose x runs towards the ear.</summary>
public sealed record EyeForm(string Name)
{
    private static readonly Vector2 HalfSize = new(0.096f, 0.11f);
    private static readonly Color Lash = Color.Hex(0x3A2228);

    private static readonly (float Along, Vector2 Heading)[] Flicks =
        [(0.62f, new(0.6f, 0.8f)), (0.78f, new(0.85f, 0.55f)), (0.93f, new(1, 0.25f))];

    /// <summary>
    /// The base mesh, which is why it is not among the Shapes. Static initializers run in the order
    /// of the text, so each form must stand above that list.
    /// </summary>
    public static EyeForm Neutral { get; } = new("Neutral");
    public static EyeForm Blink { get; } = Shut("Blink", x => -0.52f + 0.34f * x * x);
    public static EyeForm Smiling { get; } = Shut("Smiling", x => 0.3f - 0.62f * x * x);
    public static EyeForm Sleepy { get; } = new("Sleepy") { UpperLid = x => 0.56f - 0.14f * x - 0.3f * x * x };

    public static EyeForm Feline { get; } = new("Feline")
    {
        UpperLid = x => 0.74f + 0.16f * x - 0.3f * x * x,
        LowerLid = x => -0.84f + 0.12f * x + 0.25f * x * x,
    };

    public static EyeForm Lashes { get; } = new("Lashes") { LashLength = 0.42f };
    public static EyeForm Starry { get; } = new("Starry") { IsStarry = true };

    /// <summary>The blend shapes of the eye meshes, by index.</summary>
    public static IReadOnlyList<EyeForm> Shapes { get; } = [Blink, Smiling, Sleepy, Feline, Lashes, Starry];

    /// <summary>
    /// The circle ends at 1 and -1, so lids at 2 and -2 cut nothing off.
    /// </summary>
    private Func<float, float> UpperLid { get; init; } = _ => 2;
    private Func<float, float> LowerLid { get; init; } = _ => -2;
    /// <summary>
    /// Never zero: a stroke takes its direction from two points on its path, and the flicks must
    /// exist in every form to keep the vertices alike.
    /// </summary>
    private float LashLength { get; init; } = 0.02f;
    private bool IsStarry { get; init; }
    private bool IsShut { get; init; }

    /// <summary>The right (1) or left (-1) eye on the face; every form has the same vertices.</summary>
    public MeshDraft Draw(int side)
    {
        var eye = MeshDraft.Join(Eyeball(side).Redraw(BetweenLids), LashLine())
            .Scale(HalfSize.X, HalfSize.Y, 1).Move(new Vector3(HeadShape.EyeCentre, 0)).Scale(side, 1, 1);
        return HeadShape.OnFace(eye);
    }

    /// <summary>
    /// With both lids on one curve the whole eyeball collapses onto it, and only the lash line
    /// remains to be seen.
    /// </summary>
    private static EyeForm Shut(string name, Func<float, float> lid) =>
        new(name) { UpperLid = lid, LowerLid = lid, IsShut = true };

    private MeshDraft Eyeball(int side)
    {
        const float Inward = -0.07f;
        // Each layer lies a little further forward than the one before, up to the lash line at
        // 0.019, so that they do not flicker through one another.
        var white = Drawing.Fill(Drawing.Oval(1, 1, 24)).Move(0, 0, 0.007f)
            .Paint(point => Color.White.Shaded(0.5f * float.SmoothStep(0, 1, point.Y)));
        var rim = Drawing.Fill(Drawing.Oval(0.9f, 0.97f, 24)).Paint(Lash).Move(Inward, 0.02f, 0.009f);
        var iris = Drawing.Fill(Drawing.Oval(0.8f, 0.87f), 2)
            .Paint(point => Color.Lerp(Color.Hex(0x54405A), Color.White, float.SmoothStep(0.35f, -0.8f, point.Y)))
            .Move(Inward, 0.02f, 0.011f);
        var pupil = Drawing.Fill(Drawing.Oval(0.45f, 0.52f, 16)).Paint(Color.Hex(0x2C1A24)).Move(Inward, 0.1f, 0.013f);

        // The light comes from one side for both eyes, so the highlights are not mirrored.
        var glint = IsStarry ? Sparkle(0.6f) : Drawing.Oval(0.29f, 0.26f, 16);
        // Draw mirrors the left eye afterwards, so multiplying by side here cancels that and keeps
        // the highlight on the same side of both eyes.
        var large = Drawing.Fill(glint).Move(Inward + side * (IsStarry ? 0.12f : 0.3f), IsStarry ? 0.18f : 0.38f, 0.016f);
        var small = Drawing.Fill(Drawing.Oval(0.14f, 0.12f, 10)).Move(Inward - side * 0.36f, -0.42f, 0.016f);
        // Only the iris takes its colour from the colourway; the rest dips into white and shows
        // just its paint.
        return MeshDraft.Join(white, rim, pupil, large, small).Dip(Swatch.White).Append(iris.Dip(Swatch.Iris));
    }

    /// <summary>
    /// Pulls the diagonals in to leave four points: at a reach of 0.6, (1, 0) goes to 0.6 but
    /// (0.71, 0.71) to about (0.25, 0.25). It has 16 corners, as has the oval that it replaces.
    /// </summary>
    private static Vector2[] Sparkle(float reach) =>
        [.. Drawing.Oval(1, 1, 16).Select(corner => corner * (corner * corner * 0.8f + new Vector2(0.2f)) * reach)];

    private Vector3 BetweenLids(Vector3 point) =>
        point with { Y = MathF.Min(MathF.Max(point.Y, LowerLid(point.X)), UpperLid(point.X)) };

    private Vector2 OnUpperLid(float along)
    {
        // Runs from the nose side to the ear side, starting further in when shut. An open eye
        // follows the circle or the lid, whichever is lower: Sleepy has 0.56 in the middle, not
        // 0.95.
        var (height, across) = float.SinCosPi(float.Lerp(IsShut ? 0.92f : 0.8f, 0.05f, along));
        return new Vector2(across * 0.96f, IsShut ? UpperLid(across) : MathF.Min(height * 0.95f, UpperLid(across)));
    }

    private MeshDraft LashLine()
    {
        var line = Drawing.Stroke(14, OnUpperLid, t => IsShut ? 0.24f : float.Lerp(0.05f, 0.22f, MathF.Sin(t * 2.1f)));
        foreach (var (along, heading) in Flicks)
            line.Append(Drawing.Stroke(1, t => OnUpperLid(along) + heading * LashLength * t, t => float.Lerp(0.16f, 0.07f, t)));
        return line.Paint(Lash).Move(0, 0, 0.019f).Dip(Swatch.White);
    }
}
