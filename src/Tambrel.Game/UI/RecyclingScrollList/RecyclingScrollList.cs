using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.Recycling;

/// <summary>A scroll view for long lists: a few cells are moved from end to end and filled anew by a data source.</summary>
public sealed class RecyclingScrollList : ScrollView
{
    private const int LeastConstraint = 2;

    private RecyclingSystem.Settings _recyclingSystemSettings = null!;
    private RecyclingSystem? _recyclingSystem;
    private Vector2 _prevAnchoredPos;

    public enum DirectionType
    {
        Vertical,
        Horizontal,
    }

    /// <summary>Makes one cell, which is or holds an <see cref="ICell"/>.</summary>
    public required Func<Node> PrototypeCell { get; init; }

    /// <summary>The proportions of a cell, which is scaled to fill its lane. They take effect with the next reload.</summary>
    public Vector2 PrototypeCellSize { get; set; } = Vector2.One;

    public DirectionType Direction { get; init; }

    public bool IsGrid { get; init; }

    /// <summary>The cells in each line of a grid.</summary>
    public int Constraint { get; set => field = Math.Max(value, LeastConstraint); } = LeastConstraint;

    /// <summary>How many lines have passed the view's leading edge.</summary>
    public float ScrolledLines => _recyclingSystem?.ScrolledLines ?? 0;

    public void Construct(RecyclingSystem.Settings settings) => _recyclingSystemSettings = settings;

    public void Setup(IRecyclingScrollListDataSource dataSource, int startIndex)
    {
        (Vertical, Horizontal) = (Direction == DirectionType.Vertical, Direction == DirectionType.Horizontal);
        _recyclingSystem?.DestroyCellPool();
        _recyclingSystem = Vertical
            ? new VerticalRecyclingSystem(this, _recyclingSystemSettings) { DataSource = dataSource }
            : new HorizontalRecyclingSystem(this, _recyclingSystemSettings) { DataSource = dataSource };
        ReloadData(startIndex);
    }

    public void ReloadData(IRecyclingScrollListDataSource dataSource, int startIndex)
    {
        _recyclingSystem?.DataSource = dataSource;
        ReloadData(startIndex);
    }

    /// <summary>Does nothing before <see cref="Setup"/>.</summary>
    public void ReloadData(int startIndex)
    {
        if (_recyclingSystem == null)
            return;

        StopMovement();
        ValueChanged -= OnValueChangedListener;
        _recyclingSystem.InitRoutine(startIndex, () => ValueChanged += OnValueChangedListener);
        _prevAnchoredPos = Content.AnchoredPosition;
    }

    private void OnValueChangedListener()
    {
        DragStartPosition += _recyclingSystem!.OnValueChangedListener(Content.AnchoredPosition - _prevAnchoredPos);
        _prevAnchoredPos = Content.AnchoredPosition;
    }
}
