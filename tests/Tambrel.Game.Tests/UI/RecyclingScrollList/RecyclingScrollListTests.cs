/*
 * Tests a scroll list that shows many items with few cells by moving cells from one end to the
 * other. The same theories run for vertical and horizontal lists, with one lane or several. Open
 * builds the list at a known size, the tests move it by wheel, drag, fling or reload, and
 * CheckedOffset works out the scroll position from the cells alone. That check is also the main
 * assertion: it fails when a cell is out of place or an item in view has no cell.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Testing;
using Tambrel.UI.Recycling;
using static Tambrel.UI.Recycling.RecyclingScrollList.DirectionType;

namespace Tambrel.Game.Tests.UI.Recycling;

public sealed class RecyclingScrollListTests : IDisposable
{
    private const float ViewSide = 600;
    private const float LineLength = 100;
    /// <summary>
    /// Follows from the two lengths above, 600 / 100, and must change with them.
    /// </summary>
    private const int ViewLines = 6;

    private readonly Driver _driver = new();
    private RecyclingScrollList _list = null!;
    private Numbers _items = null!;
    private int _lanes;

    public static TheoryData<RecyclingScrollList.DirectionType, int> Forms => new()
    {
        { Vertical, 1 }, { Horizontal, 1 }, { Vertical, 3 }, { Horizontal, 4 },
    };

    /// <summary>Where the pointer goes to bring later items in.</summary>
    private Vector2 Onwards => _list.Direction == Vertical ? Vector2.UnitY : -Vector2.UnitX;

    private Cell[] Cells => [.. _driver.All<Cell>()];

    /// <summary>
    /// The offset at which the last line touches the end of the view. With 101 items in 3 lanes
    /// there are 34 lines, 28 of them beyond the 6 in view, which gives 2800. A list shorter than
    /// the view gives 0.
    /// </summary>
    private float LastOffset => Math.Max(MathF.Ceiling((float)_items.Count / _lanes) - ViewLines, 0) * LineLength;

    public void Dispose() => _driver.Dispose();

    [Theory]
    [MemberData(nameof(Forms))]
    public void From_end_to_end_and_back_a_few_cells_show_every_item_in_its_place(
        RecyclingScrollList.DirectionType direction, int lanes)
    {
        Open(direction, lanes, count: 101, start: 0);
        var pool = Cells;
        // One lane allows exactly 12 cells; three lanes allow 27 to 36.
        Assert.InRange(pool.Length, Math.Max(12, 1.5 * ViewLines * lanes), 2 * ViewLines * lanes);

        Wheel(notchesUp: -50);
        Assert.Equal(LastOffset, CheckedOffset(), 0.1f);
        Wheel(notchesUp: 50);
        Assert.Equal(0, CheckedOffset(), 0.1f);

        // The same cells in the same order: scrolling made none and dropped none.
        Assert.True(pool.SequenceEqual(Cells));
        // One way there and one way back may fill each of the 101 items twice at most.
        Assert.InRange(_items.Fills, pool.Length, 2 * 101);
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void The_items_stay_under_a_dragging_pointer_while_cells_are_moved_and_fly_on_after_a_fling(
        RecyclingScrollList.DirectionType direction, int lanes)
    {
        Open(direction, lanes, count: 1000, start: 50 * lanes);

        _driver.Drag(Vector2.Zero, Onwards * 1730);
        Assert.Equal(5000 + 1730, CheckedOffset(), 1f);
        // Crosses more than four views' length in a single frame, so the list has to move its
        // cells over a long jump at once.
        _driver.Drag(Vector2.Zero, Onwards * -2450, frames: 1);
        Assert.Equal(5000 + 1730 - 2450, CheckedOffset(), 1f);

        _driver.Drag(Vector2.Zero, Onwards * 500, frames: 4, fling: true);
        var released = CheckedOffset();
        var offsets = ComeToRest();
        // Sorted offsets mean that the list never ran backwards on its way to rest.
        Assert.Equal(offsets.Order(), offsets);
        Assert.True(offsets[^1] > released + 2 * ViewSide);
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_reload_starts_at_any_item_as_far_as_the_end_allows_and_stops_a_fling(
        RecyclingScrollList.DirectionType direction, int lanes)
    {
        // Item 99 can't reach the top. In one lane it would need an offset of 9900, but the list
        // ends at 9500.
        Open(direction, lanes, count: 101, start: 99);
        Assert.Equal(LastOffset, CheckedOffset(), 0.1f);

        _driver.Drag(Vector2.Zero, Onwards * -300, frames: 4, fling: true);
        // Reloads in mid-fling. Any speed left over would carry the list away from 700 during the
        // steps that follow.
        _list.ReloadData(7 * lanes);
        _driver.Step(5);
        Assert.Equal(7 * LineLength, CheckedOffset(), 0.1f);

        // Five items fit into the view, so the list needs five cells, fills each once and returns
        // to 0 after the drag.
        _list.ReloadData(_items = new(5), 3);
        _driver.Drag(Vector2.Zero, Onwards * 400);
        _driver.Wait(1);
        Assert.Equal((5, 5), (Cells.Length, _items.Fills));
        Assert.Equal(0, CheckedOffset(), 0.1f);
    }

    [Theory]
    [InlineData(0, ViewSide)]
    [InlineData(50, 0)]
    public void A_list_without_items_or_without_room_comes_to_rest(int count, float side)
    {
        // CheckedOffset needs at least one cell, so this test only asks that the list stops and
        // makes no more cells than items.
        Open(Vertical, lanes: 1, count, start: 3, side);
        _driver.Drag(Vector2.Zero, Onwards * 400, fling: true);
        _driver.WaitUntil(() => !_list.IsMoving, seconds: 5);

        Assert.InRange(Cells.Length, 0, Math.Min(count, 12));
    }

    [Fact]
    public void A_grid_has_two_lanes_at_least_and_a_reload_before_the_setup_does_nothing()
    {
        // The list is added but never set up, so the reload must leave it without cells. The
        // constraint of 1 is raised to 2.
        var list = _driver.Add(NewList(Vertical, isGrid: true, constraint: 1));
        list.ReloadData(new Numbers(10), 0);

        Assert.Equal((2, 0), (list.Constraint, Cells.Length));
    }

    private RecyclingScrollList NewList(RecyclingScrollList.DirectionType direction, bool isGrid, int constraint)
    {
        _driver.Stage.Project.Container.BindInstance(new RecyclingSystem.Settings());
        return new()
        {
            Content = new(),
            PrototypeCell = () => new Cell(),
            Direction = direction,
            IsGrid = isGrid,
            Constraint = constraint,
        };
    }

    /// <summary>
    /// Builds the list with square sides, sets it up and steps once so that the cells are laid out
    /// before a test reads them. More than one lane makes it a grid.
    /// </summary>
    private void Open(RecyclingScrollList.DirectionType direction, int lanes, int count, int start, float side = ViewSide)
    {
        (_list, _items, _lanes) = (NewList(direction, lanes > 1, lanes), new(count), lanes);
        _list.Frame = Frame.Sized(side, side);

        // Only the proportions count.
        var (along, across) = (LineLength / 4, ViewSide / lanes / 4);
        // For three lanes the prototype is 25 along and 50 across. A lane is 200 wide, so the cell
        // grows fourfold and its line becomes the 100 of LineLength.
        _list.PrototypeCellSize = direction == Vertical ? new(across, along) : new(along, across);
        _driver.Add(_list).Setup(_items, start);
        _driver.Step();
    }

    private void Wheel(float notchesUp)
    {
        _driver.TurnWheel(Vector2.Zero, notchesUp);
        ComeToRest();
    }

    /// <summary>Checks every frame until the list stands still, and answers where it was in each.</summary>
    private List<float> ComeToRest()
    {
        List<float> offsets = [];
        _driver.WaitUntil(
            () =>
            {
                offsets.Add(CheckedOffset());
                return !_list.IsMoving;
            },
            seconds: 10);
        return offsets;
    }

    /// <summary>How far the list has scrolled, if all cells agree on that and every item in view has one.</summary>
    private float CheckedOffset()
    {
        var cells = Cells;
        var offset = cells[0].Item / _lanes * LineLength - PlaceOf(cells[0]).Along;
        foreach (var cell in cells)
        {
            Assert.Equal(cell.Item / _lanes * LineLength - offset, PlaceOf(cell).Along, 0.1f);
            Assert.Equal(cell.Item % _lanes * ViewSide / _lanes, PlaceOf(cell).Across, 0.1f);
        }

        var inView = Enumerable.Range(0, _items.Count)
            .Where(item => (item / _lanes * LineLength - offset) is > -LineLength and < ViewSide);
        Assert.Empty(inView.Except(cells.Select(cell => cell.Item)));
        return offset;
    }

    private (float Along, float Across) PlaceOf(Node cell)
    {
        // The vertical axis points up, so the distance down is taken from the upper edges. The
        // pair is then turned so that Along is the scrolling direction.
        var (right, down) = (cell.MinX() - _list.MinX(), _list.MaxY() - cell.MaxY());
        return _list.Direction == Vertical ? (down, right) : (right, down);
    }

    private sealed class Cell : Node, ICell
    {
        /// <summary>
        /// No item has the index -1, so a cell that was never filled can't pass for one that shows
        /// item 0.
        /// </summary>
        public int Item { get; set; } = -1;
    }

    private sealed class Numbers(int count) : IRecyclingScrollListDataSource
    {
        public int Count => count;

        /// <summary>
        /// Counts every filling, repeated ones too, which is how the tests notice needless work.
        /// </summary>
        public int Fills { get; private set; }

        public int GetItemCount() => count;

        public void SetCell(ICell cell, int index)
        {
            // Makes the test fail at the moment the list asks for an item that does not exist.
            Assert.InRange(index, 0, count - 1);
            ((Cell)cell).Item = index;
            Fills++;
        }
    }
}
