/*
 * Works out how much height is left for an advert once the flag, the rest of the gameplay and the
 * header have their pixels, and picks a banner type from it. Everything is read from the current
 * stage's screen on each call, so a changed screen gives a new answer. Layout is reckoned in
 * pixels and banner types in density-independent pixels, with the DPI converting between the two.
 */
using Tambrel.Engine.Scenes;

namespace Tambrel.Utils;

/// <summary>Screen sizes in density-independent pixels, and the largest advert banner that leaves room to play.</summary>
public static class ScreenSizeUtils
{
    public const int DefaultScreenDPI = 160;
    public const int MinSmartLeaderboardDPWidth = 720;
    public const int GameplayWithoutFlagPixelHeight = 1085;
    public const int SafeHeaderPixelHeight = 130;
    public const int BannerDPHeight = 50;
    public const int LargeBannerDPHeight = 100;
    public const int RectangleBannerDPHeight = 250;
    public const int SmartLeaderboardDPHeight = 90;
    public const int TotalFlagHorizontalPaddingPixels = 100;

    public enum AdBannerTypes
    {
        Banner,
        Large,
        Rectangle,
        SmartLeaderboard,
    }

    public static IReadOnlyDictionary<AdBannerTypes, int> AdBannerDPHeights { get; } = new Dictionary<AdBannerTypes, int>
    {
        [AdBannerTypes.Banner] = BannerDPHeight,
        [AdBannerTypes.Large] = LargeBannerDPHeight,
        [AdBannerTypes.Rectangle] = RectangleBannerDPHeight,
        [AdBannerTypes.SmartLeaderboard] = SmartLeaderboardDPHeight,
    };

    private static ScreenMetrics Screen => Stage.Current.Screen;

    /// <summary>
    /// A DPI of 0 counts as 160, which makes one pixel one dp and keeps the conversion from
    /// dividing by zero.
    /// </summary>
    public static float GetScreenDPI() => Screen.Dpi == 0 ? DefaultScreenDPI : Screen.Dpi;

    public static float ConvertPixelsToDP(float pixels) => pixels * DefaultScreenDPI / GetScreenDPI();

    public static float GetAdBannerUsableHeightDP()
    {
        var flagHeight = (Screen.Width - TotalFlagHorizontalPaddingPixels)
            * FlagDataGlobals.ReferenceFlagSpriteHeight / FlagDataGlobals.ReferenceFlagSpriteWidth;
        // With a safe height of 2400 and a flag 720 high, 465 pixels are left, which is 232.5 dp
        // at 320 DPI.
        var free = Screen.SafeArea.Height - flagHeight - GameplayWithoutFlagPixelHeight - SafeHeaderPixelHeight;
        return ConvertPixelsToDP(Math.Max(free, 0));
    }

    /// <summary>
    /// The arms are tried in order, so a screen at least 720 dp wide takes the 90 dp leaderboard
    /// even where the 100 dp banner would fit. Banner is the fallback, down to a usable height of
    /// 0.
    /// </summary>
    public static AdBannerTypes GetAdBannerType() => GetAdBannerUsableHeightDP() switch
    {
        >= RectangleBannerDPHeight => AdBannerTypes.Rectangle,
        >= SmartLeaderboardDPHeight when ConvertPixelsToDP(Screen.Width) >= MinSmartLeaderboardDPWidth =>
            AdBannerTypes.SmartLeaderboard,
        >= LargeBannerDPHeight => AdBannerTypes.Large,
        _ => AdBannerTypes.Banner,
    };

    /// <summary>
    /// Rounds up so that the banner is never cut short: 50 dp at 250 DPI is 78.125 pixels, and
    /// gives 79.
    /// </summary>
    public static int GetAdBannerPixelHeight() =>
        (int)MathF.Ceiling(AdBannerDPHeights[GetAdBannerType()] * GetScreenDPI() / DefaultScreenDPI);
}
