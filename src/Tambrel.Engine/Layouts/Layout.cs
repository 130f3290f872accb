using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Layouts;

/// <summary>One of the two directions; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Space kept free inside the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static Insets All(float inset) => new(inset, inset, inset, inset);

    internal float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}

/// <summary>Sizes and places the active children of one node.</summary>
public abstract class Layout
{
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when they leave room: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>The node whose children are laid out.</summary>
    public Node Owner { get; internal set; } = null!;

    internal abstract float Measure(Axis axis);

    internal abstract void Arrange(Axis axis, Vector2 size);

    /// <summary>How far from the left or top edge something starts that leaves <paramref name="spare"/> room.</summary>
    private protected float Start(Axis axis, float spare) =>
        Padding.Before(axis) + spare * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    private protected void Change<T>(ref T stored, T value)
    {
        stored = value;
        Owner?.InvalidateLayout();
    }
}
