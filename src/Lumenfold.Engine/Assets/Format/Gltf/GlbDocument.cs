/*
 * Opens a .glb file and resolves the indices by which its JSON refers to lists, views and buffers.
 * The constructor checks the header, takes the JSON chunk and then the binary one, and parses the
 * JSON. After that, Item and View follow indices through lists and inline buffers that are kept
 * once read. Spend holds one running total for the whole document. The elements handed out belong
 * to the parsed document and cannot be read after Dispose.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>An opened .glb file, whose every index and range is checked as it is followed.</summary>
internal sealed class GlbDocument : IDisposable
{
    // A small file can name the same data, or data that is all zeros, any number of times.
    private const long MemoryAllowance = 512L << 20;
    /// <summary>
    /// JSON nested deeper than this makes the parser throw.
    /// </summary>
    private const int DeepestJson = 128;

    private static readonly string[] KnownExtensions = ["KHR_materials_unlit", "KHR_mesh_quantization"];

    private readonly JsonDocument document;
    private readonly ReadOnlyMemory<byte> binary;
    private readonly Dictionary<string, JsonElement[]> lists = [];
    private readonly Dictionary<int, byte[]> inlineBuffers = [];
    private readonly HashSet<string> warnings = [];
    private long spent;

    public GlbDocument(ReadOnlyMemory<byte> file)
    {
        // The length is tested first, because the words at 0, 4 and 8 can only be read from a full
        // header.
        if (file.Length < GltfCodes.HeaderSize || Word(file, 0) != GltfCodes.Magic || Word(file, 4) != GltfCodes.Version)
            throw new InvalidDataException("it is no binary glTF 2 file");
        if (Word(file, 8) > file.Length)
            throw new InvalidDataException("it is cut short");

        // Bytes beyond the length that the header declares are ignored.
        var rest = file[GltfCodes.HeaderSize..(int)Word(file, 8)];
        var json = TakeChunk(ref rest, GltfCodes.JsonChunk);
        // A file may end after its JSON; its buffers then have to be inline.
        binary = rest.IsEmpty ? default : TakeChunk(ref rest, GltfCodes.BinaryChunk);
        document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = DeepestJson });
        if (document.RootElement.ValueKind is not JsonValueKind.Object and var kind)
        {
            document.Dispose();
            throw new InvalidDataException($"its JSON is {JsonReading.Describe(kind)} where glTF has an object");
        }

        if (Root.Texts("extensionsRequired").Except(KnownExtensions).FirstOrDefault() is { } unknown)
            throw new InvalidDataException($"it needs the extension {unknown}");
    }

    public JsonElement Root => document.RootElement;

    /// <summary>What was passed over in reading it, each said once.</summary>
    public IReadOnlyCollection<string> Warnings => warnings;

    /// <summary>
    /// Kept after the first call, because Item comes here for each lookup and List builds a new
    /// array. A missing list is kept as an empty one.
    /// </summary>
    public JsonElement[] All(string list) => lists.TryGetValue(list, out var items) ? items : lists[list] = Root.List(list);

    /// <summary>
    /// As an unsigned number -1 becomes 4294967295, so one comparison refuses both ends. A null
    /// index, from a property left out, throws too.
    /// </summary>
    public JsonElement Item(string list, int? index) =>
        index is { } at && (uint)at < All(list).Length
            ? All(list)[at]
            : throw new InvalidDataException($"{list} has no entry {index}");

    public ReadOnlySpan<byte> View(int? index)
    {
        var view = Item("bufferViews", index);
        var buffer = view.Int("buffer") ?? 0;
        var bytes = Item("buffers", buffer).Text("uri") is { } uri ? InlineBuffer(buffer, uri) : binary.Span;
        // Slice throws when the range is negative or leaves the buffer.
        return bytes.Slice(view.Int("byteOffset") ?? 0, view.Int("byteLength") ?? 0);
    }

    public void Warn(string warning) => warnings.Add(warning);

    /// <summary>Accounts for memory that is about to be taken.</summary>
    public void Spend(long bytes)
    {
        // The total is not lowered when memory is freed, so the allowance covers all that is read
        // from the document.
        spent += bytes;
        if (bytes < 0 || spent > MemoryAllowance)
            throw new InvalidDataException("it declares too much data");
    }

    /// <summary>The bytes of a data URI; a file never gets to name another file or an address.</summary>
    public static byte[] DecodeUri(string uri) =>
        uri.StartsWith("data:", StringComparison.Ordinal)
            ? Convert.FromBase64String(uri[(uri.IndexOf(',') + 1)..])
            : throw new InvalidDataException("it refers to data outside itself");

    public void Dispose() => document.Dispose();

    /// <summary>
    /// Many views can share a buffer, which is decoded only for the first.
    /// </summary>
    private byte[] InlineBuffer(int index, string uri) =>
        inlineBuffers.TryGetValue(index, out var bytes) ? bytes : inlineBuffers[index] = DecodeUri(uri);

    private static ReadOnlyMemory<byte> TakeChunk(ref ReadOnlyMemory<byte> rest, uint kind)
    {
        // A uint and an int are compared as longs, so a length above int's range fails here and
        // the cast below cannot wrap.
        if (rest.Length < GltfCodes.ChunkHeaderSize || Word(rest, 0) > rest.Length - GltfCodes.ChunkHeaderSize)
            throw new InvalidDataException("it is cut short");

        var content = rest.Slice(GltfCodes.ChunkHeaderSize, (int)Word(rest, 0));
        var isWanted = Word(rest, 4) == kind;
        // Moves past the chunk even if it is of another kind, in which case the caller gets empty
        // memory.
        rest = rest[(GltfCodes.ChunkHeaderSize + content.Length)..];
        return isWanted ? content : default;
    }

    private static uint Word(ReadOnlyMemory<byte> bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.Span[at..]);
}
