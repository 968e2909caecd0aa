using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Avatar;

/// <summary>Flat fills and strokes that face +z. Being geometry, their edges stay crisp however near the camera comes.</summary>
internal static class Drawing
{
    public static Vector2[] Oval(float halfWidth, float halfHeight, int corners = 20) =>
        [.. Outlines.Polar(corners, _ => 1).Select(corner => corner * new Vector2(halfWidth, halfHeight))];

    /// <summary>Fills an outline round the origin in rings, so that it can bend and carry a gradient.</summary>
    public static MeshDraft Fill(IReadOnlyList<Vector2> outline, int rings = 1)
    {
        var draft = new MeshDraft();
        draft.AddVertex(Vector3.Zero, Vector3.UnitZ);
        for (var ring = 1; ring <= rings; ring++)
        {
            var first = draft.VertexCount;
            for (var corner = 0; corner < outline.Count; corner++)
            {
                draft.AddVertex(new Vector3(outline[corner] * ring / rings, 0), Vector3.UnitZ);
                var (here, next) = (first + corner, first + (corner + 1) % outline.Count);
                if (ring == 1)
                    draft.AddTriangle(0, here, next);
                else
                    draft.AddQuad(here - outline.Count, here, next, next - outline.Count);
            }
        }
        return draft;
    }

    /// <summary>A brush stroke with round ends; path and width are asked from 0 to 1.</summary>
    public static MeshDraft Stroke(int steps, Func<float, Vector2> path, Func<float, float> width)
    {
        var draft = new MeshDraft();
        AddRung(0, -0.48f, 0.35f);
        AddRung(0, -0.3f, 0.8f);
        for (var step = 0; step <= steps; step++)
            AddRung((float)step / steps, 0, 1);
        AddRung(1, 0.3f, 0.8f);
        AddRung(1, 0.48f, 0.35f);
        return draft;

        void AddRung(float along, float beyond, float share)
        {
            var ahead = Vector2.Normalize(path(MathF.Min(along + 0.03f, 1)) - path(MathF.Max(along - 0.03f, 0)));
            var middle = path(along) + ahead * beyond * width(along);
            var left = new Vector2(-ahead.Y, ahead.X) * width(along) * share / 2;
            var first = draft.AddVertex(new Vector3(middle - left, 0), Vector3.UnitZ);
            draft.AddVertex(new Vector3(middle + left, 0), Vector3.UnitZ);
            if (first > 0)
                draft.AddQuad(first - 2, first, first + 1, first - 1);
        }
    }

    public static MeshDraft Line(Vector2 from, Vector2 to, float width) => Stroke(1, t => Vector2.Lerp(from, to, t), _ => width);

    extension(MeshDraft draft)
    {
        /// <summary>Moves each vertex and leaves the normals alone.</summary>
        public MeshDraft Redraw(Func<Vector3, Vector3> move)
        {
            for (var vertex = 0; vertex < draft.VertexCount; vertex++)
                draft.Positions[vertex] = move(draft.Positions[vertex]);
            return draft;
        }

        public MeshDraft Dip(Swatch swatch) => Colorway.Dip(draft, swatch);
    }
}
