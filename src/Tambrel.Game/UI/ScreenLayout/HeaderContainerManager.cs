using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.ScreenLayout;

/// <summary>Makes the header as tall as its content and whatever the device hides at the top of the screen.</summary>
public sealed class HeaderContainerManager : Node
{
    public required LayoutElement UnsafeZoneBannerLayoutElement { get; init; }

    public required LayoutElement HeaderContentLayoutElement { get; init; }

    protected override void OnCreate()
    {
        var inset = MathF.Ceiling(Stage.Screen.Height - Stage.Screen.SafeArea.Max.Y);
        UnsafeZoneBannerLayoutElement.MinHeight = UnsafeZoneBannerLayoutElement.PreferredHeight = inset;
        LayoutElement.MinHeight = inset + HeaderContentLayoutElement.MinHeight;
        LayoutElement.PreferredHeight = inset + HeaderContentLayoutElement.PreferredHeight;
    }
}
