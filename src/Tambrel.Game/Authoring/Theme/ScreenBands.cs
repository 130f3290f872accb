using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.ScreenLayout;

namespace Tambrel.Authoring.Theme;

/// <summary>The bands at the top and bottom of the screen. A scene keeps clear of them by laying out empty ones.</summary>
public static class ScreenBands
{
    public const float HeaderHeight = 140;
    public const float NavbarHeight = 190;

    /// <summary>The navigation bar lies in the scene's own layer, so that the scene can stand its buttons on it.</summary>
    public const int NavbarOrder = 100;

    public const int NavbarButtonOrder = NavbarOrder + 1;

    /// <summary>For a vertical layout: the header's room, with its content below whatever the device hides.</summary>
    public static HeaderContainerManager Header(params Node[] content)
    {
        var unsafeZone = new Node();
        var row = new Node { LayoutElement = { MinHeight = HeaderHeight, PreferredHeight = HeaderHeight }, Children = content };
        return new()
        {
            UnsafeZoneBannerLayoutElement = unsafeZone.LayoutElement,
            HeaderContentLayoutElement = row.LayoutElement,
            Layout = new VerticalLayout(),
            Children = [unsafeZone, row],
        };
    }

    /// <summary>For a vertical layout: the banner's room, which closes up when adverts are removed.</summary>
    public static FooterManager Footer(Node? bannerSpace = null, Image? unsafeZone = null)
    {
        bannerSpace ??= new();
        var spacer = unsafeZone ?? new Node();
        return new()
        {
            UnsafeZoneBannerLayoutElement = spacer.LayoutElement,
            AdBannerLayoutElement = bannerSpace.LayoutElement,
            Layout = new VerticalLayout(),
            Children = [bannerSpace, spacer],
        };
    }
}
