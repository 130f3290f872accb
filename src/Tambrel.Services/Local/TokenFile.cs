using System.Text;
using Tambrel.Engine.Storage;

namespace Tambrel.Services.Local;

/// <summary>Who a device is to a service, and the token that proves it.</summary>
internal sealed record Credentials(string Id, string Token)
{
    public override string ToString() => Id;
}

/// <summary>Keeps credentials on the device, for its owner's eyes only.</summary>
/// <remarks>The save is encrypted under the player id, so there are two checksummed copies, and either mends the other.</remarks>
/// <param name="mayOwnSave">Whether the game's save could be this player's; for the credentials that its key is made of.</param>
internal sealed class TokenFile(IServiceHost host, string name, Func<string, bool>? mayOwnSave = null)
{
    /// <summary>An id, a token and a checksum take a few hundred bytes; a file far larger is damaged, and not read.</summary>
    private const long MaxFileBytes = 4096;

    private readonly string[] _paths = [Path.Combine(host.DataFolder, name), Path.Combine(host.DataFolder, name + ".spare")];
    private Credentials? _cached;
    private bool _isLoaded;

    public Credentials? Current
    {
        get
        {
            if (!_isLoaded)
                Load();
            return _cached;
        }
    }

    public void Save(Credentials credentials)
    {
        if (!TryWrite(_paths[0], credentials))
            throw new ServiceRequestException(FailureReason.Network, $"{name} cannot be written");

        TryWrite(_paths[1], credentials);
        (_cached, _isLoaded) = (credentials, true);
    }

    public void Clear()
    {
        (_cached, _isLoaded) = (null, true);
        foreach (var path in _paths.Where(File.Exists))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception error) when (error.IsFileError())
            {
                host.LogWarning($"{path} could not be deleted: {error.Message}");
            }
        }
    }

    // A copy mends its twin only when it can open the save: one that cannot may be another player's, copied in.
    private void Load()
    {
        _isLoaded = true;
        var copies = Array.ConvertAll(_paths, Read);
        var readable = copies.OfType<Credentials>().Distinct().ToArray();
        _cached = readable.FirstOrDefault(copy => MayOwnSave(copy)) ?? readable.FirstOrDefault();
        if (_cached is null)
        {
            if (_paths.Any(Path.Exists))
                host.LogWarning($"No copy of {name} is readable; this device starts signed out.");
            return;
        }

        if (!MayOwnSave(_cached))
        {
            if (copies.Any(copy => copy != _cached))
                host.LogWarning($"No copy of {name} opens the save here; neither replaces the other.");
            return;
        }

        for (var i = 0; i < copies.Length; i++)
        {
            if (copies[i] != _cached && TryWrite(_paths[i], _cached))
                host.LogWarning($"{_paths[i]} was missing, damaged or another player's, and has been restored from its twin.");
        }
    }

    private bool MayOwnSave(Credentials credentials) => mayOwnSave?.Invoke(credentials.Id) ?? true;

    private Credentials? Read(string path)
    {
        try
        {
            return !PlainFiles.SetAsideOther(host, path) && File.Exists(path)
                && BoundedFile.ReadAllLines(path, MaxFileBytes) is [var id, var token, var sum] && sum == Secrets.Hash(id + token)
                ? new Credentials(id, token)
                : null;
        }
        catch (FileTooLargeException error)
        {
            SetAsideTooLarge(path, error);
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            host.LogWarning($"{path} could not be read: {error.Message}");
            return null;
        }
    }

    private void SetAsideTooLarge(string path, FileTooLargeException error)
    {
        try
        {
            File.Move(path, AsidePaths.Free(path, ".unreadable"));
            host.LogWarning($"{error.Message} It has been set aside.");
        }
        catch (Exception moveError) when (moveError.IsFileError())
        {
            host.LogWarning($"{error.Message} It could not be set aside: {moveError.Message}");
        }
    }

    /// <summary>Moves a folder that stands where a copy belongs out of the way, since it would refuse every write.</summary>
    private void SetAsideFolder(string path)
    {
        if (!Directory.Exists(path))
            return;

        Directory.Move(path, AsidePaths.Free(path, ".unreadable"));
        host.LogWarning($"A folder stood where {path} belongs, and has been set aside.");
    }

    private bool TryWrite(string path, Credentials credentials)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var (id, token) = credentials;
        var draft = path + ".tmp";
        try
        {
            Directory.CreateDirectory(host.DataFolder);
            SetAsideFolder(path);
            PlainFiles.SetAsideOther(host, path);
            File.Delete(draft);
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(Encoding.UTF8.GetBytes($"{id}\n{token}\n{Secrets.Hash(id + token)}\n"));
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            host.LogWarning($"{path} could not be written: {error.Message}");
            return false;
        }
    }
}
