namespace Lumenfold.Desktop.Launch;

/// <summary>Makes sure of the data folder at start, so that a user never learns of a bad one by losing a save.</summary>
internal static class DataFolder
{
    /// <summary>Creates the folder when it is missing and returns its full path.</summary>
    /// <exception cref="IOException">Nothing can be written there.</exception>
    public static string Prepare(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            var probe = Path.Combine(folder, Path.GetRandomFileName());
            File.OpenHandle(probe, FileMode.CreateNew, FileAccess.Write, options: FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException($"The data folder '{path}' cannot be written: {failure.Message}", failure);
        }
    }
}
