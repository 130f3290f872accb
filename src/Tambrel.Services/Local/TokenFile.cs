using System.Text;

namespace Tambrel.Services.Local;

/// <summary>Who a device is to a service, and the token that proves it.</summary>
internal sealed record Credentials(string Id, string Token)
{
    public override string ToString() => Id;
}

/// <summary>Keeps credentials on the device, for its owner's eyes only.</summary>
/// <remarks>The save is encrypted under the player id, so there are two checksummed copies, and either mends the other.</remarks>
internal sealed class TokenFile(IServiceHost host, string name)
{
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

    private void Load()
    {
        _isLoaded = true;
        var copies = Array.ConvertAll(_paths, Read);
        _cached = copies[0] ?? copies[1];
        if (_cached is null)
        {
            if (_paths.Any(File.Exists))
                host.LogWarning($"No copy of {name} is readable; this device starts signed out.");
            return;
        }

        for (var i = 0; i < copies.Length; i++)
        {
            if (copies[i] != _cached && TryWrite(_paths[i], _cached))
                host.LogWarning($"{_paths[i]} was missing or damaged, and has been restored from its twin.");
        }
    }

    private Credentials? Read(string path)
    {
        try
        {
            return File.Exists(path) && File.ReadAllLines(path) is [var id, var token, var sum] && sum == Secrets.Hash(id + token)
                ? new Credentials(id, token)
                : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            host.LogWarning($"{path} could not be read: {error.Message}");
            return null;
        }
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
