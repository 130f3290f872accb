using Tambrel.Engine.Layouts;
using Tambrel.Engine.Widgets;

namespace Tambrel.Extension;

/// <summary>Makes a scrolled grid as tall as its cells.</summary>
public static class GridLayoutExtensions
{
    public static void ResizeCellContainerHeight(this GridLayout grid, ScrollView parentScrollView)
    {
        var rows = (grid.Owner.Children.Count(child => child.Active) + grid.Columns - 1) / grid.Columns;
        ScrolledLayout.Resize(grid, rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y, parentScrollView);
    }
}

/// <summary>Makes a scrolled list as tall as its rows.</summary>
public static class VerticalLayoutExtensions
{
    public static void ResizeParentScrollViewHeight(this VerticalLayout list, ScrollView parentScrollView)
    {
        var rows = list.Owner.Children.Where(child => child.Active).ToList();
        ScrolledLayout.Resize(list, rows.Sum(row => row.Size.Y) + (rows.Count - 1) * list.Spacing, parentScrollView);
    }
}

file static class ScrolledLayout
{
    /// <summary>The node never gets shorter than its anchors make it.</summary>
    public static void Resize(Layout layout, float childrenHeight, ScrollView scrollView)
    {
        var node = layout.Owner;
        var baseHeight = node.Size.Y - node.SizeDelta.Y;
        node.SizeDelta = new(0, Math.Max(childrenHeight + layout.Padding.Top + layout.Padding.Bottom - baseHeight, 0));
        scrollView.VerticalNormalizedPosition = 1;
    }
}
