namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Converts between the engine's left-handed space and glTF's right-handed one, either way, by mirroring x.</summary>
internal static class Handedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Flip(Vector3 vector) => new(0 - vector.X, vector.Y, vector.Z);

    public static Quaternion Flip(Quaternion rotation) => new(rotation.X, 0 - rotation.Y, 0 - rotation.Z, rotation.W);

    public static Matrix4x4 Flip(Matrix4x4 matrix) => Mirror * matrix * Mirror;

    /// <summary>A mirror turns triangles inside out; this turns them back.</summary>
    public static int[] FlipTriangles(int[] indices)
    {
        var flipped = new int[indices.Length - indices.Length % 3];
        for (var i = 0; i < flipped.Length; i += 3)
            (flipped[i], flipped[i + 1], flipped[i + 2]) = (indices[i], indices[i + 2], indices[i + 1]);
        return flipped;
    }
}
