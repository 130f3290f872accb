using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Engine.Input;

/// <summary>Takes the host's pointer, wheel and back key, in window pixels, to the nodes they are meant for.</summary>
public sealed class InputRouter
{
    private const float DragThreshold = 20;

    private readonly Stage _stage;
    private readonly List<BackKeyCapture> _backKeyCaptures = [];
    private IPointerHandler? _hovered;
    private IPointerHandler? _pressed;
    private IDragHandler? _grabbed;
    private Vector2 _pressPosition;
    private bool _isDragging;
    private bool _isInWindow;
    private bool _isPlacingFurtherPress;

    internal InputRouter(Stage stage) => _stage = stage;

    /// <summary>Where the pointer is, in the world.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True for the one frame after the back key went down.</summary>
    public bool BackPressed { get; private set; }

    public bool IsOverPressable => _hovered is { IsPressable: true };

    /// <summary>
    /// Counts the clicks begun: a single press, or the run of presses that the desktop takes for one double or triple click,
    /// as close together in time and place as its double-click setting allows.
    /// </summary>
    public int ClickNumber { get; private set; }

    /// <summary>Counts every press.</summary>
    public int PressNumber { get; private set; }

    /// <summary>The front-most graphic that stops the pointer at a point of the world.</summary>
    public Graphic? HitTest(Vector2 world) => _stage.DisplayList.HitTest(world);

    public void MovePointer(Vector2 windowPosition)
    {
        _isInWindow = true;
        PointerPosition = _stage.Viewport.ToWorld(windowPosition);
        if (_grabbed != null && !_isDragging && Vector2.Distance(PointerPosition, _pressPosition) > DragThreshold)
        {
            _isDragging = true;
            EndPress(isClick: false);
            Guard.Run(_grabbed, static handler => handler.OnDragStart());
        }
    }

    /// <param name="clicks">The press's place in its click, as the desktop counts: 1 for a single press, 2 for the second
    /// press of a double click, and so on.</param>
    public void PressPointer(Vector2 windowPosition, int clicks = 1)
    {
        CancelPointer();
        MovePointer(windowPosition);
        _pressPosition = PointerPosition;
        PressNumber++;
        if (clicks <= 1)
            ClickNumber++;
        _isPlacingFurtherPress = clicks > 1;
        var hit = HitTest(PointerPosition);
        _isPlacingFurtherPress = false;
        _grabbed = hit?.FindAbove<IDragHandler>();
        _pressed = _grabbed?.OnGrab() == true ? null : hit?.FindAbove<IPointerHandler>();
        if (_pressed != null)
            Guard.Run(_pressed, static handler => handler.OnPointerDown());
    }

    public void ReleasePointer(Vector2 windowPosition)
    {
        MovePointer(windowPosition);
        EndPress(isClick: _pressed == Under<IPointerHandler>());
        CancelPointer();
    }

    /// <summary>Ends a press or drag that will never see its release.</summary>
    public void CancelPointer()
    {
        EndPress(isClick: false);
        if (_isDragging && _grabbed != null)
            Guard.Run(_grabbed, static handler => handler.OnDragEnd());
        (_grabbed, _isDragging) = (null, false);
    }

    public void LeaveWindow() => _isInWindow = false;

    public void Scroll(float notchesUp) => Under<IDragHandler>()?.OnWheel(notchesUp);

    /// <summary>
    /// Gives the back key to an overlay that covers the whole game, until the answer is disposed. The latest capture gets the
    /// key; disposing one gives it back to the capture beneath, and never takes it from a later one.
    /// </summary>
    public IDisposable CaptureBackKey(Action onBack)
    {
        var capture = new BackKeyCapture(this, onBack);
        _backKeyCaptures.Add(capture);
        return capture;
    }

    public void PressBack()
    {
        if (_backKeyCaptures is [.., var capture])
            Guard.Run(capture.OnBack);
        else
            BackPressed = true;
    }

    internal void EndFrame()
    {
        BackPressed = false;

        // Asked every frame, since things also move under a pointer that rests.
        var hovered = _isInWindow && !_isDragging ? Under<IPointerHandler>() : null;
        if (hovered == _hovered)
            return;

        if (_hovered is Node { IsDestroyed: false })
            Guard.Run(_hovered, static handler => handler.OnHover(false));
        _hovered = hovered;
        if (hovered != null)
            Guard.Run(hovered, static handler => handler.OnHover(true));
    }

    /// <summary>Whether a hit test is placing the press that follows this one within the same double or triple click.</summary>
    internal bool IsPlacingPressAfter(int click, int press) =>
        _isPlacingFurtherPress && ClickNumber == click && PressNumber == press + 1;

    private T? Under<T>() where T : class => HitTest(PointerPosition)?.FindAbove<T>();

    private void EndPress(bool isClick)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is not Node { IsDestroyed: false })
            return;

        try
        {
            pressed.OnPointerUp(isClick);
        }
        catch (Exception error)
        {
            Guard.Report($"A press on {pressed}", error);
        }
    }

    /// <summary>One overlay's hold on the back key, which only that overlay can let go.</summary>
    private sealed class BackKeyCapture(InputRouter router, Action onBack) : IDisposable
    {
        public Action OnBack => onBack;

        public void Dispose() => router._backKeyCaptures.Remove(this);
    }
}
