using Tambrel.Engine.Layouts;
using Tambrel.Engine.Widgets;

namespace Tambrel.Extension;

/// <summary>What a scrolled grid and a scrolled list have in common.</summary>
internal static class ScrolledLayout
{
    /// <summary>The node never gets shorter than its anchors make it.</summary>
    public static void Resize(Layout layout, float childrenHeight, ScrollView scrollView)
    {
        var node = layout.Owner;
        var baseHeight = node.Size.Y - node.SizeDelta.Y;
        node.SizeDelta = new(0, Math.Max(childrenHeight + layout.Padding.Top + layout.Padding.Bottom - baseHeight, 0));
        scrollView.VerticalNormalizedPosition = 1;
    }
}
