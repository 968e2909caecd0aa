/*
 * Turns a mesh into one path and fills it, with the picture as a shader if there is one and with
 * the paint's colour otherwise. Outline builds the path, and Spread the matrix that lays the
 * picture over it. The shader is disposed on return but stays set on the paint, so the paint must
 * be reset before its next use.
 */
using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>Draws an image's own mesh as one filled outline, which, unlike loose triangles, gets a smooth edge.</summary>
internal static class MeshPainter
{
    public static void Draw(SKCanvas canvas, SKPaint paint, UiMesh mesh, SKImage? picture, SKSamplingOptions sampling)
    {
        if (mesh.Triangles.Count == 0)
            return;

        using var outline = Outline(mesh);
        using var shader = picture?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, Spread(mesh, picture));
        paint.Shader = shader;
        canvas.DrawPath(outline, paint);
    }

    // With every triangle wound the same way, the edges that they share cancel out.
    private static SKPath Outline(UiMesh mesh)
    {
        using var path = new SKPathBuilder();
        foreach (var triangle in mesh.Triangles)
        {
            var (a, b, c) = triangle;
            // Corners (0, 0), (0, 1), (1, 0) give -1, so the last two change places.
            if (Area(mesh, triangle) < 0)
                (b, c) = (c, b);

            path.MoveTo(PointOf(mesh.Vertices[a]));
            path.LineTo(PointOf(mesh.Vertices[b]));
            path.LineTo(PointOf(mesh.Vertices[c]));
            path.Close();
        }

        return path.Detach();
    }

    // From the picture's pixels to the mesh, as its largest triangle has it.
    private static SKMatrix Spread(UiMesh mesh, SKImage picture)
    {
        // One matrix serves the whole mesh, so its triangles need to agree on how the picture
        // lies. MaxBy would throw on an empty list, which Draw has ruled out.
        var (a, b, c) = mesh.Triangles.MaxBy(triangle => MathF.Abs(Area(mesh, triangle)));
        // The result takes (0, 0), (1, 0) and (0, 1) to the triangle's three corners.
        Matrix3x2 Frame(Func<UiVertex, SKPoint> place)
        {
            var origin = place(mesh.Vertices[a]);
            var first = place(mesh.Vertices[b]) - origin;
            var second = place(mesh.Vertices[c]) - origin;
            return new Matrix3x2(first.X, first.Y, second.X, second.Y, origin.X, origin.Y);
        }

        var inPicture = Frame(vertex => new SKPoint(vertex.Uv.X * picture.Width, (1 - vertex.Uv.Y) * picture.Height));
        // The left factor applies first: picture to unit triangle, then unit triangle to mesh.
        // Texture coordinates that span no area have no inverse, and the identity is used.
        var spread = Matrix3x2.Invert(inPicture, out var fromPicture) ? fromPicture * Frame(PointOf) : Matrix3x2.Identity;
        return new SKMatrix(spread.M11, spread.M21, spread.M31, spread.M12, spread.M22, spread.M32, 0, 0, 1);
    }

    private static SKPoint PointOf(UiVertex vertex) => new(vertex.Position.X, -vertex.Position.Y);

    /// <summary>
    /// Twice the signed area, positive when the corners run anticlockwise with y up.
    /// </summary>
    private static float Area(UiMesh mesh, (int A, int B, int C) triangle)
    {
        var first = mesh.Vertices[triangle.B].Position - mesh.Vertices[triangle.A].Position;
        var second = mesh.Vertices[triangle.C].Position - mesh.Vertices[triangle.A].Position;
        return first.X * second.Y - first.Y * second.X;
    }
}
