namespace Tambrel.Engine.Scenes;

/// <summary>
/// One rectangle of the scene tree, and the base of every component and widget. A new node fills its parent.
/// Positions are screen pixels, y up; the world's origin is the middle of the screen.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];

    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public Node? Parent { get; private set; }

    /// <summary>Later children are drawn on top. An initialiser adds to those that a constructor has made.</summary>
    public IReadOnlyList<Node> Children
    {
        get => _children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    /// <summary>The opacity of the node and everything under it.</summary>
    public float Alpha
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Lifts the node and everything under it into one of <see cref="Stage.SortingLayers"/>.</summary>
    public string? SortingLayer
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Within a layer, higher orders are drawn later whatever their place in the tree. Children inherit it.</summary>
    public int? SortingOrder
    {
        get;
        set => Change(ref field, value);
    }

    public bool ClipsChildren { get; init; }

    public float ClipCornerRadius { get; init; }

    /// <summary>Lets the pointer through the node and everything under it.</summary>
    public bool IgnoresPointer
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Adds a child on top of the others, taking it from its former parent. It keeps its local placement.</summary>
    public T Add<T>(T child) where T : Node
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || child.IsDestroyed, IsDestroyed ? this : child);
        child.Detach();
        _children.Add(child);
        child.Parent = this;
        InvalidateLayout();
        child.Join(this);
        return child;
    }

    public void MoveToFront() => Parent?.Add(this);

    /// <summary>The first node of a type in this tree, itself included, whether shown or not.</summary>
    public T? Find<T>() where T : class => SelfAndDescendants().OfType<T>().FirstOrDefault();

    /// <summary>The nearest node of a type on the way from this one to the root.</summary>
    public T? FindAbove<T>() where T : class => this as T ?? Parent?.FindAbove<T>();

    public IEnumerable<Node> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public override string ToString() => Parent?.Parent == null ? Name : $"{Parent}/{Name}";

    /// <summary>Asks for a new frame: the node no longer looks as it was last drawn.</summary>
    public void Redraw()
    {
        if (IsShown)
            Stage.Redraw();
    }

    /// <summary>Stores a value that affects how the node is drawn; answers whether it differed.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        Redraw();
        return true;
    }

    private void Detach()
    {
        Redraw();
        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }
}
