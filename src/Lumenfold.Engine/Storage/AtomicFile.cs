using System.Text;

namespace Lumenfold.Engine.Storage;

/// <summary>A file being written under a temporary name; a kill at any moment leaves the old file or the new one.</summary>
public sealed class AtomicFile : IDisposable
{
    private const string TemporaryExtension = ".tmp";

    // Deep enough for every cache, without searching a whole disk that was named as the data folder.
    private static readonly EnumerationOptions Nearby = new() { RecurseSubdirectories = true, MaxRecursionDepth = 4 };

    private readonly string path;
    private readonly string temporaryPath;
    private readonly FileStream stream;

    /// <summary>Begins the file, making its folder when needed. Disposing it without a commit leaves no trace.</summary>
    public AtomicFile(string path)
    {
        this.path = Path.GetFullPath(path);
        string folder = Directory.CreateDirectory(Path.GetDirectoryName(this.path)!).FullName;
        temporaryPath = Path.Combine(folder, $"{Guid.NewGuid():N}{TemporaryExtension}");
        stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.ReadWrite);
    }

    public Stream Stream => stream;

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new AtomicFile(path);
        file.Stream.Write(bytes);
        file.Commit();
    }

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Removes the unfinished files that a killed run left in a folder; one that is being written stays.</summary>
    public static void DeleteLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (string file in Directory.GetFiles(folder, $"*{TemporaryExtension}", Nearby))
        {
            try
            {
                if (Guid.TryParseExact(Path.GetFileNameWithoutExtension(file), "N", out _))
                    File.OpenHandle(file, share: FileShare.None, options: FileOptions.DeleteOnClose).Dispose();
            }
            catch (Exception failure) when (failure.IsFileFailure)
            {
                // In use, or not ours to delete: it only takes room.
            }
        }
    }

    /// <summary>Flushes the content to the disk and gives it its final name.</summary>
    public void Commit()
    {
        stream.Flush(flushToDisk: true);
        stream.Dispose();
        File.Move(temporaryPath, path, overwrite: true);
    }

    public void Dispose()
    {
        try
        {
            stream.Dispose();
        }
        finally
        {
            File.Delete(temporaryPath);
        }
    }
}
