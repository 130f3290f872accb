/*
 * Sets up a headless screen per case and checks which banner type and pixel height the static
 * screen helpers choose for it.
 */
using Tambrel.Testing;
using static Tambrel.Utils.ScreenSizeUtils;

namespace Tambrel.Game.Tests.Utils;

public sealed class ScreenSizeUtilsTests
{
    /// <summary>
    /// Heights grow with dpi / 160: 50 × 440 / 160 = 137.5 gives 138. A dpi of 0 leaves them
    /// unscaled, and one pixel of width separates 720 from 719.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 440, AdBannerTypes.Banner, 138)]
    [InlineData(700, 1735, 0, AdBannerTypes.Large, 100)]
    [InlineData(720, 1724, 160, AdBannerTypes.SmartLeaderboard, 90)]
    [InlineData(719, 1724, 160, AdBannerTypes.Banner, 50)]
    [InlineData(1080, 2600, 440, AdBannerTypes.Rectangle, 688)]
    public void The_banner_is_the_largest_that_leaves_room_to_play(
        int width, int height, float dpi, AdBannerTypes type, int pixels)
    {
        using var platform = new HeadlessPlatform { Screen = new(width, height, dpi, new(0, 0, width, height)) };
        using var driver = new Driver(platform);

        Assert.Equal((type, pixels), (GetAdBannerType(), GetAdBannerPixelHeight()));
    }
}
