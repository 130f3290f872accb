/*
 * Reads and writes a node's edges as insets, and sets its anchors and pivot from named presets.
 * The inset methods are thin views on OffsetMin and OffsetMax and hold no state of their own. The
 * preset methods take the nine point presets from one shared table, and SetAnchor spells out the
 * stretched ones as pairs of corners or edge points.
 */
using Tambrel.Engine.Scenes;

namespace Tambrel.Extension;

/// <summary>A node's insets from its anchors, and its anchors and pivot by name.</summary>
public static class UIRectExtensions
{
    /// <summary>
    /// Indexed by the numeric value of both enums, so its order must match their first nine
    /// members: MiddleRight is 5 in each, and Points[5] is Anchor.Right.
    /// </summary>
    private static readonly Vector2[] Points =
    [
        Anchor.TopLeft, Anchor.Top, Anchor.TopRight,
        Anchor.Left, Anchor.Center, Anchor.Right,
        Anchor.BottomLeft, Anchor.Bottom, Anchor.BottomRight,
    ];

    public enum AnchorPresets
    {
        TopLeft, TopCenter, TopRight,
        MiddleLeft, MiddleCenter, MiddleRight,
        BottomLeft, BottomCenter, BottomRight,
        /// <summary>
        /// From here on the values lie past the end of Points, so SetAnchor needs a case for each.
        /// </summary>
        VertStretchLeft, VertStretchRight, VertStretchCenter,
        HorStretchTop, HorStretchMiddle, HorStretchBottom,
        StretchAll,
    }

    public enum PivotPresets
    {
        TopLeft, TopCenter, TopRight,
        MiddleLeft, MiddleCenter, MiddleRight,
        BottomLeft, BottomCenter, BottomRight,
    }

    public static float GetLeft(this Node node) => node.OffsetMin.X;

    public static float GetBottom(this Node node) => node.OffsetMin.Y;

    /// <summary>
    /// Negated, like the top, so that SetRight with 20 stores an OffsetMax.X of -20 and this reads
    /// back 20.
    /// </summary>
    public static float GetRight(this Node node) => -node.OffsetMax.X;

    public static float GetTop(this Node node) => -node.OffsetMax.Y;

    public static void SetLeft(this Node node, float left) => node.OffsetMin = node.OffsetMin with { X = left };

    public static void SetBottom(this Node node, float bottom) => node.OffsetMin = node.OffsetMin with { Y = bottom };

    public static void SetRight(this Node node, float right) => node.OffsetMax = node.OffsetMax with { X = -right };

    public static void SetTop(this Node node, float top) => node.OffsetMax = node.OffsetMax with { Y = -top };

    public static void SetAnchor(this Node node, AnchorPresets align, float offsetX = 0, float offsetY = 0)
    {
        node.AnchoredPosition = new(offsetX, offsetY);
        (node.AnchorMin, node.AnchorMax) = align switch
        {
            >= AnchorPresets.TopLeft and <= AnchorPresets.BottomRight => (Points[(int)align], Points[(int)align]),
            AnchorPresets.VertStretchLeft => (Anchor.BottomLeft, Anchor.TopLeft),
            AnchorPresets.VertStretchRight => (Anchor.BottomRight, Anchor.TopRight),
            AnchorPresets.VertStretchCenter => (Anchor.Bottom, Anchor.Top),
            AnchorPresets.HorStretchTop => (Anchor.TopLeft, Anchor.TopRight),
            AnchorPresets.HorStretchMiddle => (Anchor.Left, Anchor.Right),
            AnchorPresets.HorStretchBottom => (Anchor.BottomLeft, Anchor.BottomRight),
            AnchorPresets.StretchAll => (Anchor.BottomLeft, Anchor.TopRight),
            _ => throw new ArgumentOutOfRangeException(nameof(align)),
        };
    }

    public static void SetPivot(this Node node, PivotPresets preset)
    {
        // An undefined value leaves the pivot as it was, whereas SetAnchor throws for one.
        if (Enum.IsDefined(preset))
            node.Pivot = Points[(int)preset];
    }
}
