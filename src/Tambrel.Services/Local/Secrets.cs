using System.Security.Cryptography;
using System.Text;

namespace Tambrel.Services.Local;

/// <summary>Random ids and tokens, and the hashes under which the store knows tokens.</summary>
internal static class Secrets
{
    /// <summary>Starts every token, so that one that strays into a report can be found and struck out.</summary>
    public const string TokenPrefix = "token_";

    public static string NewId() => RandomNumberGenerator.GetHexString(20, lowercase: true);

    public static string NewToken() => TokenPrefix + RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Hash(string text) => Hash(Encoding.UTF8.GetBytes(text));

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
