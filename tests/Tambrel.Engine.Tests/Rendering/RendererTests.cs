/*
 * Checks what the renderer draws, pixel by pixel, and how often it paints. The driver draws into a
 * window of 540 by 960 pixels, half the size of the scene's units, so lengths in a frame are
 * halved in the checks. Counters inside the paint callbacks show when a kept picture was used
 * again instead of being painted anew.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_sprite_is_drawn_upright_where_it_is_placed_and_painted_only_once()
    {
        var paintings = 0;
        var sprite = new DrawnSprite(10, 10, canvas =>
        {
            paintings++;
            // Only the upper half is painted, so a sprite drawn upside down would show.
            canvas.ClipRect(new(0, 0, 10, 5));
            canvas.Clear(SKColors.White);
        });
        _driver.Add(new Image { Sprite = sprite, Color = new(1, 0, 0), Frame = Frame.At(Anchor.TopLeft, 200, 200) });

        using var frame = _driver.Draw();

        // The image covers 100 x 100 pixels. The three points are the last one inside the painted
        // half, the one below it, and the one to its right.
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Black],
            [frame.GetPixel(99, 49), frame.GetPixel(99, 50), frame.GetPixel(100, 49)]);
        Assert.Equal(1, paintings);
    }

    /// <summary>
    /// The middle is blue over red: plain blue, an even mix of both at half alpha, or the red
    /// itself where the card has a hole.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0xFF0000FF)]
    [InlineData(0.5f, 1, 0xFF7F0080)]
    [InlineData(1, 0, 0xFFFF0000)]
    public void Pixels_that_are_spared_leave_no_gap_in_a_card_or_behind_it(float alpha, float middleAlpha, uint middle)
    {
        var red = new StretchSprite((canvas, _) => canvas.Clear(SKColors.Red));
        var framed = new StretchSprite((canvas, size) =>
        {
            canvas.ClipRect(SKRect.Create(size));
            canvas.Clear(SKColors.Lime);
            canvas.ClipRect(new(100, 100, size.Width - 100, size.Height - 100));
            canvas.Clear(new Color(0, 0, 1, middleAlpha));
        });
        _driver.Add(new Image { Sprite = red });
        _driver.Add(new Card(isOpaque: middleAlpha == 1) { Sprite = framed, Alpha = alpha, Frame = Frame.Sized(800, 1000) });
        _driver.Add(new Image { Frame = Frame.Sized(20, 20) });

        using var frame = _driver.Draw();

        var inside = SKRectI.Create(120, 280, 300, 400);
        var pixels = frame.Pixels;
        // The middle is 300 x 400 pixels, less the 10 x 10 that the white image covers. The lime
        // border is the card's 400 x 500 without that middle, and black anywhere would be a gap.
        Assert.Equal(
            300 * 400 - 10 * 10, pixels.Where((pixel, i) => pixel == middle && inside.Contains(i % 540, i / 540)).Count());
        Assert.Equal(400 * 500 - 300 * 400, pixels.Count(pixel => pixel is { Green: > 0, Blue: 0 }));
        Assert.Equal(10 * 10, pixels.Count(pixel => pixel == SKColors.White));
        Assert.DoesNotContain(SKColors.Black, pixels);
    }

    [Fact]
    public void A_live_picture_follows_its_graphic_and_paints_a_look_only_while_it_keeps_none_alike()
    {
        // A look is a shade of blue, of about 100 x 100 window pixels, and two looks are kept.
        var paintings = 0;
        // At four bytes a pixel, 110 x 110 pixels take 48,400 bytes, so the limit has room for two
        // looks but not for a third.
        using var picture = new LivePicture<float>(
            (canvas, blue) =>
            {
                paintings++;
                using var paint = new SKPaint { Color = new Color(1 - blue, 0, blue) };
                canvas.DrawRect(0, 0, 200, 100, paint);
            },
            alike: (one, other) => MathF.Abs(one - other) < 0.01f,
            keptBytes: 2 * 4 * 110 * 110);
        var graphic = _driver.Add(new LiveGraphic(picture) { Frame = Frame.At(Anchor.TopLeft, 200, 200) });
        Assert.Equal((SKColors.Red, SKColors.Black, 1), Look());

        graphic.Rotation = 180;
        // Turning the graphic needs a painting of its own, although the shade is the same.
        Assert.Equal((SKColors.Black, SKColors.Red, 2), Look());

        graphic.Rotation = 0;
        // The upright look is used again, as 0.005 is within the 0.01 that counts as alike.
        Assert.Equal((SKColors.Red, SKColors.Black, 2), Look(blue: 0.005f));

        Assert.Equal((SKColors.Blue, SKColors.Black, 3), Look(blue: 1));
        Assert.Equal((SKColors.Red, SKColors.Black, 3), Look(blue: 0));

        // The turned look was the least recently used, and has made room for the blue one.
        graphic.Rotation = 180;
        Assert.Equal((SKColors.Black, SKColors.Red, 4), Look());

        (SKColor Top, SKColor Bottom, int Paintings) Look(float blue = 0)
        {
            // Sets the shade before drawing, then reads one pixel from each half of the graphic's
            // 100 x 100.
            picture.Look = blue;
            using var frame = _driver.Draw();
            return (frame.GetPixel(50, 25), frame.GetPixel(50, 75), paintings);
        }
    }

    [Fact]
    public void Only_a_change_that_shows_asks_for_a_new_frame()
    {
        var shown = _driver.Add(new Image());
        var hidden = _driver.Add(new Image { Active = false });
        // The first frame is drawn and done with, so that a later request can only come from the
        // changes below.
        _driver.Step();
        _driver.Draw().Dispose();

        hidden.Alpha = 0.5f;
        _driver.Step(10);
        Assert.False(_driver.Stage.NeedsRedraw);

        shown.Alpha = 0.5f;
        // The request is there at once, without a step in between.
        Assert.True(_driver.Stage.NeedsRedraw);
    }

    private sealed class LiveGraphic(LivePicture<float> picture) : Graphic
    {
        protected override void Draw(Painter painter) => painter.DrawLive(picture, painter.Box);
    }

    private sealed class Card(bool isOpaque) : Image
    {
        /// <summary>
        /// Claims an opaque inside only when the middle is opaque. With a hole in the card, what
        /// lies behind must still be drawn.
        /// </summary>
        protected override float? OpaqueInset => isOpaque ? 20 : null;
    }
}
