/*
 * Adds up the heights of a list's active children and the gaps between them, then leaves the
 * sizing and scroll position to ScrolledLayout.Resize.
 */
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Widgets;

namespace Tambrel.Extension;

/// <summary>Makes a scrolled list as tall as its rows.</summary>
public static class VerticalLayoutExtensions
{
    public static void ResizeParentScrollViewHeight(this VerticalLayout list, ScrollView parentScrollView)
    {
        var rows = list.Owner.Children.Where(child => child.Active).ToList();
        ScrolledLayout.Resize(list, rows.Sum(row => row.Size.Y) + (rows.Count - 1) * list.Spacing, parentScrollView);
    }
}
