using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Layouts;

/// <summary>
/// What a node asks of its parent's layout: its least size, the size it prefers, and its share of the room that is
/// left over. A negative value asks nothing.
/// </summary>
public sealed class LayoutElement(Node node)
{
    public Node Node { get; } = node;

    public float MinWidth { get; set => Change(ref field, value); } = -1;

    public float MinHeight { get; set => Change(ref field, value); } = -1;

    public float PreferredWidth { get; set => Change(ref field, value); } = -1;

    public float PreferredHeight { get; set => Change(ref field, value); } = -1;

    public float FlexibleWidth { get; set => Change(ref field, value); } = -1;

    public float FlexibleHeight { get; set => Change(ref field, value); } = -1;

    /// <summary>Leaves the node where its own frame puts it: a background, a badge.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    internal Extent Along(Axis axis) =>
        axis == Axis.Horizontal ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        Node.InvalidateLayout();
    }
}

/// <summary>A node's wishes along one axis.</summary>
internal readonly record struct Extent(float Min, float Preferred, float Flexible)
{
    public static Extent Unset => new(-1, -1, -1);
}
