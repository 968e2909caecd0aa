using System.Security.Cryptography;
using System.Text;

namespace Lumenfold.Module.Backend;

/// <summary>MD5 digests of a text's UTF-8 bytes, for the backend's signatures and for cache names.</summary>
public static class MD5Utility
{
    public static string MD5Encrypt32(string encryptContent) => Convert.ToHexStringLower(Digest(encryptContent));

    /// <summary>The middle eight bytes, in upper case.</summary>
    public static string MD5Encrypt16(string encryptContent) => Convert.ToHexString(Digest(encryptContent), 4, 8);

    public static string MD5Encrypt64(string encryptContent) => Convert.ToBase64String(Digest(encryptContent));

    private static byte[] Digest(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));
}
