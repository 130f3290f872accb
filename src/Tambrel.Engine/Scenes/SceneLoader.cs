namespace Tambrel.Engine.Scenes;

/// <summary>A scene load that has been asked for. It is carried out at the start of the next frame.</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;

    public bool IsDone { get; internal set; }
}

/// <summary>Knows the scenes by name and keeps one of them on the stage.</summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, Func<Context, Node>> _scenes = [];
    private readonly Queue<SceneLoad> _pending = [];
    private readonly Stage _stage;
    private readonly Node _holder;

    internal SceneLoader(Stage stage, Node holder)
    {
        _stage = stage;
        _holder = holder;
    }

    public Context? Current { get; private set; }

    internal bool IsLoading => _pending.Count > 0;

    /// <param name="name">The name by which the scene is loaded.</param>
    /// <param name="install">Fills the scene's container and answers its tree.</param>
    public void Register(string name, Func<Context, Node> install) => _scenes[name] = install;

    public SceneLoad LoadAsync(string name)
    {
        if (!_scenes.ContainsKey(name))
            throw new ArgumentException($"No scene is called '{name}'.", nameof(name));

        var load = new SceneLoad(name);
        _pending.Enqueue(load);
        return load;
    }

    /// <summary>Those loads never report done.</summary>
    public void CancelPendingLoads() => _pending.Clear();

    internal void Update()
    {
        if (!_pending.TryDequeue(out var load))
            return;

        Unload();
        _stage.Mixer.StopSceneSounds();
        Current = new(_stage, load.Name, _holder, _stage.Project);
        Guard.Run(this, static loader => loader.Current!.Build(loader._scenes[loader.Current.Name]));
        load.IsDone = true;
    }

    internal void Unload()
    {
        Current?.Destroy();
        Current = null;
    }
}
