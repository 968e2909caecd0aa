namespace Lumenfold.Module.Flow;

/// <summary>Reads the names by which the host asks for things.</summary>
internal static class HostNames
{
    /// <summary>The member of exactly that name; numbers, lists and other spellings are no names.</summary>
    public static T? Parse<T>(string? name) where T : struct, Enum =>
        name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;
}
