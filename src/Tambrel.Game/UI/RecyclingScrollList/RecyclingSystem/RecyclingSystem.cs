using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.Recycling;

/// <summary>
/// Keeps a pool of cells over a window of consecutive items. It thinks in lines, which follow each other along the list, and
/// lanes, which lie across it; the content is only as long as the window, and is shifted whenever the window moves.
/// </summary>
public abstract class RecyclingSystem(RecyclingScrollList list, RecyclingSystem.Settings settings, Axis axis)
{
    // Later items lie to the right and below.
    private static readonly Vector2 ReadingOrder = new(1, -1);

    private readonly List<(Node Node, ICell Cell)> _cellPool = [];
    private readonly int _lanes = list.IsGrid ? list.Constraint : 1;
    private Vector2 _cellSize;
    private int _firstItem;
    private bool _isRecycling;

    public required IRecyclingScrollListDataSource DataSource { get; set; }

    /// <summary>How many lines of the whole list have passed the view's leading edge.</summary>
    public float ScrolledLines => FirstLine - Along(list.Content.AnchoredPosition * ReadingOrder) / Along(_cellSize);

    private int FirstLine => _firstItem / _lanes;

    private float ViewLines => Along(list.Size) / Along(_cellSize);

    private float MarginLines => settings.RecyclingThreshold * ViewLines;

    /// <summary>Fills the pool and brings an item as near to the view's leading edge as the end of the list allows.</summary>
    public void InitRoutine(int startIndex, Action onInitialized)
    {
        list.UpdateLayout();
        _cellSize = list.PrototypeCellSize * (Across(list.Size) / _lanes / Across(list.PrototypeCellSize));
        var itemCount = DataSource.GetItemCount();
        ResizeCellPool(Math.Min(GetWantedPoolSize(), itemCount));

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
        if (_isRecycling || _cellPool.Count == 0)
            return Vector2.Zero;

        var (oldFirst, oldLine, size) = (_firstItem, FirstLine, _cellPool.Count);
        _firstItem = FindFirstItem(advance: -Along(direction * ReadingOrder));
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

    private int GetWantedPoolSize()
    {
        var covering = (int)(settings.MinPoolCoverage * ViewLines * _lanes);

        // With fewer lines than this, large cells would leave a gap at one edge before one came free at the other.
        var leastLines = (int)MathF.Ceiling(ViewLines + 2 * MarginLines) + 1;
        return Math.Max(LinesOf(Math.Max(settings.MinPoolSize, covering)), leastLines) * _lanes;
    }

    /// <summary>When the line at the oncoming end comes near the view, all cells well past its other end are moved there.</summary>
    private int FindFirstItem(float advance)
    {
        var (start, end) = (ScrolledLines - MarginLines, ScrolledLines + ViewLines + MarginLines);
        var lastLine = (_firstItem + _cellPool.Count - 1) / _lanes;
        if (advance > 0 && lastLine < end)
            return Math.Max(_firstItem, Math.Min((int)start * _lanes, DataSource.GetItemCount() - _cellPool.Count));
        if (advance < 0 && FirstLine + 1 > start)
            return Math.Clamp((int)MathF.Ceiling(end) * _lanes - _cellPool.Count, 0, _firstItem);
        return _firstItem;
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
        _isRecycling = true;
        try
        {
            for (var item = first; item < end; item++)
                DataSource.SetCell(_cellPool[item % _cellPool.Count].Cell, item);
        }
        finally
        {
            _isRecycling = false;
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

/// <summary>Recycles a list that scrolls up and down; a grid's lanes are its columns.</summary>
public sealed class VerticalRecyclingSystem(RecyclingScrollList list, RecyclingSystem.Settings settings)
    : RecyclingSystem(list, settings, Axis.Vertical);

/// <summary>Recycles a list that scrolls sideways; a grid's lanes are its rows.</summary>
public sealed class HorizontalRecyclingSystem(RecyclingScrollList list, RecyclingSystem.Settings settings)
    : RecyclingSystem(list, settings, Axis.Horizontal);
