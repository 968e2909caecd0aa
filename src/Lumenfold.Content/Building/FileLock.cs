namespace Lumenfold.Content.Building;

/// <summary>Keeps other builds out for as long as it is held; the system frees it when a process dies.</summary>
internal static class FileLock
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

    public static async Task<IDisposable> TakeAsync(string path)
    {
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                await Task.Delay(RetryPause);
            }
        }
    }
}
