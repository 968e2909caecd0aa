using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Avatar;

/// <summary>One shape of the mouth: an oval whose corners are lifted by <paramref name="Curl"/>.</summary>
public sealed record MouthForm(string Name, float HalfWidth, float UpperLip, float LowerLip, float Curl)
{
    /// <summary>The path of the mouth below the model, for clips that key its blend shapes.</summary>
    public const string Path = "Geometry/geo/head001/mouth";

    private const float Height = 1.212f;

    public static MouthForm Neutral { get; } = new("Neutral", 0.05f, 0.002f, 0.046f, 0.018f);

    /// <summary>The blend shapes of the mouth, by index.</summary>
    public static IReadOnlyList<MouthForm> Shapes { get; } =
    [
        new("Laugh", 0.06f, 0.012f, 0.068f, 0.016f),
        new("Round", 0.028f, 0.016f, 0.048f, -0.014f),
        new("Closed", 0.048f, -0.004f, 0.016f, 0.024f),
        new("Sad", 0.038f, 0.004f, 0.012f, -0.022f),
    ];

    /// <summary>The mouth on the face; every form has the same vertices.</summary>
    public MeshDraft Draw()
    {
        var opening = Drawing.Fill(Drawing.Oval(1, 1)).Paint(Color.Hex(0xB4424F)).Move(0, 0, 0.006f);
        var tongue = Drawing.Fill(Drawing.Oval(0.52f, 0.34f, 14)).Paint(Color.Hex(0xF97C88)).Move(0, -0.36f, 0.0075f);
        return HeadShape.OnFace(MeshDraft.Join(opening, tongue).Redraw(Shape).Dip(Swatch.White));
    }

    private Vector3 Shape(Vector3 point) => new(
        point.X * HalfWidth,
        Height + float.Lerp(-LowerLip, UpperLip, (point.Y + 1) / 2) + Curl * point.X * point.X,
        point.Z);
}
