/*
 * Stores arrays and lists in one of two forms: a JSON array with each item written by the
 * element's codec, or a JSON object whose view points at raw bytes in the binary chunk. The
 * constructor settles whether the type may use bytes at all, and WriteValue then decides by
 * length. ReadValue goes by the JSON kind instead, so it takes either form at any length.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>Arrays and lists; long arrays of numbers or vectors go into the binary chunk.</summary>
internal sealed class SequenceCodec : ValueCodec
{
    private const int ShortestBinary = 16;

    private static readonly Type[] ListKinds = [typeof(List<>), typeof(IReadOnlyList<>), typeof(IList<>)];

    private static readonly Type[] BinaryElements =
    [
        typeof(byte), typeof(short), typeof(int), typeof(float),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion),
    ];

    private readonly Type element;
    private readonly Type? listType;
    private readonly ValueCodec items;
    /// <summary>
    /// Bytes per element, such as 12 for Vector3, or 0 where the binary form is ruled out, as it is
    /// for lists.
    /// </summary>
    private readonly int binarySize;

    public SequenceCodec(Type type)
    {
        element = type.GetElementType() ?? type.GenericTypeArguments[0];
        // The interface kinds are built as a List too, which can be assigned to them.
        listType = type.IsArray ? null : typeof(List<>).MakeGenericType(element);
        items = For(element);
        binarySize = type.IsArray && BinaryElements.Contains(element) ? RuntimeHelpers.SizeOf(element.TypeHandle) : 0;
    }

    public override string Kind => "a list";

    public static bool Handles(Type type) =>
        type.IsSZArray || (type.IsGenericType && ListKinds.Contains(type.GetGenericTypeDefinition()));

    protected override JsonNode? WriteValue(object value, IValueWriter file) =>
        binarySize > 0 && value is Array { Length: >= ShortestBinary } array
            ? new JsonObject { ["view"] = file.AddView(BytesOf(array)) }
            : new JsonArray([.. Items(value).Select(item => items.Write(item, file))]);

    protected override object? ReadValue(JsonElement json, IValueReader file)
    {
        if (binarySize == 0 || json.ValueKind != JsonValueKind.Object)
            return Collect(json.GetArrayLength(), json.EnumerateArray().Select(item => items.Read(item, file)));

        var bytes = file.View(json.GetProperty("view").GetInt32());
        // A view of 240 bytes gives 20 Vector3. With bytes left over the division rounds down, and
        // CopyTo throws because the array is too short for them.
        var array = Array.CreateInstance(element, bytes.Length / binarySize);
        bytes.CopyTo(BytesOf(array));
        return array;
    }

    protected override object CopyValue(object value, Dictionary<object, object> twins)
    {
        // These elements hold no references, so a shallow clone is already a deep copy.
        if (binarySize > 0)
            return ((Array)value).Clone();

        var source = Items(value).ToList();
        return Collect(source.Count, source.Select(item => items.Copy(item, twins)));
    }

    /// <summary>
    /// The counts are compared first because Zip stops at the shorter side, which would make [1, 2]
    /// equal to [1, 2, 3].
    /// </summary>
    protected override bool SameValue(object a, object b) =>
        Items(a).Count() == Items(b).Count() && Items(a).Zip(Items(b), items.Same).All(same => same);

    private static IEnumerable<object?> Items(object sequence) => ((IEnumerable)sequence).Cast<object?>();

    private IList Collect(int count, IEnumerable<object?> values)
    {
        var collected = listType is null ? Array.CreateInstance(element, count) : (IList)Activator.CreateInstance(listType)!;
        // An array has a fixed size and refuses Add, while a new list is empty and has no index to
        // set yet.
        foreach (var (index, value) in values.Index())
        {
            if (listType is null)
                collected[index] = value;
            else
                collected.Add(value);
        }

        return collected;
    }

    /// <summary>
    /// The span lies over the array's own memory, so ReadValue fills the array by writing to it.
    /// Its length is not checked by the runtime, so call this only when binarySize is the element's
    /// true size, not 0.
    /// </summary>
    private Span<byte> BytesOf(Array array) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * binarySize);
}
