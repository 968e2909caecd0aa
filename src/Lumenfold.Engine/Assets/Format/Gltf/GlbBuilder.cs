/*
 * Gathers glTF JSON and binary data in memory and writes both out as one .glb file. Each Add
 * method answers the index by which later JSON refers to the new item; AddPoints builds on
 * AddAccessor, and that on AddView. The views name buffer 0 before it exists, and Finish, to be
 * called once and last, adds that entry and lays out the header and chunks.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>A .glb file in the making: its JSON lists and its binary chunk.</summary>
internal sealed class GlbBuilder
{
    private readonly MemoryStream binary = new();

    public JsonObject Json { get; } = new() { ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "Lumenfold" } };

    public static JsonArray Numbers(params float[] values) => new([.. values.Select(value => (JsonNode)value)]);

    public static JsonArray Numbers(IEnumerable<int> values) => new([.. values.Select(value => (JsonNode)value)]);

    public static JsonArray Numbers(Vector3 vector) => Numbers(vector.X, vector.Y, vector.Z);

    /// <summary>Appends to one of the file's top-level lists and answers the index there.</summary>
    public int Add(string list, JsonObject item)
    {
        var items = (Json[list] ??= new JsonArray()).AsArray();
        items.Add(item);
        return items.Count - 1;
    }

    public int AddView(ReadOnlySpan<byte> bytes, int? target = null)
    {
        // The offset must be taken before the bytes are written. The length leaves out the padding
        // that follows.
        var view = new JsonObject { ["buffer"] = 0, ["byteOffset"] = binary.Length, ["byteLength"] = bytes.Length };
        if (target is not null)
            view["target"] = target;
        binary.Write(bytes);
        // Keeps the start of each view on a multiple of 4, as components of up to 4 bytes need.
        binary.Write(new byte[Padding(bytes.Length)]);
        return Add("bufferViews", view);
    }

    public int AddAccessor<T>(T[] items, string type, int componentType = GltfCodes.Float, int? target = GltfCodes.VertexBuffer)
        where T : unmanaged =>
        Add("accessors", new JsonObject
        {
            ["bufferView"] = AddView(MemoryMarshal.AsBytes(items.AsSpan()), target),
            ["componentType"] = componentType,
            ["count"] = items.Length,
            ["type"] = type,
        });

    /// <summary>Adds positions or their offsets, with the bounds that glTF demands of them.</summary>
    public int AddPoints(Vector3[] points)
    {
        var index = AddAccessor(points, "VEC3");
        var accessor = Json["accessors"]![index]!;
        // Taken component by component, so the bounds need not be one of the points. Aggregate
        // throws on an empty array, so there must be at least one point.
        accessor["min"] = Numbers(points.Aggregate(Vector3.Min));
        accessor["max"] = Numbers(points.Aggregate(Vector3.Max));
        return index;
    }

    public byte[] Finish()
    {
        // Has to come before the JSON becomes text. Without binary data, both the buffer and its
        // chunk are left out.
        if (binary.Length > 0)
            Add("buffers", new JsonObject { ["byteLength"] = binary.Length });

        var text = Json.ToJsonString();
        // Spaces are harmless after JSON. The padding goes by UTF-8 bytes, since a character can
        // take more than one.
        var json = Encoding.UTF8.GetBytes(text + new string(' ', Padding(Encoding.UTF8.GetByteCount(text))));
        var binarySize = binary.Length > 0 ? GltfCodes.ChunkHeaderSize + (int)binary.Length : 0;
        var file = new byte[GltfCodes.HeaderSize + GltfCodes.ChunkHeaderSize + json.Length + binarySize];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write(GltfCodes.Magic);
        writer.Write(GltfCodes.Version);
        writer.Write(file.Length);
        WriteChunk(writer, GltfCodes.JsonChunk, json);
        if (binarySize > 0)
            WriteChunk(writer, GltfCodes.BinaryChunk, binary.ToArray());
        return file;
    }

    private static void WriteChunk(BinaryWriter writer, uint kind, byte[] content)
    {
        writer.Write(content.Length);
        writer.Write(kind);
        writer.Write(content);
    }

    /// <summary>
    /// The bytes missing to the next multiple of 4: 5 gives 3, and 8 gives 0.
    /// </summary>
    private static int Padding(int length) => -length & 3;
}
