/*
 * Packs named byte arrays into a zip in memory, and reads single entries back in full. Entries are
 * sorted by ordinal name and share one fixed time, so neither the order of the input nor the clock
 * changes the bytes.
 */
using System.IO.Compression;

namespace Lumenfold.Content.Building;

/// <summary>Packs files into a zip whose bytes depend on nothing but the files.</summary>
internal static class Zip
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> files, CompressionLevel level)
    {
        using var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(name, level);
                entry.LastWriteTime = FixedTime;
                using var content = entry.Open();
                content.Write(bytes);
            }
        }

        // Must come after the archive is disposed, because that writes the zip's central
        // directory.
        return packed.ToArray();
    }

    public static byte[] Read(ZipArchive archive, string name)
    {
        var entry = archive.GetEntry(name) ?? throw new InvalidDataException($"The archive lacks '{name}'.");
        // Sized from the entry's header; ReadExactly throws if the data ends sooner.
        var bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        return bytes;
    }
}
