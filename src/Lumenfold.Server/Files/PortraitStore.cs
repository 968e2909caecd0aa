using System.Security.Cryptography;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Files;

/// <summary>The portraits that users have uploaded.</summary>
internal sealed class PortraitStore(string serverFolder)
{
    public const string UrlFolder = "/portraits/";

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public string Folder { get; } = Path.Combine(serverFolder, "portraits");

    /// <summary>Keeps a picture and gives the path that it is served under.</summary>
    public string Add(ReadOnlySpan<byte> png)
    {
        if (!png.StartsWith(PngSignature))
            throw new Refusal(Status.BadRequest);

        // Named by its content: the sender has no say in the path, and a new picture never hides behind a cached URL.
        string name = $"{Convert.ToHexStringLower(SHA256.HashData(png))}.png";
        Directory.CreateDirectory(Folder);
        WholeFile.Write(Path.Combine(Folder, name), png);
        return UrlFolder + name;
    }
}
