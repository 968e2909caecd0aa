/*
 * Add gathers stamped lines in memory, and Flush appends them to the current file once enough have
 * piled up, or when a caller asks. Before appending, a file over the size limit makes Rotate move
 * to the next one. The new index is only marked as changed then; StoreIndex writes it to the
 * preferences later, and Dispose does both remaining steps.
 */
using System.Text;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Module.Core;

/// <summary>Caches log lines and appends them in batches to one of three files, moving on when one is full.</summary>
internal sealed class RotatingLogFile : IDisposable
{
    private const int MAX_CACHE_COUNT = 100;
    private const int MAX_CACHE_SIZE = 10 * 1024 * 1024;
    private const int FileCount = 3;

    private readonly string fileSaveDir = LFFileUtils.GetBaseFilePath() + "/LFLog";
    private readonly StringBuilder fileBuilder1 = new();
    private int cueFileIndex = PlayerPrefsManager.getFileCacheIndes();
    private int fileCacheCount;
    private bool needUpdateIndex;

    /// <summary>
    /// A stored index outside 1 to 3 falls back to file 1, and Rotate then empties that file
    /// instead of moving on.
    /// </summary>
    private bool IsIndexKnown => cueFileIndex is >= 1 and <= FileCount;
    private string CurrentFile => $"{fileSaveDir}/LFLog{(IsIndexKnown ? cueFileIndex : 1)}.txt";
    private bool IsCurrentFileFull => LFFileUtils.GetFileLength(CurrentFile) > MAX_CACHE_SIZE;

    public void Add(string message)
    {
        // Tested before the line is added, so the 102nd call writes the 101 lines before it.
        if (fileCacheCount > MAX_CACHE_COUNT)
            Flush();
        fileBuilder1.Append($"{World.Current.LocalNow:yyyy-MM-dd HH:mm:ss.fff}{message}\r\n");
        fileCacheCount++;
    }

    public void Flush()
    {
        try
        {
            LFFileUtils.CheckAndCreateDir(fileSaveDir);
            // Measured before the append, so a file may pass the limit by one batch.
            if (IsCurrentFileFull)
                Rotate();
            LFFileUtils.AppendFile(CurrentFile, fileBuilder1.ToString());
            // Cleared only after the append has succeeded; a failure leaves lines and count as
            // they were.
            fileBuilder1.Clear();
            fileCacheCount = 0;
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            // A log has nowhere to report its own failure. The lines stay cached, and the next one tries again.
        }
    }

    public void StoreIndex()
    {
        if (needUpdateIndex)
            PlayerPrefsManager.setFileCacheInde(cueFileIndex);
        needUpdateIndex = false;
    }

    public void Dispose()
    {
        if (fileCacheCount > 0)
            Flush();
        StoreIndex();
    }

    private void Rotate()
    {
        // Runs 1, 2, 3 and back to 1.
        if (IsIndexKnown)
            cueFileIndex = cueFileIndex % FileCount + 1;
        // CurrentFile now names the next file, which may be full from an earlier round. It is
        // deleted then; one with room left is continued.
        if (IsCurrentFileFull)
            LFFileUtils.DestroyFile(CurrentFile);
        needUpdateIndex = true;
    }
}
