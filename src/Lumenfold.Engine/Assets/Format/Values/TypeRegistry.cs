using System.Reflection;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>
/// The types that a file may name: the concrete components and assets of the engine and of registered assemblies.
/// </summary>
internal sealed class TypeRegistry(IEnumerable<Assembly> assemblies)
{
    private readonly Assembly[] registered = [typeof(TypeRegistry).Assembly, .. assemblies];

    public static bool IsOurs(Type type) => type.Assembly.FullName!.StartsWith("Lumenfold.", StringComparison.Ordinal);

    /// <exception cref="InvalidDataException">No such subclass of <typeparamref name="T"/> is registered.</exception>
    public Type Find<T>(string? name)
        where T : EngineObject
    {
        // The run time's syntax for generic arguments could reach into any assembly.
        var isPlain = name is { Length: > 0 }
            && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '+');
        var type = isPlain
            ? registered.Select(assembly => assembly.GetType(name!)).FirstOrDefault(found => found is not null)
            : null;
        return type is { IsAbstract: false } && type.IsSubclassOf(typeof(T))
            ? type
            : throw new InvalidDataException($"'{name}' is no registered {typeof(T).Name.ToLowerInvariant()} type");
    }
}
