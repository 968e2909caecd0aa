/*
 * Builds the image's mesh from a grid of four by four vertices and a fan of triangles for each
 * rounded corner. PopulateMesh hands over to Populate, which subclasses may override; it asks
 * Fitted for the rectangle to draw and its share of the texture. Corners, isRound and the arc
 * angles share one order, anticlockwise from the right top, and must change together.
 */
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.DressingRoom;

/// <summary>An image whose four corners can each be rounded.</summary>
public class RoundedCornerImage : Image
{
    // Indices into a grid of four by four vertices, column by column from the top left.
    private static readonly (int, int, int)[] Body = [(2, 5, 1), (2, 5, 6), (7, 8, 4), (7, 8, 11), (10, 13, 9), (10, 13, 14)];

    /// <summary>
    /// A vertex has the index 4 * column + row: Center 9 is column 2, row 1, one radius in from
    /// both edges, and Tip 12 is the right top corner itself.
    /// </summary>
    private static readonly (int Center, int Tip, int Before, int After)[] Corners =
        [(9, 12, 8, 13), (5, 0, 4, 1), (6, 3, 2, 7), (10, 15, 14, 11)];

    public float cornerRadius = 8;
    public int cornerSegments = 8;
    public bool leftTop = true;
    public bool rightTop = true;
    public bool leftBottom = true;
    public bool rightBottom = true;
    public ContentMode contentMode;

    /// <summary>How a sprite of another shape than the rectangle is fitted.</summary>
    public enum ContentMode
    {
        ScaleToFill,
        AspectFill,
        AspectFit,
    }

    /// <summary>
    /// HashCode.Combine takes at most eight values, and all eight places are used; another field
    /// that shapes the mesh needs a nested call.
    /// </summary>
    public override int Appearance =>
        HashCode.Combine(base.Appearance, cornerRadius, cornerSegments, leftTop, rightTop, leftBottom, rightBottom, contentMode);

    public sealed override bool PopulateMesh(UiMesh mesh)
    {
        Populate(mesh);
        return true;
    }

    public virtual void Populate(UiMesh vh)
    {
        vh.Clear();
        var (rect, uv) = Fitted();
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        void Add(Vector2 position) => vh.AddVertex(position, uv.Min + uv.Size * (position - rect.Min) / rect.Size);

        foreach (var x in (ReadOnlySpan<float>)[rect.X, rect.X + cornerRadius, rect.Max.X - cornerRadius, rect.Max.X])
        {
            foreach (var y in (ReadOnlySpan<float>)[rect.Max.Y, rect.Max.Y - cornerRadius, rect.Y + cornerRadius, rect.Y])
                Add(new Vector2(x, y));
        }

        vh.Triangles.AddRange(Body);
        ReadOnlySpan<bool> isRound = [rightTop, leftTop, leftBottom, rightBottom];
        // One segment cuts the corner off straight; zero would divide by zero below.
        var segments = Math.Max(1, cornerSegments);
        for (var quarter = 0; quarter < Corners.Length; quarter++)
        {
            var (center, tip, before, after) = Corners[quarter];
            var arc = vh.Vertices.Count;
            for (var step = 0; step <= segments; step++)
            {
                var (sin, cos) = MathF.SinCos((quarter + (float)step / segments) * MathF.PI / 2);
                Add(vh.Vertices[center].Position + cornerRadius * new Vector2(cos, sin));
                if (isRound[quarter] && step > 0)
                    vh.AddTriangle(center, arc + step, arc + step - 1);
            }

            if (isRound[quarter])
                continue;

            // A square corner takes two triangles that meet along the line from center to tip; its
            // arc vertices stay unused.
            vh.AddTriangle(center, tip, before);
            vh.AddTriangle(center, tip, after);
        }
    }

    private (Rect Rect, Rect Uv) Fitted()
    {
        var rect = this.RectTransform.Rect;
        if (Texture is not { } texture || Sprite is not { Rect: var pixels })
            return (rect, default);

        var textureSize = new Vector2(texture.Width, texture.Height);
        var uv = Rect.FromCorners(pixels.Min / textureSize, pixels.Max / textureSize);
        // A 200 by 100 rectangle and a 100 by 100 sprite give (2, 1): AspectFit shrinks the
        // rectangle to 100 by 100, while AspectFill keeps it and shows the middle half of the
        // sprite's height.
        var stretch = rect.Size / pixels.Size;
        return contentMode switch
        {
            ContentMode.AspectFit => (Narrowed(rect, new Vector2(Math.Min(stretch.X, stretch.Y)) / stretch), uv),
            ContentMode.AspectFill => (rect, Narrowed(uv, stretch / Math.Max(stretch.X, stretch.Y))),
            _ => (rect, uv),
        };
    }

    private static Rect Narrowed(Rect rect, Vector2 share) =>
        Rect.FromCorners(rect.Center - rect.Size * share / 2, rect.Center + rect.Size * share / 2);
}
