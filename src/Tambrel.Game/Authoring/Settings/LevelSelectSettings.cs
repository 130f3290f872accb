/*
 * Supplies the colours of the level list, with a new settings object on each read. Stripes turns
 * each of six base colours into two pale ones, giving twelve row colours.
 */
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Authoring.Settings;

/// <summary>The colours of the level list: each continent has its own pale stripes.</summary>
public static class LevelSelectSettings
{
    public static ClassicLevelSelectScrollList.Settings ScrollList => new()
    {
        LevelSelectRowBackgroundColors =
        [
            .. Stripes(Palette.Sky), .. Stripes(Palette.Coral), .. Stripes(Palette.Green),
            .. Stripes(Palette.Gem), .. Stripes(Palette.Wood), .. Stripes(Color.Lerp(Palette.Ocean, Palette.Land, 0.45f)),
        ],
        ChapterCompletionPercentageBgImageLockedColor = Palette.Disabled,
        ChapterCompletionPercentageBgImageUnlockedNotCompletedColor = Palette.Sun,
        ChapterCompletionPercentageBgImageCompletedColor = Palette.GreenLight,
    };

    /// <summary>
    /// The first stripe is the paler: a channel of 0.5 becomes 0.81, then 0.76. Pairs stay
    /// adjacent, so colour n fills entries 2n and 2n + 1.
    /// </summary>
    private static Color[] Stripes(Color color) =>
        [Color.Lerp(color, Palette.White, 0.62f), Color.Lerp(color, Palette.White, 0.52f)];
}
