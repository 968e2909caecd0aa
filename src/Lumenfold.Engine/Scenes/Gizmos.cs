/*
 * Collects coloured line segments until Clear empties the list. Spheres are stored as straight
 * segments too, so a reader of Lines handles one shape only. Calls to Line and WireSphere, with
 * their arguments, are compiled out where the calling code does not define EDITOR.
 */
using System.Diagnostics;

namespace Lumenfold.Engine.Scenes;

/// <summary>A debug line in world space.</summary>
public readonly record struct GizmoLine(Vector3 From, Vector3 To, Color Color);

/// <summary>The debug lines of this frame; only editor builds add any.</summary>
public sealed class Gizmos
{
    private const int CircleSegments = 32;

    private readonly List<GizmoLine> lines = [];

    public IReadOnlyList<GizmoLine> Lines => lines;

    [Conditional("EDITOR")]
    public void Line(Vector3 from, Vector3 to, Color color) => lines.Add(new GizmoLine(from, to, color));

    [Conditional("EDITOR")]
    public void WireSphere(Vector3 centre, float radius, Color color)
    {
        // One circle in each of the XY, YZ and ZX planes, 96 lines in all.
        Circle(centre, Vector3.UnitX * radius, Vector3.UnitY * radius, color);
        Circle(centre, Vector3.UnitY * radius, Vector3.UnitZ * radius, color);
        Circle(centre, Vector3.UnitZ * radius, Vector3.UnitX * radius, color);
    }

    internal void Clear() => lines.Clear();

    private void Circle(Vector3 centre, Vector3 across, Vector3 along, Color color)
    {
        var from = centre + across;
        for (int segment = 1; segment <= CircleSegments; segment++)
        {
            // Segment 8 of 32 is a quarter turn, so it ends at centre + along, within rounding.
            var (sin, cos) = MathF.SinCos(MathF.Tau * segment / CircleSegments);
            var to = centre + across * cos + along * sin;
            lines.Add(new GizmoLine(from, to, color));
            from = to;
        }
    }
}
