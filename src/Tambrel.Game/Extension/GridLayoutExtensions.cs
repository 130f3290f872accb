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
