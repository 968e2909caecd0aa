using System.Reflection.Metadata;

namespace Lumenfold.Content.Building;

/// <summary>Reads, from the running program's debug symbols, the SHA-256 that each source file had when compiled.</summary>
internal static class CompiledSources
{
    /// <summary>The digests by path relative to <paramref name="sourceRoot"/>.</summary>
    public static Dictionary<string, string> Read(string sourceRoot)
    {
        var digests = new Dictionary<string, string>();
        foreach (var symbols in Directory.GetFiles(AppContext.BaseDirectory, "Lumenfold.*.pdb"))
        {
            using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
            var reader = provider.GetMetadataReader();
            foreach (var document in reader.Documents.Select(reader.GetDocument))
            {
                var path = Path.GetRelativePath(sourceRoot, reader.GetString(document.Name)).Replace('\\', '/');
                digests[path] = Convert.ToHexStringLower(reader.GetBlobBytes(document.Hash));
            }
        }

        return digests;
    }
}
