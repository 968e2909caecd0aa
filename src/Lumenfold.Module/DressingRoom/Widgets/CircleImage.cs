using Lumenfold.Engine.UI;

namespace Lumenfold.Module.DressingRoom;

/// <summary>An image cut to a circle, or to a sector of it that starts on the right and runs anticlockwise.</summary>
public sealed class CircleImage : Image
{
    private const int FewestSegments = 4;
    private const int MostSegments = 360;

    [Authored]
    public int segments { get; set; } = 40;

    [Authored]
    public float fillPercent
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>A part of the circle is a slice of pie; otherwise it is cut off along a chord.</summary>
    [Authored]
    public bool fillFromCenter { get; set; } = true;

    public override int Appearance => HashCode.Combine(base.Appearance, segments, fillPercent, fillFromCenter);

    public void SetFillAmount(float amount) => fillPercent = amount;

    public void SetSmoothness(int smoothness) => segments = Math.Clamp(smoothness, FewestSegments, MostSegments);

    public override bool PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        var count = (int)MathF.Ceiling(fillPercent * segments);
        if (segments < FewestSegments || count <= 0)
            return true;

        var rect = this.RectTransform.Rect;
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        if (fillFromCenter || fillPercent >= 1)
            mesh.AddVertex(rect.Center, new Vector2(0.5f));

        for (var step = 0; step <= count; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.Tau / segments);
            mesh.AddVertex(rect.Center + radius * new Vector2(cos, sin), new Vector2(cos + 1, sin + 1) / 2);
        }

        for (var rim = 1; rim < mesh.Vertices.Count - 1; rim++)
            mesh.AddTriangle(0, rim, rim + 1);
        return true;
    }
}
