using System.Security.Cryptography;
using Tambrel.Engine;
using Tambrel.Engine.Storage;
using Tambrel.Services.Accounts;

namespace Tambrel.Data;

/// <summary>The password of the save files: a base password followed by the player's id.</summary>
/// <param name="builtInBasePassword">
/// The build's. Without one, a random one is made and kept in the data folder; twice, as the save is lost with it.
/// </param>
public sealed class SaveKey(string dataFolder, string? builtInBasePassword, IAuthenticationService authentication)
{
    private const int BasePasswordLength = 50;

    /// <summary>The password and a line break take 52 bytes; a file far larger is damaged, and not read.</summary>
    private const long MaxFileBytes = 4096;

    private readonly string _path = Path.Combine(dataFolder, "save.key");
    private readonly string _sparePath = Path.Combine(dataFolder, "save.key.bak");
    private string? _basePassword = builtInBasePassword;

    /// <summary>What the spare file holds, while the two disagree and no save has yet shown which is right.</summary>
    private string? _disputedSpare;

    private string? _recordedOwner;
    private bool _hasTakenOver;
    private bool _hasOwnerFailed;

    public string Password => BasePassword + authentication.PlayerId;

    private string BasePassword => _basePassword ??= LoadOrMake();

    public string Encrypt(string plainText) => EncryptionHelper.Encrypt(plainText, Password);

    /// <summary>Whether the last text deciphered was written for an earlier player, and is to be written anew.</summary>
    public bool OpenedForFormerOwner { get; private set; }

    public string Decrypt(string cipherText)
    {
        string plainText;
        OpenedForFormerOwner = false;
        try
        {
            plainText = EncryptionHelper.Decrypt(cipherText, Password);
        }
        catch (CryptographicException) when (_disputedSpare != null)
        {
            plainText = EncryptionHelper.Decrypt(cipherText, _disputedSpare + authentication.PlayerId);
            _basePassword = Restore(_disputedSpare);
            _disputedSpare = null;
        }
        catch (CryptographicException) when (TryOpenForFormerOwner(cipherText, out var opened))
        {
            if (!_hasTakenOver)
                Log.Warning(
                    "The save was written for a player whose sign-in token is lost, and passes to the player signed in now.");
            (plainText, _hasTakenOver, OpenedForFormerOwner) = (opened, true, true);
        }

        if (_disputedSpare != null)
            TryWrite(_sparePath, BasePassword);
        _disputedSpare = null;
        return plainText;
    }

    /// <summary>Puts the signed-in player first among the save's owners, once a file has been written for them.</summary>
    /// <remarks>A refusal costs the save nothing, so it is only logged, once, and tried again with the next save.</remarks>
    public void RecordOwner()
    {
        if (authentication.PlayerId is not { } playerId || playerId == _recordedOwner)
            return;

        try
        {
            SaveOwners.Record(dataFolder, playerId);
            (_recordedOwner, _hasOwnerFailed) = (playerId, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_hasOwnerFailed)
                Log.Warning($"The save was written, but {SaveOwners.FileName} could not be. It names the save's player in case "
                    + $"both sign-in tokens are lost, and is tried again with the next save: {error.Message}");
            _hasOwnerFailed = true;
        }
    }

    // The progress moves to the new player; the old identity is never taken up again without its token.
    private bool TryOpenForFormerOwner(string cipherText, out string plainText)
    {
        foreach (var owner in SaveOwners.Read(dataFolder).Where(owner => owner != authentication.PlayerId))
        {
            try
            {
                plainText = EncryptionHelper.Decrypt(cipherText, BasePassword + owner);
                return true;
            }
            catch (CryptographicException)
            {
                // Not this one's either.
            }
        }

        plainText = "";
        return false;
    }

    /// <exception cref="FileKindUnknownException">
    /// The system would not say what is there: a key that is there may not be replaced by a new one, which would lose
    /// every save written under it, so no key is known until it says.
    /// </exception>
    private static string? Read(string path)
    {
        try
        {
            if (!AtomicFile.SetAsideUnlessOpenable(path))
                return null;

            var text = BoundedFile.ReadAllText(path, MaxFileBytes).TrimEnd('\r', '\n');
            return text.Length == BasePasswordLength && !text.AsSpan().ContainsAnyExceptInRange(' ', '~') ? text : null;
        }
        catch (FileTooLargeException error)
        {
            Log.Warning($"{error.Message} It is set aside.");
            AtomicFile.SetAside(path);
            return null;
        }
        catch (Exception error) when (error is (IOException or UnauthorizedAccessException) and not FileKindUnknownException)
        {
            return null;
        }
    }

    private static void TryWrite(string path, string basePassword)
    {
        try
        {
            AtomicFile.SetAside(path);
            AtomicFile.WriteText(path, basePassword, ownerOnly: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be written.", error);
        }
    }

    private string LoadOrMake()
    {
        var spare = Read(_sparePath);
        var basePassword = Read(_path) ?? (spare == null ? Make() : Restore(spare));
        if (spare == null)
        {
            // A spare that is missing is simply made; one that is there and does not read is damage, and said so.
            if (Path.Exists(_sparePath))
                Log.Warning("save.key.bak is damaged and is set aside and written again from save.key.");
            TryWrite(_sparePath, basePassword);
        }
        else if (spare != basePassword)
            _disputedSpare = spare;
        return basePassword;
    }

    private string Restore(string spare)
    {
        Log.Warning("save.key is missing or damaged and is restored from its spare copy.");
        TryWrite(_path, spare);
        return spare;
    }

    // A failure here must be passed on: a save written under a password that was not kept could never be read.
    private string Make()
    {
        if (Path.Exists(_path))
            Log.Error("save.key is damaged and has no spare copy, so a new key is made.");

        var printable = Enumerable.Range('!', '~' - '!' + 1).Select(code => (char)code).ToArray();
        var basePassword = RandomNumberGenerator.GetString(printable, BasePasswordLength);
        AtomicFile.SetAside(_path);
        AtomicFile.WriteText(_path, basePassword, ownerOnly: true);
        return basePassword;
    }
}
