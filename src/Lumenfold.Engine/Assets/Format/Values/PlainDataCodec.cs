/*
 * Stores a struct or plain object as a JSON object, leaving the work on its fields to the type's
 * StoredType, which uses one codec per member. Writing omits members equal to those of a blank
 * instance, and reading starts from a new instance, so omitted members regain their defaults.
 * Copying passes the twins map on, so links inside the data follow the clone.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>Structs, and the program's own plain classes and records, stored field by field.</summary>
internal sealed class PlainDataCodec(Type type) : ValueCodec
{
    // Looked up late, because a type may hold a list of its own kind.
    private StoredType Stored => field ??= StoredType.Of(type);

    private bool CopiesByValue { get; } = IsPureValue(type);

    public override string Kind => $"a {type.Name}";

    public static bool Handles(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive
            : !type.IsAbstract && !type.IsArray && !type.IsSubclassOf(typeof(Delegate)) && TypeRegistry.IsOurs(type);

    protected override JsonNode? WriteValue(object value, IValueWriter file)
    {
        // Data that holds itself would otherwise end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return value.GetType() == type
            ? Stored.Write(value, file)
            : throw new NotSupportedException($"A {value.GetType().Name} cannot be stored as a {type.Name}.");
    }

    protected override object? ReadValue(JsonElement json, IValueReader file)
    {
        // The value stays boxed while its fields are set, so a struct's fields land in the
        // instance that is returned.
        var value = Stored.Create();
        Stored.Read(value, json, file);
        return value;
    }

    protected override object CopyValue(object value, Dictionary<object, object> twins)
    {
        if (CopiesByValue || value.GetType() != type)
            return value;
        if (twins.TryGetValue(value, out var copy))
            return copy;

        // The copy is entered before its fields are filled, so a field that leads back to the
        // value finds it and the recursion ends.
        twins[value] = copy = Stored.Create();
        Stored.Copy(value, copy, twins);
        return copy;
    }

    protected override bool SameValue(object a, object b) =>
        Stored.Members.All(member => member.Codec.Same(member.Get(a), member.Get(b)));

    /// <summary>
    /// True for a struct of two floats, false for one with a list field, since the list needs a
    /// copy of its own.
    /// </summary>
    private static bool IsPureValue(Type type) => type == typeof(string) || (type.IsValueType && PartsOf(type).All(IsPureValue));
}
