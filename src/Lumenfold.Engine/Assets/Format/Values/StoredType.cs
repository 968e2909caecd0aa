using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumenfold.Engine.Assets.Format.Gltf;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>The stored members of a component, an asset or plain data, and what is done with all of them at once.</summary>
internal sealed class StoredType
{
    private static readonly ConcurrentDictionary<Type, StoredType> ByType = new();

    private readonly Type type;
    private readonly bool hasConstructor;
    private readonly bool isPlainData;

    private StoredType(Type type)
    {
        this.type = type;
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []);
        hasConstructor = type.IsValueType || constructor is not null;
        isPlainData = !type.IsSubclassOf(typeof(EngineObject));
        Members = [.. isPlainData ? StoredMember.OfPlainData(type) : StoredMember.OfEngineObject(type)];
    }

    public StoredMember[] Members { get; }

    /// <summary>Whether an instance can be made; plain data needs no constructor, as all its fields are stored.</summary>
    public bool CanCreate => hasConstructor || isPlainData;

    /// <summary>An untouched instance, whose values are the defaults.</summary>
    public object Blank => field ??= CreateBlank();

    public static StoredType Of(Type type) => ByType.GetOrAdd(type, static type => new StoredType(type));

    public object Create()
    {
        if (!CanCreate)
            throw new NotSupportedException($"A {type.Name} cannot lie inside a template; make it a resource and link to it.");

        return hasConstructor ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>The members that differ from their defaults.</summary>
    public JsonObject Write(object owner, IValueWriter file)
    {
        var json = new JsonObject();
        var blank = Blank;
        foreach (var member in Members)
        {
            var value = member.Get(owner);
            if (!member.Codec.Same(value, member.Get(blank)))
                json[member.Name] = member.Codec.Write(value, file);
        }

        return json;
    }

    /// <summary>Sets the members that are named; names that the type no longer has are passed over.</summary>
    public void Read(object owner, JsonElement json, IValueReader file)
    {
        foreach (var member in Members)
        {
            // A member that is not named keeps its default, which is null when no constructor gave it one.
            var isNamed = json.TryGetProperty(member.Name, out var stored);
            if (!isNamed && (hasConstructor || member.Type.IsValueType))
                continue;

            var value = isNamed ? ReadMember(member, stored, file) : null;
            if (member.Forbids(value) && (value is not null || !hasConstructor || member.Get(owner) is not null))
                throw new InvalidDataException($"{type.Name}.{member.Name} lacks a value");

            member.Set(owner, value);
        }
    }

    // The codecs read with the JSON reader's own checks, whose words say nothing of the member; only ours pass as they are.
    private object? ReadMember(StoredMember member, JsonElement stored, IValueReader file)
    {
        try
        {
            return member.Codec.Read(stored, file);
        }
        catch (Exception failure) when (failure is not (InvalidDataException or NotSupportedException))
        {
            var held = JsonReading.Describe(stored.ValueKind);
            throw new InvalidDataException(
                $"{type.Name}.{member.Name} holds {held} that cannot be read as {member.Codec.Kind}", failure);
        }
    }

    public void Copy(object source, object target, Dictionary<object, object> twins)
    {
        foreach (var member in Members)
            member.Set(target, member.Codec.Copy(member.Get(source), twins));
    }

    private object CreateBlank()
    {
        var blank = Create();
        if (blank is Component component)
            SceneObject.Detached(type.Name).Add(component);

        // It is only ever read, and must not count among a world's live assets.
        (blank as Asset)?.Destroy();
        return blank;
    }
}
