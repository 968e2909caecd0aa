using System.Runtime.CompilerServices;

namespace Lumenfold.Rendering.Gpu;

/// <summary>The three columns of a matrix that place an instance or a bone in the world.</summary>
internal readonly record struct Placement(Vector4 X, Vector4 Y, Vector4 Z)
{
    private const uint FirstLocation = 5;
    private const int Columns = 3;

    public static Placement Identity => new(Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ);

    public static Placement From(in Matrix4x4 matrix)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new Placement(columns.X, columns.Y, columns.Z);
    }

    /// <summary>A mirrored mesh shows its triangles the other way round.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0;

    /// <summary>Has the bound vertex array read one placement an instance from a buffer, from an index on.</summary>
    public static void Describe(GL gl, uint buffer, int first)
    {
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        var stride = Unsafe.SizeOf<Placement>();
        for (var column = 0; column < Columns; column++)
        {
            gl.Feed(FirstLocation + (uint)column, 4, stride, first * stride + column * Unsafe.SizeOf<Vector4>());
            gl.VertexAttribDivisor(FirstLocation + (uint)column, 1);
        }
    }
}
