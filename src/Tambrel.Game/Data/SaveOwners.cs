using System.Security.Cryptography;
using System.Text;
using Tambrel.Engine;
using Tambrel.Engine.Storage;

namespace Tambrel.Data;

/// <summary>
/// The ids of the players for whom the save files were written, the latest first. A save opens only under its player's id,
/// so this is what lets a device that lost its sign-in token hand its progress to the player it signs up next.
/// </summary>
/// <remarks>
/// An id is no credential: the key also needs the base password, and the service needs the token. The ids are kept in the
/// clear with a checksum, so that damage reads as no record rather than as another player.
/// </remarks>
public static class SaveOwners
{
    public const string FileName = "save.owner";

    /// <summary>The same record again: with both sign-in tokens lost, it is all that still names the save's player.</summary>
    private const string TwinName = FileName + ".bak";

    /// <summary>Enough for files that a crash left a step behind the others.</summary>
    private const int Remembered = 3;

    /// <summary>Three ids and a checksum take a few hundred bytes; a file far larger is damaged, and not read.</summary>
    private const long MaxFileBytes = 4096;

    /// <summary>Whether the save could be this player's: false only when it is known to be another's.</summary>
    public static bool MayBelongTo(string dataFolder, string playerId) =>
        Read(dataFolder) is not [var latest, ..] || latest == playerId;

    /// <returns>The ids, the latest first, from both copies; none when both are missing or damaged.</returns>
    public static string[] Read(string dataFolder) =>
        [.. ReadOne(Path.Combine(dataFolder, FileName)).Concat(ReadOne(Path.Combine(dataFolder, TwinName))).Distinct()];

    /// <summary>Puts the player first, once a save file has been written for them. A failure is passed on.</summary>
    public static void Record(string dataFolder, string playerId)
    {
        // Damage reads as no record, so a copy that is there and names nobody is damaged. One set aside is logged already.
        foreach (var name in (string[])[FileName, TwinName])
        {
            var path = Path.Combine(dataFolder, name);
            if (ReadOne(path) is [] && File.Exists(path))
                Log.Warning($"{name} is damaged and is written again.");
        }

        var ids = Read(dataFolder).Prepend(playerId).Distinct().Take(Remembered).ToArray();
        AtomicFile.WriteText(
            Path.Combine(dataFolder, FileName), $"{string.Join('\n', ids)}\n{Checksum(ids)}\n", Path.Combine(dataFolder, TwinName),
            ownerOnly: true);
    }

    private static string[] ReadOne(string path)
    {
        try
        {
            return AtomicFile.SetAsideUnlessOpenable(path)
                && BoundedFile.ReadAllLines(path, MaxFileBytes) is [.. var ids, var sum] && ids.Length > 0
                && sum == Checksum(ids)
                ? ids
                : [];
        }
        catch (FileTooLargeException error)
        {
            Log.Warning($"{error.Message} It is set aside.");
            AtomicFile.SetAside(path);
            return [];
        }
        catch (Exception error) when (error is (IOException or UnauthorizedAccessException) and not FileKindUnknownException)
        {
            return [];
        }
    }

    private static string Checksum(string[] ids) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', ids))));
}
