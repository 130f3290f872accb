namespace Tambrel.Engine.Scenes;

/// <summary>The nine usual points of a rectangle, as shares of its size from the bottom left corner.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>Where a node sits in its parent, in one value for authoring. Its pivot is always its middle.</summary>
public readonly record struct Frame(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 SizeDelta)
{
    /// <summary>The whole parent, less a margin on every side.</summary>
    public static Frame Fill(float margin) => Fill(margin, margin, margin, margin);

    public static Frame Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2, new(-left - right, -top - bottom));

    /// <summary>A box whose own anchor point lies on the same point of the parent, then moved by (x, y), y up.</summary>
    public static Frame At(Vector2 anchor, float width, float height, float x = 0, float y = 0) =>
        new(anchor, anchor, new Vector2(x, y) + (Anchor.Center - anchor) * new Vector2(width, height), new(width, height));

    /// <summary>A box in the middle of the parent; inside a layout, the size that the node asks for (0: no wish).</summary>
    public static Frame Sized(float width, float height) => At(Anchor.Center, width, height);

    /// <summary>A band across the parent, <paramref name="inset"/> below its top edge.</summary>
    public static Frame Top(float height, float inset = 0, float sides = 0) =>
        new(Anchor.TopLeft, Anchor.TopRight, new(0, -inset - height / 2), new(-2 * sides, height));

    /// <summary>A band across the parent, <paramref name="inset"/> above its bottom edge.</summary>
    public static Frame Bottom(float height, float inset = 0, float sides = 0) =>
        new(Anchor.BottomLeft, Anchor.BottomRight, new(0, inset + height / 2), new(-2 * sides, height));
}
