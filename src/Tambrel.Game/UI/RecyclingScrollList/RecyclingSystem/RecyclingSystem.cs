using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.Recycling;

/// <summary>
/// Keeps a pool of cells over a window of consecutive items. It thinks in lines, which follow each other along the list, and
/// lanes, which lie across it; the content is only as long as the window, and is shifted whenever the window moves.
/// The top of a list is where it begins, which for a horizontal one is its left end.
/// </summary>
public abstract class RecyclingSystem(RecyclingScrollList list, RecyclingSystem.Settings settings, Axis axis)
{
    // Later items lie to the right and below.
    private static readonly Vector2 ReadingOrder = new(1, -1);

    private readonly List<(Node Node, ICell Cell)> _cellPool = [];
    private readonly int _lanes = list.IsGrid ? list.Constraint : 1;
    private Vector2 _cellSize;
    private (float Top, float Bottom) _recyclableViewBounds;
    private int _firstItem;
    private bool _recycling;

    public required IRecyclingScrollListDataSource DataSource { get; set; }

    /// <summary>How many lines of the whole list have passed the view's leading edge.</summary>
    public float ScrolledLines => FirstLine - Along(list.Content.AnchoredPosition * ReadingOrder) / Along(_cellSize);

    private int FirstLine => _firstItem / _lanes;

    private int LastLine => (_firstItem + _cellPool.Count - 1) / _lanes;

    private float ViewLines => Along(list.Size) / Along(_cellSize);

    private float MarginLines => settings.RecyclingThreshold * ViewLines;

    /// <summary>Fills the pool and brings an item as near to the view's leading edge as the end of the list allows.</summary>
    public void InitRoutine(int startIndex, Action onInitialized)
    {
        list.UpdateLayout();
        var itemCount = DataSource.GetItemCount();
        CreateCellPool(itemCount);

        var startLine = Math.Max(Math.Min(startIndex / _lanes, LinesOf(itemCount) - ViewLines), 0);
        _firstItem = Math.Clamp((int)(startLine - MarginLines) * _lanes, 0, itemCount - _cellPool.Count);
        PlaceCells();
        list.Content.AnchoredPosition = PositionOf(FirstLine - startLine, lane: 0);
        SetCells(_firstItem, _firstItem + _cellPool.Count);
        onInitialized();
    }

    /// <summary>Recycles after the content has moved, and answers how far the content was shifted to hide that.</summary>
    public Vector2 OnValueChangedListener(Vector2 direction)
    {
        if (_recycling || _cellPool.Count == 0)
            return Vector2.Zero;

        var (oldFirst, oldLine, size) = (_firstItem, FirstLine, _cellPool.Count);
        var advance = -Along(direction * ReadingOrder);
        SetRecyclingBounds();
        if (advance > 0 && LastLine < _recyclableViewBounds.Bottom)
            RecycleTopToBottom();
        else if (advance < 0 && FirstLine + 1 > _recyclableViewBounds.Top)
            RecycleBottomToTop();
        if (_firstItem == oldFirst)
            return Vector2.Zero;

        PlaceCells();
        var shift = PositionOf(FirstLine - oldLine, lane: 0);
        list.Content.AnchoredPosition += shift;
        if (_firstItem > oldFirst)
            SetCells(Math.Max(oldFirst + size, _firstItem), _firstItem + size);
        else
            SetCells(_firstItem, Math.Min(oldFirst, _firstItem + size));
        return shift;
    }

    public void DestroyCellPool() => ResizeCellPool(0);

    /// <summary>The cells of an earlier pool are kept: they may hold things of their own that are dear to make.</summary>
    private void CreateCellPool(int itemCount)
    {
        // Never zero, since every distance is divided by it: a list without room would be flung about for ever.
        _cellSize = list.PrototypeCellSize * (Math.Max(Across(list.Size), 1) / _lanes / Across(list.PrototypeCellSize));
        var covering = (int)(settings.MinPoolCoverage * ViewLines * _lanes);

        // With fewer lines than this, large cells would leave a gap at one edge before one came free at the other.
        var leastLines = (int)MathF.Ceiling(ViewLines + 2 * MarginLines) + 1;
        var lines = Math.Max(LinesOf(Math.Max(settings.MinPoolSize, covering)), leastLines);
        ResizeCellPool(Math.Min(lines * _lanes, itemCount));
    }

    /// <summary>The view and its margins, in lines of the whole list.</summary>
    private void SetRecyclingBounds() =>
        _recyclableViewBounds = (ScrolledLines - MarginLines, ScrolledLines + ViewLines + MarginLines);

    // Both work out the new window in one step, so that no jump, however long, costs more than filling the pool once.
    private void RecycleTopToBottom()
    {
        var firstWithinBounds = (int)_recyclableViewBounds.Top * _lanes;
        _firstItem = Math.Max(_firstItem, Math.Min(firstWithinBounds, DataSource.GetItemCount() - _cellPool.Count));
    }

    private void RecycleBottomToTop()
    {
        var firstBeyondBounds = (int)MathF.Ceiling(_recyclableViewBounds.Bottom) * _lanes;
        _firstItem = Math.Clamp(firstBeyondBounds - _cellPool.Count, 0, _firstItem);
    }

    private void ResizeCellPool(int size)
    {
        while (_cellPool.Count > size)
        {
            _cellPool[^1].Node.Destroy();
            _cellPool.RemoveAt(_cellPool.Count - 1);
        }

        while (_cellPool.Count < size)
        {
            var node = list.PrototypeCell();
            node.Name = "Cell";
            var cell = node.Find<ICell>() ?? throw new InvalidOperationException($"The cells of {list} hold no {nameof(ICell)}.");
            _cellPool.Add((list.Content.Add(node), cell));
        }
    }

    private void PlaceCells()
    {
        var end = _firstItem + _cellPool.Count;
        Pin(list.Content, Vector2.Abs(PositionOf(LinesOf(end) - FirstLine, _lanes)));
        for (var item = _firstItem; item < end; item++)
        {
            var node = _cellPool[item % _cellPool.Count].Node;
            Pin(node, _cellSize);
            node.AnchoredPosition = PositionOf(item / _lanes - FirstLine, item % _lanes);
        }

        static void Pin(Node node, Vector2 size)
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = Anchor.TopLeft;
            node.SizeDelta = size;
        }
    }

    private void SetCells(int first, int end)
    {
        _recycling = true;
        try
        {
            for (var item = first; item < end; item++)
                DataSource.SetCell(_cellPool[item % _cellPool.Count].Cell, item);
        }
        finally
        {
            _recycling = false;
        }
    }

    private int LinesOf(int itemCount) => (itemCount + _lanes - 1) / _lanes;

    private float Along(Vector2 vector) => vector[(int)axis];

    private float Across(Vector2 vector) => vector[1 - (int)axis];

    private Vector2 PositionOf(float line, int lane) =>
        (axis == Axis.Horizontal ? new Vector2(line, lane) : new Vector2(lane, line)) * _cellSize * ReadingOrder;

    /// <summary>How many cells a list keeps, and how soon it moves them.</summary>
    public sealed record Settings
    {
        /// <summary>In lengths of the view.</summary>
        public float MinPoolCoverage { get; init; } = 1.5f;

        public int MinPoolSize { get; init; } = 12;

        /// <summary>How far outside the view a cell must be before it is moved, in lengths of the view.</summary>
        public float RecyclingThreshold { get; init; } = 0.2f;
    }
}
