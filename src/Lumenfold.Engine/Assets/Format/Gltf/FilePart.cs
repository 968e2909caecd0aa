namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Marks a failure with the part of the file that was being read, such as "node 3", for its message.</summary>
internal static class FilePart
{
    private const string Key = "part";

    public static T Of<T>(string part, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure)
        {
            // The innermost part is the one that says most.
            if (!failure.Data.Contains(Key))
                failure.Data[Key] = part;
            throw;
        }
    }

    public static void Of(string part, Action read) => Of(part, () =>
    {
        read();
        return true;
    });

    /// <summary>The part that a failure or one of its causes was marked with, if any.</summary>
    public static string? Find(Exception? failure)
    {
        string? found = null;
        for (; failure is not null; failure = failure.InnerException)
            found = failure.Data[Key] as string ?? found;
        return found;
    }
}
