/*
 * Immutable rectangle arithmetic for placement, clipping and culling, which expects widths and
 * heights that are not negative.
 */
namespace Tambrel.Engine.Scenes;

/// <summary>An upright rectangle, y up: (X, Y) is its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, though Contains
    /// accepts points on the edge.
    /// </summary>
    public bool Overlaps(Rect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public Rect Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Intersect(Rect other)
    {
        // Rectangles that lie apart give a zero size, not a negative one: x 0 to 10 with 20 to 30
        // yields width 0 at x 20.
        var min = Vector2.Max(Min, other.Min);
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The smallest upright rectangle round this one after the transform.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Absolute values keep the size positive under a flip; a quarter turn makes 100 by 40 into
        // 40 by 100.
        var size = new Vector2(
            MathF.Abs(Width * matrix.M11) + MathF.Abs(Height * matrix.M21),
            MathF.Abs(Width * matrix.M12) + MathF.Abs(Height * matrix.M22));
        return new(Vector2.Transform(Center, matrix) - size / 2, size);
    }
}
