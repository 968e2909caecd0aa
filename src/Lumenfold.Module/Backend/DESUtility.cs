using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Lumenfold.Module.Backend;

/// <summary>The body cipher that the backend speaks: DES in ECB mode with PKCS#7 padding, written as hex.</summary>
public static class DESUtility
{
    private const int KeyLength = 8;

    public static string DESEncrypt(string encryptContent, string encryptkey) =>
        Convert.ToHexString(Cipher(forEncryption: true, encryptkey).DoFinal(Encoding.UTF8.GetBytes(encryptContent)));

    /// <summary>An odd last digit, such as a line break, is ignored.</summary>
    public static string DESDecrypt(string encryptContent, string encryptkey)
    {
        byte[] ciphertext = Convert.FromHexString(encryptContent.AsSpan(0, encryptContent.Length / 2 * 2));
        return Encoding.UTF8.GetString(Cipher(forEncryption: false, encryptkey).DoFinal(ciphertext));
    }

    private static PaddedBufferedBlockCipher Cipher(bool forEncryption, string key)
    {
        if (key.Length < KeyLength || !Ascii.IsValid(key.AsSpan(0, KeyLength)))
            throw new ArgumentException($"A DES key must begin with {KeyLength} ASCII characters.", nameof(key));

        var cipher = new PaddedBufferedBlockCipher(new EcbBlockCipher(new DesEngine()), new Pkcs7Padding());
        cipher.Init(forEncryption, new KeyParameter(Encoding.ASCII.GetBytes(key, 0, KeyLength)));
        return cipher;
    }
}
