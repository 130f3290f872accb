/*
 * Flattens the stage's node tree into a sorted list and finds the frontmost graphic under a point.
 * Reading Entries updates the layout, then rebuilds the list if it is stale; HitTest reads through
 * the same getter. Rebuild walks from the root, each node handing its children a copy of its
 * state.
 */
using System.Runtime.InteropServices;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Engine.Rendering;

/// <summary>What a node inherits from its ancestors on the way to the screen.</summary>
internal record struct DisplayState(Matrix3x2 Matrix, Rect Rect, Rect Clip)
{
    public float ClipCornerRadius { get; set; }

    public float Alpha { get; set; } = 1;

    public int Layer { get; set; }

    public int Order { get; set; }

    public bool IgnoresPointer { get; set; }
}

/// <summary>One graphic with all that is needed to draw it or to press it.</summary>
internal readonly record struct DisplayEntry(Graphic Graphic, DisplayState State, int TreeIndex);

/// <summary>The shown graphics from back to front. Drawing and hit testing both read it, so they cannot disagree.</summary>
internal sealed class DisplayList(Stage stage)
{
    private readonly List<DisplayEntry> _entries = [];

    public bool IsStale { get; set; } = true;

    /// <summary>
    /// The span views the list itself, so it must not be held across a read that may rebuild.
    /// </summary>
    public ReadOnlySpan<DisplayEntry> Entries
    {
        get
        {
            stage.UpdateLayout();
            if (IsStale)
                Rebuild();
            return CollectionsMarshal.AsSpan(_entries);
        }
    }

    public Graphic? HitTest(Vector2 world)
    {
        var entries = Entries;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            // A matrix scaled to zero has no inverse, so its graphic is not hit.
            var (graphic, state, _) = entries[i];
            if (graphic.StopsPointer && !state.IgnoresPointer && state.Clip.Contains(world)
                && Matrix3x2.Invert(state.Matrix, out var toLocal) && graphic.Contains(Vector2.Transform(world, toLocal)))
            {
                return graphic;
            }
        }

        return null;
    }

    private void Rebuild()
    {
        IsStale = false;
        _entries.Clear();
        Collect(stage.Root, new(Matrix3x2.Identity, default, stage.Root.Rect));
        // List.Sort is unstable, so the tree index keeps ties in tree order.
        _entries.Sort(static (a, b) =>
            (a.State.Layer, a.State.Order, a.TreeIndex).CompareTo((b.State.Layer, b.State.Order, b.TreeIndex)));
    }

    private void Collect(Node node, DisplayState state)
    {
        // Needs the parent's rectangle, which the next line overwrites.
        state.Matrix = node.MatrixIn(state.Rect) * state.Matrix;
        state.Rect = node.RectOf(node.SizeIn(state.Rect.Size));
        state.Alpha *= node.Alpha;
        state.IgnoresPointer |= node.IgnoresPointer;
        // Replaces, not adds: under order 5, a child's 2 gives 2 and null gives 5.
        state.Order = node.SortingOrder ?? state.Order;
        if (node.SortingLayer is { } layer)
            state.Layer = IndexOfLayer(layer);

        if (node is Graphic { Enabled: true } graphic)
            _entries.Add(new(graphic, state, _entries.Count));

        // The node's own entry is already stored, so its clip binds only its descendants.
        if (node.ClipsChildren)
        {
            state.Clip = state.Clip.Intersect(state.Rect.Transform(state.Matrix));
            state.ClipCornerRadius = node.ClipCornerRadius * MathF.Abs(state.Matrix.M11);
        }

        // Applied after the clip is taken, so the children shift while the clip stays put.
        if (node.ChildrenDrawOffset != Vector2.Zero)
            state.Matrix = Matrix3x2.CreateTranslation(node.ChildrenDrawOffset) * state.Matrix;

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsShown)
                Collect(node.Children[i], state);
        }
    }

    private int IndexOfLayer(string name)
    {
        for (var i = 0; i < stage.SortingLayers.Count; i++)
        {
            if (stage.SortingLayers[i] == name)
                return i;
        }

        // An unknown name shares index 0 with the first layer.
        return 0;
    }
}
