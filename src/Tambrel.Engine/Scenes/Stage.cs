using SkiaSharp;
using Tambrel.Engine.Audio;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Input;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Storage;
using Tambrel.Engine.Text;
using Tambrel.Engine.Tweening;

namespace Tambrel.Engine.Scenes;

/// <summary>A running game: its tree, clocks and input. A host feeds it events, updates it and lets it draw.</summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? _current;

    private readonly FrameContext _frameContext = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly List<Node> _shownNodes = [];
    private readonly Renderer _renderer;
    private bool _needsLayout;
    private bool _isFrameAwaited;
    private bool _isDisposed;

    public Stage(IPlatform platform)
    {
        Platform = platform;
        MakeCurrent();
        Localizer = new(platform.ContentFolder);
        Fonts = new(platform.ContentFolder);
        Routines = new(Time);
        Assets = new(this);
        DisplayList = new(this);
        Input = new(this);
        _renderer = new(this);
        Root = new() { Name = "Stage", Frame = Frame.Sized(Screen.Width, Screen.Height) };
        Root.BecomeRoot(this, container: null);
        Scenes = new(this, Root.Add(new Node { Name = "Scenes" }));
        Project = new(this, "Project", Root, parent: null);
        Resize(Screen.Width, Screen.Height);
    }

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    /// <summary>Raised first of the quit steps, while the whole game is still there.</summary>
    public event Action? Quitting;

    /// <summary>The stage that this thread is running.</summary>
    public static Stage Current => _current ?? throw new InvalidOperationException("No stage runs on this thread.");

    public IPlatform Platform { get; }

    public ScreenMetrics Screen => Platform.Screen;

    public Random Random => Platform.Random;

    public GameTime Time { get; } = new();

    /// <summary>The assets that the game loads by key, each held until its handles are released.</summary>
    public AssetStore Assets { get; }

    public InputRouter Input { get; }

    public Mixer Mixer { get; } = new();

    public Localizer Localizer { get; }

    public FontLibrary Fonts { get; }

    public Node Root { get; }

    /// <summary>What lives for the whole run. Within a sorting layer it is drawn over the scene.</summary>
    public Context Project { get; }

    public SceneLoader Scenes { get; }

    /// <summary>The sorting layers from back to front. A node that names none is in the first.</summary>
    public IReadOnlyList<string> SortingLayers { get; set; } = ["Default"];

    /// <summary>Fills the window round the screen when their proportions differ.</summary>
    public Sprite? Surround { get; set; }

    public Viewport Viewport { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool NeedsRedraw { get; private set; }

    /// <summary>Whether a load or a request waits for nothing but the next update, which a host may then run early.</summary>
    public bool HasWorkWaiting => _isFrameAwaited || Scenes.IsLoading;

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; } = new();

    internal DisplayList DisplayList { get; }

    /// <summary>Builds the project context: <paramref name="install"/> fills its container and answers its tree.</summary>
    public void Start(Func<Context, Node> install) => Project.Build(install);

    /// <summary>Makes this the stage of the calling thread, which matters only where two take turns.</summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_frameContext);
    }

    public void Update(float realSeconds)
    {
        MakeCurrent();
        _isFrameAwaited = false;
        Time.Advance(realSeconds);
        Scenes.Update();
        _frameContext.RunPosted();
        UpdateLayout();
        UpdateNodes();
        Project.Container.Tick();
        Scenes.Current?.Container.Tick();
        Routines.Update();
        Tweens.Update(Time);
        UpdateLayout();
        Input.EndFrame();
    }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        Viewport = Viewport.Fit(Screen.Size, new(pixelWidth, pixelHeight));
        Redraw();
    }

    public void Redraw()
    {
        NeedsRedraw = true;
        DisplayList.IsStale = true;
    }

    public void Draw(SKCanvas canvas)
    {
        var entries = DisplayList.Entries;
        NeedsRedraw = false;
        _renderer.Draw(canvas, entries);
    }

    public void SetFocused(bool isFocused)
    {
        if (IsFocused == isFocused)
            return;

        IsFocused = isFocused;
        if (!isFocused)
            Input.CancelPointer();
        Guard.Run(() => FocusChanged?.Invoke(isFocused));
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        Guard.Run(() => PauseChanged?.Invoke(isPaused));
    }

    public Task NextFrame()
    {
        _isFrameAwaited = true;
        return After(Wait.NextFrame);
    }

    /// <summary>Completes on the frame loop after some real time; never, if the game quits first.</summary>
    public Task Delay(float seconds) => After(Wait.RealSeconds(seconds));

    /// <summary>Completes on the frame loop once the wait is over; never, if the game quits first.</summary>
    public Task After(Wait wait)
    {
        var completion = new TaskCompletionSource();
        Root.StartRoutine(Steps());
        return completion.Task;

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            completion.SetResult();
        }
    }

    /// <summary>Runs the quit steps: the event, then the scene, then the project.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        MakeCurrent();
        Guard.Run(Quitting);
        Scenes.Unload();
        Project.Destroy();
        Assets.Dispose();
        _renderer.Dispose();
        Fonts.Dispose();
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext is FrameContext ? null : _outerContext);
    }

    internal void RequestLayout() => _needsLayout = true;

    internal void UpdateLayout()
    {
        if (!_needsLayout)
            return;

        _needsLayout = false;
        Guard.Run(Root, static root => root.ArrangeTree());
    }

    private void UpdateNodes()
    {
        // A step may change the tree, so the nodes are listed before any runs.
        Root.CollectShown(_shownNodes);
        foreach (var node in _shownNodes)
            node.RunFirstFrame();
        foreach (var node in _shownNodes)
            node.RunUpdate();
        _shownNodes.Clear();
    }
}
