using Tambrel.Engine.Layouts;
using Tambrel.Engine.Widgets;

namespace Tambrel.Extension;

/// <summary>Makes a scrolled grid as tall as its cells.</summary>
public static class GridLayoutExtensions
{
    public static void ResizeCellContainerHeight(this GridLayout grid, ScrollView parentScrollView)
    {
        // What the grid does not place, such as a card in its padding, takes no cell.
        var cells = grid.Owner.Children.Count(child => child is { Active: true, LayoutElement.IgnoreLayout: false });
        var rows = (cells + grid.Columns - 1) / grid.Columns;
        ScrolledLayout.Resize(grid, rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y, parentScrollView);
    }
}
