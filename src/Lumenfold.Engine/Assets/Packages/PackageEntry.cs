using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Lumenfold.Engine.Assets.Packages;

/// <summary>What a package's manifest says of one asset.</summary>
/// <param name="Location">The name by which it is loaded.</param>
/// <param name="Extension">Tells the kind of file, with its dot.</param>
/// <param name="Size">The file's length in bytes.</param>
/// <param name="Sha256">The file's digest in lower-case hex.</param>
public sealed record PackageEntry(string Location, string Extension, long Size, string Sha256)
{
    /// <summary>
    /// On the server and in the cache alike, a file is named by its content, so no version can be mistaken for another.
    /// </summary>
    [JsonIgnore]
    public string FileName => Sha256 + Extension;

    internal bool IsSound =>
        Location.Length > 0
        && Size is >= 0 and <= AssetFile.LargestFile
        && Sha256.Length == 2 * SHA256.HashSizeInBytes && Sha256.All(char.IsAsciiHexDigitLower)
        && (Extension is "" || (Extension is ['.', _, ..] && Extension[1..].All(char.IsAsciiLetterOrDigit)));

    public static PackageEntry Describe(string fileName, byte[] bytes) =>
        new(AssetName.WithoutExtension(fileName), Path.GetExtension(fileName), bytes.Length, DigestOf(bytes));

    internal bool Matches(byte[] bytes) => bytes.Length == Size && DigestOf(bytes) == Sha256;

    private static string DigestOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
