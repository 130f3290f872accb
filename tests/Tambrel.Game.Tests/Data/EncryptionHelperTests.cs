/*
 * Checks the cipher of the save files in two ways: against a fixed file, and by encrypting and
 * decrypting again. The fixed file catches a change made to Encrypt and Decrypt alike, which a
 * round trip would let pass.
 */
using System.Security.Cryptography;
using Tambrel.Data;

namespace Tambrel.Game.Tests.Data;

public sealed class EncryptionHelperTests
{
    private const string KnownFile =
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+P2aIM9eY"
        + "EjpyFkZv8QRmPDc/7/cS0xvSSuynF7nzS6MrG/wW3rOg7keu2Z7/T23N0glF/x7Ob5Rm4Vu4UgWVDR0=";

    private static readonly string BasePassword = string.Concat(Enumerable.Repeat("0123456789", 5));

    [Fact]
    public void A_file_from_an_independent_cipher_opens_under_its_player_alone()
    {
        Assert.Equal(
            """{"hello":"wörld","padding":"long enough for two blocks"}""",
            EncryptionHelper.Decrypt(KnownFile, BasePassword + "player-1"));
        Assert.Throws<CryptographicException>(() => EncryptionHelper.Decrypt(KnownFile, BasePassword + "player-2"));
    }

    /// <summary>
    /// A file is 64 bytes of prefix plus the padded text in blocks of 32. Length 31 fits one block,
    /// 64 + 32 = 96; length 32 leaves no room for padding and takes a second, 64 + 64 = 128.
    /// </summary>
    [Theory]
    [InlineData(0, 96)]
    [InlineData(31, 96)]
    [InlineData(32, 128)]
    public void Each_encryption_is_salted_afresh_and_padded_to_whole_blocks(int length, int fileLength)
    {
        var text = new string('x', length);
        string[] files = [EncryptionHelper.Encrypt(text, "secret"), EncryptionHelper.Encrypt(text, "secret")];

        Assert.All(files, file => Assert.Equal(text, EncryptionHelper.Decrypt(file, "secret")));
        Assert.All(files, file => Assert.Equal(fileLength, Convert.FromBase64String(file).Length));
        // Two files with two prefix halves each must give four different values, so nothing random
        // is reused between files or within one.
        var prefixes = files.SelectMany(file => Convert.FromBase64String(file)[..64].Chunk(32)).Select(Convert.ToHexString);
        Assert.Equal(4, prefixes.Distinct().Count());
    }
}
