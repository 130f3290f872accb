namespace Tambrel.Engine.Storage;

/// <summary>One load of an asset: whether it has finished, what it loaded, and the release that lets the asset go.</summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly AssetStore _store;
    private Action<AssetHandle<T>>? _whenDone;

    internal AssetHandle(AssetStore store, string key) => (_store, Key) = (store, key);

    public string Key { get; }

    public bool IsDone { get; private set; }

    /// <summary>The loaded asset; none while loading, after a failure and once released.</summary>
    public T? Result { get; private set; }

    /// <summary>Why the load failed, if it did.</summary>
    public Exception? Error { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Runs the action when the load has finished: before returning, if it has already.</summary>
    public void WhenDone(Action<AssetHandle<T>> action)
    {
        if (IsDone)
            action(this);
        else
            _whenDone += action;
    }

    /// <summary>
    /// Lets the asset go; once no handle holds it, it is unloaded and disposed of. A load still under way is dropped.
    /// </summary>
    public void Release()
    {
        if (IsReleased)
            return;

        IsReleased = true;
        _whenDone = null;
        if (Result != null)
            _store.LetGo(Key);
        Result = null;
    }

    internal void Complete(T? result, Exception? error)
    {
        (IsDone, Result, Error) = (true, result, error);
        var whenDone = _whenDone;
        _whenDone = null;
        whenDone?.Invoke(this);
    }
}
