/*
 * Checks that the minimum size is 405 by 720 for larger windows, while a window opened at 340 by
 * 604 keeps that size as its minimum.
 */
using Morvane.Windowing;
using SkiaSharp;

namespace Morvane.Tests.Windowing;

public sealed class GameWindowTests
{
    [Theory]
    [InlineData(489, 870, 405, 720)]
    [InlineData(2160, 3840, 405, 720)]
    [InlineData(340, 604, 340, 604)]
    public void The_least_size_keeps_the_screens_legible_and_fits_where_the_window_opened(
        int width, int height, int leastWidth, int leastHeight) =>
        Assert.Equal(new SKSizeI(leastWidth, leastHeight), GameWindow.MinimumSize(new(width, height)));
}
