/*
 * Builds a zip archive in memory from name and content pairs, one entry for each pair in the order
 * given.
 */
using System.IO.Compression;

namespace Lumenfold.Testing;

/// <summary>Packs the files of a bundle.</summary>
public static class Zip
{
    public static byte[] Of(params IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        // The inner block has disposed the archive by now, which writes the zip's closing
        // directory; bytes taken earlier would not open.
        return packed.ToArray();
    }
}
