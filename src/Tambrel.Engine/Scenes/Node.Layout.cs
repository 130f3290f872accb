using Tambrel.Engine.Layouts;

namespace Tambrel.Engine.Scenes;

public partial class Node
{
    private LayoutElement? _layoutElement;
    private bool _needsArranging = true;
    private Vector2 _arrangedSize;

    /// <summary>Places the active children, after any change that matters to it. Without one they place themselves.</summary>
    public Layout? Layout
    {
        get;
        init
        {
            field = value;
            value?.Owner = this;
        }
    }

    /// <summary>What the node asks of its parent's layout.</summary>
    public LayoutElement LayoutElement => _layoutElement ??= new(this);

    /// <summary>Makes the node as wide as its content or layout prefers.</summary>
    public bool FitsWidth { get; init; }

    /// <summary>Makes the node as tall as its content or layout prefers.</summary>
    public bool FitsHeight { get; init; }

    internal bool IsLaidOut => Active && _layoutElement is not { IgnoreLayout: true };

    /// <summary>Brings every layout up to date now rather than at the end of the frame, this node's even while hidden.</summary>
    public void UpdateLayout()
    {
        Stage.UpdateLayout();
        if (!IsShown)
            ArrangeTree();
    }

    /// <summary>Tells the layouts round this node that its content or its children have changed.</summary>
    public void InvalidateLayout()
    {
        _needsArranging = true;
        for (var above = Parent; above?.Layout != null; above = above.Parent)
            above._needsArranging = true;
        _stage?.RequestLayout();
    }

    internal void ArrangeTree()
    {
        // Widths first: the height of a wrapped text follows from its width.
        ArrangeTree(Axis.Horizontal, ParentRect.Size);
        ArrangeTree(Axis.Vertical, ParentRect.Size);
    }

    /// <summary>The layout element wins, then the authored size, then the content.</summary>
    internal Extent Measure(Axis axis)
    {
        var wish = _layoutElement?.Along(axis) ?? Extent.Unset;
        var preferred = wish.Preferred >= 0 ? wish.Preferred
            : _authoredSize[(int)axis] > 0 ? _authoredSize[(int)axis]
            : Layout?.Measure(axis) ?? MeasureContent(axis);
        var min = Math.Max(wish.Min, 0);
        return new(min, Math.Max(preferred, min), Math.Max(wish.Flexible, 0));
    }

    internal bool HasFixedLength(Axis axis) => _layoutElement?.Along(axis).Preferred >= 0 || _authoredSize[(int)axis] > 0;

    /// <summary>Puts the node <paramref name="offset"/> from its parent's left or top edge.</summary>
    internal void Place(Axis axis, float offset, float length)
    {
        var position = AnchoredPosition;
        var i = (int)axis;
        _anchorMin[i] = _anchorMax[i] = Anchor.TopLeft[i];
        _sizeDelta[i] = length;
        position[i] = axis == Axis.Horizontal ? offset + length * Pivot.X : -offset - length * (1 - Pivot.Y);
        AnchoredPosition = position;
    }

    /// <summary>The length that the node's own content needs; the height is asked once the width is settled.</summary>
    protected virtual float MeasureContent(Axis axis) => 0;

    private void ArrangeTree(Axis axis, Vector2 parentSize)
    {
        var i = (int)axis;
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
            _sizeDelta[i] += (Layout?.Measure(axis) ?? MeasureContent(axis)) - SizeIn(parentSize)[i];

        var size = SizeIn(parentSize);
        if (_needsArranging || size != _arrangedSize)
        {
            Layout?.Arrange(axis, size);
            Redraw();
        }

        if (axis == Axis.Vertical)
            (_needsArranging, _arrangedSize) = (false, size);

        foreach (var child in _children)
        {
            if (child.Active)
                child.ArrangeTree(axis, size);
        }
    }
}
