using System.Reflection;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>One field or property that templates store and clones copy.</summary>
/// <remarks>Plain reflection on purpose: compiling accessors costs far more at start-up than it ever saves.</remarks>
internal sealed record StoredMember(
    string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set, Lazy<NullabilityInfo> Nullability)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public ValueCodec Codec { get; } = ValueCodec.For(Type);

    /// <summary>
    /// Whether the value is null, or is a list with a null in it, where the member's type says that it never is.
    /// </summary>
    public bool Forbids(object? value) => value switch
    {
        null => Nullability.Value.ReadState == NullabilityState.NotNull,
        IEnumerable<object?> items when items.Contains(null) =>
            (Nullability.Value.ElementType ?? Nullability.Value.GenericTypeArguments[0]).ReadState == NullabilityState.NotNull,
        _ => false,
    };

    /// <summary>All state of plain data.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        BaseFirst(type)
            .SelectMany(level => level.GetFields(Declared))
            .Where(field => !field.IsDefined(typeof(TransientAttribute)));

    public static IEnumerable<StoredMember> OfPlainData(Type type) => FieldsOf(type).Select(Of);

    /// <summary>The public fields that can be stored, and everything marked as authored.</summary>
    public static IEnumerable<StoredMember> OfEngineObject(Type type)
    {
        foreach (var level in BaseFirst(type))
        {
            foreach (var field in level.GetFields(Declared))
            {
                var isOpen = field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(TransientAttribute));
                if (IsAuthored(field, field.FieldType) || (isOpen && ValueCodec.CanStore(field.FieldType)))
                    yield return Of(field);
            }

            foreach (var property in level.GetProperties(Declared).Where(property => IsAuthored(property, property.PropertyType)))
                yield return Of(property);
        }
    }

    private static bool IsAuthored(MemberInfo member, Type type) =>
        member.IsDefined(typeof(AuthoredAttribute))
        && (ValueCodec.CanStore(type) ? true : throw Unstorable(member, $"a template cannot hold a {type.Name}"));

    // The field behind a property is called "<Name>k__BackingField".
    private static StoredMember Of(FieldInfo field) => new(
        field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name,
        field.FieldType,
        field.GetValue,
        field.SetValue,
        new(() => new NullabilityInfoContext().Create(field)));

    private static StoredMember Of(PropertyInfo property)
    {
        if (property.CanWrite)
        {
            var nullability = new Lazy<NullabilityInfo>(() => new NullabilityInfoContext().Create(property));
            return new StoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue, nullability);
        }

        var field = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared);
        return Of(field ?? throw Unstorable(property, "it cannot be set"));
    }

    private static IEnumerable<Type> BaseFirst(Type? type) => type is null ? [] : BaseFirst(type.BaseType).Append(type);

    private static NotSupportedException Unstorable(MemberInfo member, string reason) =>
        new($"{member.DeclaringType!.Name}.{member.Name} is marked as authored, but {reason}.");
}
