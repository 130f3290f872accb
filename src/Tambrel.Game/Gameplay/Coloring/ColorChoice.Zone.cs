/*
 * Sizes the area around a colour in which its toggle takes presses. UpdateInteractivityZone
 * surrounds the toggle with up to four blockers and switches off the one on each open side. Share
 * then works out, once per axis, how much flexible space goes to the toggle and how much to each
 * remaining blocker.
 */
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;

namespace Tambrel.Gameplay.Coloring;

public sealed partial class ColorChoice
{
    private const float FlexibleTotal = 10;

    public required LayoutElement TopInteractivityBlockerLayoutElement { get; init; }
    public required LayoutElement BottomInteractivityBlockerLayoutElement { get; init; }
    public required LayoutElement LeftInteractivityBlockerLayoutElement { get; init; }
    public required LayoutElement RightInteractivityBlockerLayoutElement { get; init; }
    public required Node ToggleHorizontalLayout { get; init; }
    public required Node InnerToggleContainer { get; init; }

    /// <summary>A side is open when no choice lies beyond it; there the toggle reaches out to the palette's edge.</summary>
    public void UpdateInteractivityZone(bool top, bool bottom, bool left, bool right)
    {
        var (width, sideWidth) = Share(_settings.ToggleFlexibleWidthMinPriorityProportion, left, right);
        var (height, sideHeight) = Share(_settings.ToggleFlexibleHeightMinPriorityProportion, top, bottom);
        TopInteractivityBlockerLayoutElement.Node.Active = !top;
        BottomInteractivityBlockerLayoutElement.Node.Active = !bottom;
        LeftInteractivityBlockerLayoutElement.Node.Active = !left;
        RightInteractivityBlockerLayoutElement.Node.Active = !right;
        TopInteractivityBlockerLayoutElement.FlexibleHeight = BottomInteractivityBlockerLayoutElement.FlexibleHeight = sideHeight;
        LeftInteractivityBlockerLayoutElement.FlexibleWidth = RightInteractivityBlockerLayoutElement.FlexibleWidth = sideWidth;
        InnerToggleContainer.LayoutElement.FlexibleWidth = width;
        ToggleHorizontalLayout.LayoutElement.FlexibleHeight = height;
    }

    /// <summary>
    /// Gives each closed side half of what the toggle leaves at its least, and the toggle all the
    /// rest, so the active parts of an axis add up to FlexibleTotal. With a least share of 0.6, two
    /// closed sides give 6 for the toggle and 2 per filler, one closed side gives 8 and 2, and none
    /// gives 10 and 0.
    /// </summary>
    private static (float Toggle, float Filler) Share(float least, bool isOneOpen, bool isOtherOpen)
    {
        var closedSides = (isOneOpen ? 0 : 1) + (isOtherOpen ? 0 : 1);
        var filler = closedSides == 0 ? 0 : (1 - least) / 2 * FlexibleTotal;
        return (FlexibleTotal - filler * closedSides, filler);
    }
}
