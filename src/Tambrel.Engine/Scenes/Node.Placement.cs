namespace Tambrel.Engine.Scenes;

public partial class Node
{
    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _sizeDelta;
    private Vector2 _authoredSize;

    public Frame Frame
    {
        set
        {
            (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta) = value;
            Pivot = Anchor.Center;
            _authoredSize = Vector2.Max(value.SizeDelta, Vector2.Zero);
        }
    }

    /// <summary>The point of the parent, as a share of its size, that the bottom left corner follows.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeSize(ref _anchorMin, value);
    }

    /// <summary>The point of the parent, as a share of its size, that the top right corner follows.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeSize(ref _anchorMax, value);
    }

    /// <summary>How much larger the node is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => ChangeSize(ref _sizeDelta, value);
    }

    /// <summary>The node's own origin, about which it scales and turns, as a share of its size.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The bottom left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => SizeIn(Parent?.Size ?? Vector2.Zero);
        set => SizeDelta += value - Size;
    }

    /// <summary>The node's rectangle about its own pivot.</summary>
    public Rect Rect => RectOf(Size);

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPointIn(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPointIn(ParentRect);
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 WorldMatrix => MatrixIn(ParentRect) * (Parent?.WorldMatrix ?? Matrix3x2.Identity);

    /// <summary>Shifts where the children are drawn without moving them, as on a button that is held down.</summary>
    protected internal Vector2 ChildrenDrawOffset
    {
        get;
        set => Change(ref field, value);
    }

    private Rect ParentRect => Parent?.Rect ?? default;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has no local positions; its pivot stands for all of them.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    internal Rect RectOf(Vector2 size) => new(-size * Pivot, size);

    internal Matrix3x2 MatrixIn(in Rect parentRect)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPointIn(parentRect) + AnchoredPosition;
        return matrix;
    }

    private Vector2 AnchorPointIn(in Rect parentRect) =>
        parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * Pivot);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void ChangeSize(ref Vector2 stored, Vector2 value)
    {
        if (Change(ref stored, value))
            _stage?.RequestLayout();
    }
}
