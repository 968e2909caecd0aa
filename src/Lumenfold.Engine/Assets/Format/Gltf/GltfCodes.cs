namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>The numbers that glTF 2.0 gives its chunks, component types, buffer targets, modes and samplers.</summary>
internal static class GltfCodes
{
    public const uint Magic = 0x46546C67;
    public const uint Version = 2;
    public const uint JsonChunk = 0x4E4F534A;
    public const uint BinaryChunk = 0x004E4942;
    public const int HeaderSize = 12;
    public const int ChunkHeaderSize = 8;

    public const int SignedByte = 5120;
    public const int UnsignedByte = 5121;
    public const int SignedShort = 5122;
    public const int UnsignedShort = 5123;
    public const int UnsignedInt = 5125;
    public const int Float = 5126;

    public const int VertexBuffer = 34962;
    public const int IndexBuffer = 34963;

    public const int Triangles = 4;
    public const int TriangleStrip = 5;
    public const int TriangleFan = 6;

    public const int ClampToEdge = 33071;
    public const int Repeat = 10497;

    /// <summary>Vertex colours that glow lie beyond 1, which COLOR_0 does not allow.</summary>
    public const string BrightColorAttribute = "_BRIGHT_COLOR";
}
