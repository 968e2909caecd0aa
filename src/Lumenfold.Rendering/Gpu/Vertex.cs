using System.Runtime.CompilerServices;

namespace Lumenfold.Rendering.Gpu;

/// <summary>A vertex as the surface shaders read it. <c>Rise</c> holds its shares of the top colour and of the sway.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color, Vector2 Rise)
{
    public const uint BonesLocation = 8;
    public const uint WeightsLocation = 9;

    /// <summary>Has the bound vertex array read its vertices from a buffer, with no skin.</summary>
    public static void Describe(GL gl, uint buffer)
    {
        gl.DisableVertexAttribArray(BonesLocation);
        gl.DisableVertexAttribArray(WeightsLocation);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        ReadOnlySpan<int> floats = [3, 3, 2, 4, 2];
        var offset = 0;
        for (var location = 0; location < floats.Length; location++)
        {
            gl.Feed((uint)location, floats[location], Unsafe.SizeOf<Vertex>(), offset);
            offset += floats[location] * sizeof(float);
        }
    }
}
