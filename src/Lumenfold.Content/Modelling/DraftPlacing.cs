namespace Lumenfold.Content.Modelling;

/// <summary>Moves, turns, scales and repeats drafts. Angles are in degrees.</summary>
public static class DraftPlacing
{
    extension(MeshDraft draft)
    {
        public MeshDraft Move(Vector3 offset) => draft.Transform(Matrix4x4.CreateTranslation(offset));

        public MeshDraft Move(float x, float y, float z) => draft.Move(new Vector3(x, y, z));

        public MeshDraft Scale(float factor) => draft.Scale(factor, factor, factor);

        public MeshDraft Scale(float x, float y, float z) => draft.Transform(Matrix4x4.CreateScale(x, y, z));

        public MeshDraft Turn(Quaternion rotation) => draft.Transform(Matrix4x4.CreateFromQuaternion(rotation));

        /// <summary>Turns about z, then x, then y, as the engine's Euler angles do.</summary>
        public MeshDraft Turn(float x, float y, float z) => draft.Transform(Matrix4x4.CreateFromYawPitchRoll(
            float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z)));

        /// <summary>Tips the draft over by the shortest way, until its y axis points along the direction.</summary>
        public MeshDraft PointAlong(Vector3 direction)
        {
            var unit = Vector3.Normalize(direction);
            return unit.Y < -0.9999f
                ? draft.Turn(180, 0, 0)
                : draft.Turn(Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, unit), 1 + unit.Y)));
        }

        /// <summary>Adds the draft's mirror image on the other side of x = 0.</summary>
        public MeshDraft WithMirror() => draft.Append(draft.Copy().Scale(-1, 1, 1));

        /// <summary>A new draft of copies set evenly round the y axis.</summary>
        public MeshDraft Ring(int count) =>
            MeshDraft.Join(Enumerable.Range(0, count).Select(index => draft.Copy().Turn(0, 360f * index / count, 0)));

        /// <summary>Moves every vertex freely and works out the normals anew.</summary>
        public MeshDraft Deform(Func<Vector3, Vector3> warp)
        {
            for (var vertex = 0; vertex < draft.VertexCount; vertex++)
                draft.Positions[vertex] = warp(draft.Positions[vertex]);
            return draft.SmoothNormals();
        }
    }
}
