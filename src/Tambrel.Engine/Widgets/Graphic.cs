using Tambrel.Engine.Drawing;
using Tambrel.Engine.Input;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Widgets;

/// <summary>A node that draws something, and that may stop the pointer.</summary>
public abstract class Graphic : Node
{
    private (Vector2 Scale, Vector2 Size)? _lastDrawn;

    /// <summary>A disabled graphic is neither drawn nor pressed. Its children are unaffected.</summary>
    public bool Enabled
    {
        get;
        set => Change(ref field, value);
    } = true;

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Whether presses stop here, seen or not. They go to the nearest handler on the way to the root.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether the press being placed, or the pointer if none is, stops here.</summary>
    internal virtual bool StopsPointer => BlocksPointer;

    /// <summary>How far beyond its rectangle the graphic takes presses.</summary>
    public float HitMargin { get; set; }

    /// <summary>Takes the place of the rectangle in hit tests.</summary>
    public PolygonHitArea? HitArea { get; set; }

    /// <summary>How far beyond its rectangle the graphic may draw. It is skipped while all of that is clipped away.</summary>
    protected internal virtual float Overhang => 64;

    /// <summary>How far inside its rectangle the graphic is sure to be opaque, which spares drawing what lies behind.</summary>
    protected internal virtual float? OpaqueInset => null;

    /// <summary>The scale, on the window, at which the graphic last stood still; zero if it never has.</summary>
    internal Vector2 RestingScale { get; private set; }

    internal bool Contains(Vector2 local) => HitArea?.Contains(local) ?? Rect.Grow(HitMargin).Contains(local);

    internal Motion TrackMotion(Vector2 scale, Vector2 size)
    {
        var last = _lastDrawn ?? (scale, size);
        if (_lastDrawn == (scale, size))
            RestingScale = scale;
        _lastDrawn = (scale, size);
        return Vector2.Distance(last.Size, size) > 0.01f ? Motion.Resizing
            : Vector2.Distance(last.Scale, scale) > 1e-5f ? Motion.Scaling
            : Motion.None;
    }

    protected internal abstract void Draw(Painter painter);
}
