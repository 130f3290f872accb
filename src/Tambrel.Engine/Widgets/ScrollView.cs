/*
 * Moves one content node inside a clipped view and deals with what happens at its ends. The input
 * handlers only record state: a drag flag with its start points, or a wheel distance still to
 * travel. OnUpdate then picks one motion a frame, drag before wheel before coasting, and passes
 * its step to Move. The velocity measured during a drag is what Coast carries on with after
 * release. Y grows upwards, so Max.Y is a top edge.
 */
using Tambrel.Engine.Input;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Widgets;

/// <summary>A clipped view of a larger node, moved by drag, fling and wheel, with elastic ends.</summary>
public class ScrollView : Graphic, IDragHandler
{
    private const float WheelStep = 240;
    private const float WheelRate = 16;
    private const float Friction = 2.4f;
    private const float SpringRate = 14;
    private const float RestingSpeed = 8;
    private const float CaughtSpeed = 250;
    private const float TopSpeed = 9000;

    private Vector2 _velocity;
    private Vector2 _wheelDistance;
    private Vector2 _pointerStart;
    private bool _isDragged;

    public ScrollView()
    {
        ClipsChildren = true;
        BlocksPointer = true;
    }

    /// <summary>Raised after each move of the content.</summary>
    public event Action? ValueChanged;

    /// <summary>What is scrolled; it becomes a child. Content smaller than the view rests at the top left.</summary>
    public required Node Content
    {
        get;
        init => field = Add(value);
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool IsMoving => _velocity != Vector2.Zero || _wheelDistance != Vector2.Zero;

    /// <summary>1 at the top of the content and 0 at its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => HiddenHeight > 0 ? (Rect.Y - ContentRect.Y) / HiddenHeight : 1;
        set
        {
            StopMovement();
            // Puts the content's top (1 - value) of the hidden height above the view's top. With
            // 600 hidden, 0.25 lifts it by 450 and leaves 150 below the view, which the getter
            // reads back as 150 / 600.
            Content.AnchoredPosition += new Vector2(0, Rect.Max.Y + (1 - value) * HiddenHeight - ContentRect.Max.Y);
        }
    }

    /// <summary>From (0, 0) at the bottom left of the content to (1, 1) at its top right.</summary>
    public Vector2 NormalizedPosition
    {
        set
        {
            StopMovement();
            var hidden = Vector2.Max(ContentRect.Size - Size, Vector2.Zero);
            Content.AnchoredPosition += new Vector2(Rect.X - value.X * hidden.X - ContentRect.X, 0);
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Where the content was when the drag began. Whoever shifts the content under a drag shifts this with it.</summary>
    protected Vector2 DragStartPosition { get; set; }

    private Rect ContentRect => new(Content.LocalPosition + Content.Rect.Min * Content.Scale, Content.Size * Content.Scale);

    private float HiddenHeight => Math.Max(ContentRect.Height - Size.Y, 0);

    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Pointer => ToLocal(Stage.Input.PointerPosition);

    public void StopMovement() => _velocity = _wheelDistance = Vector2.Zero;

    bool IDragHandler.OnGrab()
    {
        var wasFlying = _velocity.Length() > CaughtSpeed;
        StopMovement();
        // Taken at the grab, but DragStartPosition only at the drag's start, so the first step
        // also covers what the pointer moved in between.
        _pointerStart = Pointer;
        return wasFlying;
    }

    void IDragHandler.OnDragStart() => (_isDragged, DragStartPosition) = (true, Content.AnchoredPosition);

    void IDragHandler.OnDragEnd() => _isDragged = false;

    void IDragHandler.OnWheel(float notchesUp)
    {
        _velocity = Vector2.Zero;
        _wheelDistance += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * Freedom * notchesUp * WheelStep;
    }

    protected internal override void Draw(Painter painter)
    {
    }

    protected override void OnHidden()
    {
        StopMovement();
        _isDragged = false;
    }

    protected override void OnUpdate()
    {
        // The cap keeps a long frame from making one big jump, and the check below keeps
        // FollowPointer from dividing by zero.
        var seconds = Math.Min(Stage.Time.RealDelta, 0.05f);
        if (seconds <= 0)
            return;

        if (_isDragged)
            FollowPointer(seconds);
        else if (_wheelDistance != Vector2.Zero)
            FollowWheel(seconds);
        else
            Coast(seconds);
    }

    private static Vector2 Decay(Vector2 value, float rate, float seconds, float rest)
    {
        value *= MathF.Exp(-rate * seconds);
        return value.Length() < rest ? Vector2.Zero : value;
    }

    private void FollowPointer(float seconds)
    {
        var step = (DragStartPosition + Pointer - _pointerStart - Content.AnchoredPosition) * Freedom;
        var overshoot = Overshoot(step);
        // Past an end the content gives way less and less. In a view 400 high, an overshoot of 40
        // shows as about 19 and one of 400 as 133; it stays below the view's own size.
        step += overshoot / (Vector2.Abs(overshoot) / Vector2.Max(Size, Vector2.One) + new Vector2(2)) - overshoot;
        _velocity = Vector2.Lerp(_velocity, step / seconds, Math.Min(seconds * 20, 1));
        _velocity = Vector2.Clamp(_velocity, new(-TopSpeed), new(TopSpeed));
        Move(step);
    }

    private void FollowWheel(float seconds)
    {
        var left = Decay(_wheelDistance, WheelRate, seconds, rest: 0.5f);
        // What decays is the distance left, so the steps add up to the distance asked for; the
        // last half unit goes at once.
        var step = _wheelDistance - left;
        _wheelDistance = left;
        Move(step);

        // Checked after the move, because a listener may have made more content meanwhile.
        var overshoot = Overshoot(Vector2.Zero);
        if (overshoot != Vector2.Zero)
        {
            StopMovement();
            Move(-overshoot);
        }
    }

    private void Coast(float seconds)
    {
        var overshoot = Overshoot(Vector2.Zero);
        // Past an end the speed is braked at 28 instead of 2.4, while the overshoot shrinks
        // towards zero. Between the ends the overshoot is zero and only the velocity moves the
        // content.
        _velocity = Decay(_velocity, overshoot == Vector2.Zero ? Friction : 2 * SpringRate, seconds, RestingSpeed);
        Move(_velocity * seconds + Decay(overshoot, SpringRate, seconds, rest: 0.5f) - overshoot);
    }

    private void Move(Vector2 step)
    {
        if (step == Vector2.Zero)
            return;

        Content.AnchoredPosition += step;
        ValueChanged?.Invoke();
    }

    /// <summary>How far past its ends the content would be after a step.</summary>
    private Vector2 Overshoot(Vector2 step)
    {
        var (view, content) = (Rect, ContentRect);
        var hidden = Vector2.Max(content.Size - view.Size, Vector2.Zero);
        var topLeft = new Vector2(content.X - view.X, content.Max.Y - view.Max.Y) + step;
        // The content may go left by hidden.X and up by hidden.Y. With nothing hidden both ranges
        // shrink to zero, which holds small content at the top left.
        var overshoot = (topLeft - Vector2.Clamp(topLeft, new(-hidden.X, 0), new(0, hidden.Y))) * Freedom;
        // Rounding noise below 0.01 units must not count, or it would cut a wheel move short.
        return overshoot.LengthSquared() < 1e-4f ? Vector2.Zero : overshoot;
    }
}
