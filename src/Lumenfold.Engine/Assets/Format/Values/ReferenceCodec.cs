/*
 * Stores a link as whatever name the file gives its target, and turns that name back into the
 * object on reading.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>References to objects, transforms, components and assets.</summary>
internal sealed class ReferenceCodec(Type type) : ValueCodec
{
    public override string Kind => $"a link to a {type.Name}";

    public static bool Handles(Type type) => type == typeof(Transform) || type.IsAssignableTo(typeof(EngineObject));

    protected override JsonNode? WriteValue(object value, IValueWriter file) => file.Refer(value);

    protected override object? ReadValue(JsonElement json, IValueReader file)
    {
        // An unresolved link stays null here; StoredMember.Forbids later decides whether the
        // member may hold it.
        var target = file.Resolve(json);
        return target is null || type.IsInstanceOfType(target)
            ? target
            : throw new InvalidDataException($"a {target.GetType().Name} stands where a {type.Name} belongs");
    }

    /// <summary>
    /// A target that is cloned too is replaced by its twin; a link to anything else keeps pointing
    /// at the same object.
    /// </summary>
    protected override object CopyValue(object value, Dictionary<object, object> twins) => twins.GetValueOrDefault(value, value);
}
