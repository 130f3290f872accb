/*
 * Places children in cells of one size, whatever the children themselves measure. Shape derives
 * columns and rows from a width, Length turns them into the block's extent, and Start aligns that
 * block as a whole, so a partial last row still begins at the left. Nothing is cached: each axis
 * is arranged in its own pass that works out the same shape.
 */
namespace Tambrel.Engine.Layouts;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The fixed number of columns; 0 takes as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Rows depend on the owner's current width, so that must be settled before the height is
    /// measured.
    /// </summary>
    internal override float Measure(Axis axis) => Length(axis, Shape(Owner.Size.X)) + Padding.Total(axis);

    internal override void Arrange(Axis axis, Vector2 size)
    {
        var a = (int)axis;
        var shape = Shape(size.X);
        var start = Start(axis, size[a] - Padding.Total(axis) - Length(axis, shape));
        var cell = 0;
        foreach (var child in Owner.Children.Where(child => child.IsLaidOut))
        {
            var (row, column) = Math.DivRem(cell++, shape.Columns);
            child.Place(axis, start + (axis == Axis.Horizontal ? column : row) * (CellSize[a] + Spacing[a]), CellSize[a]);
        }
    }

    private (int Columns, int Rows) Shape(float width)
    {
        var count = Owner.Children.Count(child => child.IsLaidOut);
        // One spacing is added because n cells have n - 1 gaps: 320 wide with cells of 100 and
        // gaps of 10 gives 330 / 110, 3 columns. The 0.01 keeps rounding from losing one.
        var fitting = (int)((width - Padding.Total(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));
        var columns = Math.Clamp(Columns > 0 ? Columns : fitting, 1, Math.Max(count, 1));
        return (columns, (count + columns - 1) / columns);
    }

    private float Length(Axis axis, (int Columns, int Rows) shape)
    {
        var cells = axis == Axis.Horizontal ? shape.Columns : shape.Rows;
        return Math.Max(cells * (CellSize[(int)axis] + Spacing[(int)axis]) - Spacing[(int)axis], 0);
    }
}
