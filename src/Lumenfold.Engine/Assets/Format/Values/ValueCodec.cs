using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>Writes, reads, copies and compares the values of one type that templates can store.</summary>
internal abstract class ValueCodec
{
    private static readonly ConcurrentDictionary<Type, ValueCodec> ByType = new();

    /// <summary>The codec of a type for which <see cref="CanStore"/> holds.</summary>
    public static ValueCodec For(Type type) => ByType.GetOrAdd(Nullable.GetUnderlyingType(type) ?? type, Create);

    /// <summary>What a value of the type is, in words, for a file that holds something else.</summary>
    public abstract string Kind { get; }

    public static bool CanStore(Type type) => CanStore(type, []);

    /// <summary>The types of what a value of this type is made of.</summary>
    public static IEnumerable<Type> PartsOf(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return [underlying];
        if (ScalarCodec.Handles(type) || ReferenceCodec.Handles(type))
            return [];
        if (SequenceCodec.Handles(type) || DictionaryCodec.Handles(type))
            return type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;

        return StoredMember.FieldsOf(type).Select(field => field.FieldType);
    }

    public JsonNode? Write(object? value, IValueWriter file) => value is null ? null : WriteValue(value, file);

    public object? Read(JsonElement json, IValueReader file) =>
        json.ValueKind == JsonValueKind.Null ? null : ReadValue(json, file);

    /// <summary>A deep copy in which everything that <paramref name="twins"/> has a twin for is replaced by it.</summary>
    public object? Copy(object? value, Dictionary<object, object> twins) => value is null ? null : CopyValue(value, twins);

    public bool Same(object? a, object? b) => a is null || b is null ? ReferenceEquals(a, b) : SameValue(a, b);

    protected abstract JsonNode? WriteValue(object value, IValueWriter file);

    protected abstract object? ReadValue(JsonElement json, IValueReader file);

    protected virtual object CopyValue(object value, Dictionary<object, object> twins) => value;

    protected virtual bool SameValue(object a, object b) => a.Equals(b);

    private static bool CanStore(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type) || ScalarCodec.Handles(type) || ReferenceCodec.Handles(type))
            return true;

        var isComposite = SequenceCodec.Handles(type) || DictionaryCodec.Handles(type) || PlainDataCodec.Handles(type);
        return isComposite && PartsOf(type).All(part => CanStore(part, seen));
    }

    private static ValueCodec Create(Type type)
    {
        if (ScalarCodec.Handles(type))
            return new ScalarCodec(type);
        if (ReferenceCodec.Handles(type))
            return new ReferenceCodec(type);
        if (SequenceCodec.Handles(type))
            return new SequenceCodec(type);

        return DictionaryCodec.Handles(type) ? new DictionaryCodec(type) : new PlainDataCodec(type);
    }
}
