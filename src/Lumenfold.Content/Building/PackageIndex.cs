/*
 * Encodes all entries into one manifest and pairs it with a text file that holds the manifest's
 * SHA-256 and a line break. Both go to Folder, where ContentOutput also puts the packaged files,
 * so a change of Name or Version moves them together.
 */
using System.Text;
using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Content.Building;

/// <summary>Makes the asset package's manifest and hash file from what all recipes put into it.</summary>
internal static class PackageIndex
{
    public const string Folder = $"server/files/GameAssets/Android/{Name}/{Version}/";
    public const string Name = "DefaultPackage";
    public const string Version = "1_4";

    public static Dictionary<string, byte[]> Files(IEnumerable<PackageEntry> entries)
    {
        var manifest = new PackageManifest(Name, Version, entries).Encode();
        return new()
        {
            [Folder + PackageManifest.FileName(Name, Version)] = manifest,
            [Folder + PackageManifest.HashFileName(Name, Version)] = Encoding.UTF8.GetBytes(Digest.Of(manifest) + "\n"),
        };
    }
}
