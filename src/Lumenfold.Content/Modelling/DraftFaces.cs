namespace Lumenfold.Content.Modelling;

/// <summary>Works on a draft's faces: their normals, their backs, and which of them are kept.</summary>
public static class DraftFaces
{
    private const float WeldsPerUnit = 8192;

    extension(MeshDraft draft)
    {
        /// <summary>Shades smoothly, across seams too. Large faces outweigh their bevels, and so still look flat.</summary>
        public MeshDraft SmoothNormals()
        {
            var sums = new Dictionary<Vector3, Vector3>();
            for (var corner = 0; corner < draft.Indices.Count; corner++)
            {
                var face = corner - corner % 3;
                var point = draft.Positions[draft.Indices[corner]];
                var next = draft.Positions[draft.Indices[face + (corner + 1) % 3]] - point;
                var previous = draft.Positions[draft.Indices[face + (corner + 2) % 3]] - point;
                var area = Vector3.Cross(next, previous);
                var angle = MathF.Atan2(area.Length(), Vector3.Dot(next, previous));
                sums[Weld(point)] = sums.GetValueOrDefault(Weld(point)) + area * angle;
            }

            for (var vertex = 0; vertex < draft.VertexCount; vertex++)
            {
                var sum = sums.GetValueOrDefault(Weld(draft.Positions[vertex]));
                draft.Normals[vertex] = sum.LengthSquared() > 1e-24f ? Vector3.Normalize(sum) : Vector3.UnitY;
            }

            return draft;
        }

        /// <summary>A new draft in which every face is flat, for cut things such as crystals.</summary>
        public MeshDraft Faceted()
        {
            var faceted = new MeshDraft();
            foreach (var face in draft.Indices.Chunk(3))
            {
                var origin = draft.Positions[face[0]];
                var normal = Vector3.Normalize(
                    Vector3.Cross(draft.Positions[face[1]] - origin, draft.Positions[face[2]] - origin));
                faceted.Indices.AddRange(face.Select(
                    vertex => faceted.AddVertex(draft.Positions[vertex], normal, draft.Colors[vertex], draft.Uvs[vertex])));
            }

            return faceted;
        }

        /// <summary>Gives a thin sheet a back.</summary>
        public MeshDraft WithBack() => draft.Append(draft.Copy().TurnInsideOut());

        /// <summary>A new draft without the faces whose three corners are all hidden.</summary>
        public MeshDraft Without(Func<Vector3, bool> isHidden)
        {
            var rest = new MeshDraft();
            var kept = new Dictionary<int, int>();
            var seen = draft.Indices.Chunk(3).Where(face => !face.All(vertex => isHidden(draft.Positions[vertex])));
            foreach (var vertex in seen.SelectMany(face => face))
            {
                if (!kept.ContainsKey(vertex))
                    kept[vertex] =
                        rest.AddVertex(draft.Positions[vertex], draft.Normals[vertex], draft.Colors[vertex], draft.Uvs[vertex]);
                rest.Indices.Add(kept[vertex]);
            }

            return rest;
        }
    }

    private static Vector3 Weld(Vector3 point) => Vector3.Round(point * WeldsPerUnit) + Vector3.Zero;
}
