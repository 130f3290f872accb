/*
 * Lines children up along one direction, which the two sealed classes fix, and fits them to the
 * room across it. Sum combines the children's wishes for both Measure and ArrangeAlong; Arrange
 * handles one axis per call and picks the method for it. Children that are not laid out take
 * neither length nor spacing.
 */
namespace Tambrel.Engine.Layouts;

/// <summary>Children from left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(Axis.Horizontal);

/// <summary>Children from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(Axis.Vertical);

/// <summary>
/// Children in a line. Each gets its preferred length; spare room goes to the flexible ones, and a shortage shrinks all
/// towards their minimum. Across the line a child fills the room unless it has a size of its own.
/// </summary>
public abstract class LinearLayout(Axis direction) : Layout
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    internal override float Measure(Axis axis) => Sum(axis).Preferred + Padding.Total(axis);

    internal override void Arrange(Axis axis, Vector2 size)
    {
        var room = size[(int)axis] - Padding.Total(axis);
        if (axis == direction)
            ArrangeAlong(axis, room);
        else
            ArrangeAcross(axis, room);
    }

    private Extent Sum(Axis axis)
    {
        var total = default(Extent);
        var gap = 0f;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (!Owner.Children[i].IsLaidOut)
                continue;

            var (min, preferred, flexible) = Owner.Children[i].Measure(axis);
            // Across the line only the largest preferred length counts; the minimum and flexible
            // sums stay 0.
            total = axis == direction
                ? new(total.Min + gap + min, total.Preferred + gap + preferred, total.Flexible + flexible)
                : total with { Preferred = Math.Max(total.Preferred, preferred) };
            // Set only after a child was counted, so no gap precedes the first one.
            gap = Spacing;
        }

        return total;
    }

    private void ArrangeAlong(Axis axis, float room)
    {
        var total = Sum(axis);
        var spare = Math.Max(room - total.Preferred, 0);
        // Two children of minimum 50 and preferred 100 with spacing 10 total 110 and 210; a room
        // of 160 gives 0.5, so each gets 75. Below the minimum it stays 0 and the children
        // overflow.
        var fullness = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        var perShare = total.Flexible > 0 ? spare / total.Flexible : 0;
        // Flexible children use up the spare room, so alignment matters only when there are none.
        var offset = Start(axis, total.Flexible > 0 ? 0 : spare);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            if (!child.IsLaidOut)
                continue;

            var (min, preferred, flexible) = child.Measure(axis);
            var length = float.Lerp(min, preferred, fullness) + flexible * perShare;
            child.Place(axis, offset, length);
            offset += length + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis, float room)
    {
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            if (!child.IsLaidOut)
                continue;

            var (min, preferred, flexible) = child.Measure(axis);
            // Only a child of fixed length with no flexible share keeps its preferred length, cut
            // to the room. The minimum wins over the room, so the spare passed to Start can be
            // negative and the overflow is split by the alignment.
            var length = Math.Max(flexible == 0 && child.HasFixedLength(axis) ? Math.Min(preferred, room) : room, min);
            child.Place(axis, Start(axis, room - length), length);
        }
    }
}
