/*
 * Encrypts UTF-8 text with DES in ECB mode, and decrypts it again, through the shared Run. An
 * instance holds only its key and Run builds a new cipher each time, so calls share no changing
 * state.
 */
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Lumenfold.Server.Wire;

/// <summary>Turns a body into the upper-case hex of its DES-ECB ciphertext, and back.</summary>
public sealed class BodyCipher
{
    private const int KeyLength = 8;

    private readonly KeyParameter key;

    public BodyCipher(string keyText)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(keyText[..Math.Min(keyText.Length, KeyLength)]);
        // The second test catches characters beyond ASCII: "é1234567" has eight characters but
        // nine bytes.
        if (keyText.Length < KeyLength || bytes.Length != KeyLength)
            throw new InvalidDataException($"desKey must begin with {KeyLength} ASCII characters.");
        key = new KeyParameter(bytes);
    }

    public string Encrypt(string text) => Convert.ToHexString(Run(encrypting: true, Encoding.UTF8.GetBytes(text)));

    /// <summary>The plain text, or null when the hex is not a ciphertext of this key.</summary>
    public string? Decrypt(string hex)
    {
        try
        {
            return Encoding.UTF8.GetString(Run(encrypting: false, Convert.FromHexString(hex)));
        }
        catch (Exception error) when (error is FormatException or CryptoException)
        {
            return null;
        }
    }

    private byte[] Run(bool encrypting, byte[] input)
    {
        // The default PKCS#7 padding fills up the last block, so five bytes become 16 hex digits
        // and eight bytes become 32.
        var cipher = new PaddedBufferedBlockCipher(new EcbBlockCipher(new DesEngine()));
        cipher.Init(encrypting, key);
        return cipher.DoFinal(input);
    }
}
