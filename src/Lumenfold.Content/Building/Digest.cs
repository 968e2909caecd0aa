using System.Security.Cryptography;
using System.Text;

namespace Lumenfold.Content.Building;

/// <summary>SHA-256 as lower-case hex.</summary>
internal static class Digest
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The digest of a set of lines, whatever their order.</summary>
    public static string OfSet(IEnumerable<string> lines) =>
        Of(Encoding.UTF8.GetBytes(string.Join('\n', lines.Order(StringComparer.Ordinal))));
}
