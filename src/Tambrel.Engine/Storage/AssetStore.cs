using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Storage;

/// <summary>
/// Loads assets by key. An asset is read once however many handles hold it, and unloaded when the last one is released,
/// which disposes it if it is disposable; a load of an asset that is held already is done at once.
/// </summary>
public sealed class AssetStore(Stage stage) : IDisposable
{
    private readonly Dictionary<string, (object Asset, int Holders)> _loaded = [];

    /// <param name="read">Reads the asset of a key; it may throw, which fails the load.</param>
    public AssetHandle<T> Load<T>(string key, Func<string, T> read) where T : class
    {
        var handle = new AssetHandle<T>(this, key);
        if (TryHold<T>(key) is { } held)
            handle.Complete(held, error: null);
        else
            ReadLater(handle, read);
        return handle;
    }

    /// <summary>Whether some handle holds the asset of this key.</summary>
    public bool IsLoaded(string key) => _loaded.ContainsKey(key);

    /// <summary>Unloads every asset, held or not, as the stage ends.</summary>
    public void Dispose()
    {
        foreach (var (asset, _) in _loaded.Values)
            (asset as IDisposable)?.Dispose();
        _loaded.Clear();
    }

    internal void LetGo(string key)
    {
        if (!_loaded.TryGetValue(key, out var entry))
            return;

        var (asset, holders) = entry;
        if (holders > 1)
        {
            _loaded[key] = (asset, holders - 1);
            return;
        }

        _loaded.Remove(key);
        (asset as IDisposable)?.Dispose();
    }

    private T? TryHold<T>(string key) where T : class
    {
        if (!_loaded.TryGetValue(key, out var entry) || entry.Asset is not T asset)
            return null;

        _loaded[key] = (asset, entry.Holders + 1);
        return asset;
    }

    // A scene asks for its assets as it opens, when a failure could not yet lead to another scene.
    private void ReadLater<T>(AssetHandle<T> handle, Func<string, T> read) where T : class =>
        stage.NextFrame().GetAwaiter().OnCompleted(() => Read(handle, read));

    private void Read<T>(AssetHandle<T> handle, Func<string, T> read) where T : class
    {
        if (handle.IsReleased)
            return;

        // Another load of the same key may have finished in the meantime.
        var asset = TryHold<T>(handle.Key);
        if (asset == null)
        {
            try
            {
                asset = read(handle.Key);
            }
            catch (Exception error)
            {
                handle.Complete(null, error);
                return;
            }

            _loaded[handle.Key] = (asset, 1);
        }

        handle.Complete(asset, error: null);
    }
}
