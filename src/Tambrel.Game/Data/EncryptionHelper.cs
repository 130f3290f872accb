using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Tambrel.Data;

/// <summary>The cipher of the save files, and the encoding that keeps preferences from being read at a glance.</summary>
public static class EncryptionHelper
{
    public const int KeySize = 256;
    public const int DerivationIterations = 11478;
    public const int EncodeIterations = 5;

    /// <summary>The length in bytes of the key, the salt, the initialisation vector and a block alike.</summary>
    private const int Width = KeySize / 8;

    // The files carry no checksum, but a damaged block deciphers to noise, and noise is next to never valid UTF-8.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Loads the cipher on a spare thread, so that reading the save does not hold up the start.</summary>
    public static void WarmUp() => Task.Run(() => Decrypt(Encrypt(nameof(WarmUp), ""), ""));

    /// <summary>Base64 of a new salt, a new initialisation vector and the text under Rijndael-256 in CBC mode.</summary>
    public static string Encrypt(string plainText, string password)
    {
        var salt = Generate256BitsOfRandomEntropy();
        var iv = Generate256BitsOfRandomEntropy();
        var cipherBytes = MakeCipher(forEncryption: true, password, salt, iv).DoFinal(Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. iv, .. cipherBytes]);
    }

    /// <exception cref="CryptographicException">The text is damaged, or the password does not fit it.</exception>
    public static string Decrypt(string cipherText, string password)
    {
        try
        {
            var bytes = Convert.FromBase64String(cipherText);
            if (bytes.Length < 3 * Width)
                throw new CryptographicException("The cipher text is cut short.");

            var cipher = MakeCipher(forEncryption: false, password, salt: bytes[..Width], iv: bytes[Width..(2 * Width)]);
            return StrictUtf8.GetString(cipher.DoFinal(bytes[(2 * Width)..]));
        }
        catch (Exception error) when (error is FormatException or CryptoException or DecoderFallbackException)
        {
            throw new CryptographicException("The cipher text is damaged or was written under another password.", error);
        }
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(Width);

    public static string Encode(string plainText) => Repeat(Base64Encode, plainText);

    /// <exception cref="FormatException">The text is not what <see cref="Encode"/> writes.</exception>
    public static string Decode(string encodedText) => Repeat(Base64Decode, encodedText);

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Base64Decode(string encodedText) => Encoding.UTF8.GetString(Convert.FromBase64String(encodedText));

    private static string Repeat(Func<string, string> step, string text)
    {
        for (var round = 0; round < EncodeIterations; round++)
            text = step(text);
        return text;
    }

    // .NET's own Rijndael is AES, which has only the 128-bit block.
    private static PaddedBufferedBlockCipher MakeCipher(bool forEncryption, string password, byte[] salt, byte[] iv)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(password, salt, DerivationIterations, HashAlgorithmName.SHA1, Width);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(KeySize)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
