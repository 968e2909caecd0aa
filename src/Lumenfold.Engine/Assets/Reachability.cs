using System.Reflection;
using System.Runtime.CompilerServices;
using Lumenfold.Engine.Assets.Format.Values;

namespace Lumenfold.Engine.Assets;

/// <summary>Finds the assets that are still in use by following every field, private ones and captured variables too.</summary>
internal sealed class Reachability
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Beside our own types, these can hold our data; the rest of the class library only leads into the run time.
    private static readonly string[] CarrierNamespaces =
        ["System.Collections", "System.Linq", "System.Threading.Tasks", "System.Runtime.CompilerServices"];

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> open = new();
    private readonly Dictionary<Type, FieldInfo[]> fields = [];

    public static HashSet<Asset> AssetsFrom(object root, object[] except)
    {
        var walk = new Reachability();
        walk.seen.UnionWith(except);
        walk.Meet(root);
        while (walk.open.TryPop(out var next))
            walk.Visit(next);
        return [.. walk.seen.OfType<Asset>()];
    }

    private void Meet(object? value)
    {
        if (value is not (null or string or EngineObject { IsDestroyed: true }) && seen.Add(value))
            open.Push(value);
    }

    private void Visit(object value)
    {
        if (value is Delegate callback)
        {
            foreach (var single in callback.GetInvocationList())
                Meet(single.Target);
        }
        else if (value is not Array array)
        {
            foreach (var field in FieldsOf(value.GetType()))
                Meet(field.GetValue(value));
        }
        else if (MayRefer(array.GetType().GetElementType()!))
        {
            foreach (var item in array)
                Meet(item);
        }
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (fields.TryGetValue(type, out var known))
            return known;

        var found = new List<FieldInfo>();
        for (var level = IsCarrier(type) ? type : null; level is not null; level = level.BaseType)
            found.AddRange(level.GetFields(Declared).Where(field => MayRefer(field.FieldType)));
        return fields[type] = [.. found];
    }

    private bool MayRefer(Type type) =>
        !type.IsPrimitive && !type.IsPointer && !type.IsFunctionPointer && (!type.IsValueType || FieldsOf(type).Length > 0);

    private static bool IsCarrier(Type type) =>
        TypeRegistry.IsOurs(type) || type.IsValueType || type.IsAssignableTo(typeof(ITuple))
        || CarrierNamespaces.Any(name => type.Namespace?.StartsWith(name, StringComparison.Ordinal) ?? false);
}
