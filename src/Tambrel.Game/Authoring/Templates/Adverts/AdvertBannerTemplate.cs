/*
 * Builds the banner's node tree once, with one text line for each house advert stacked in the same
 * place. The lines start inactive and are handed to the AdvertBanner in the order of
 * HouseAdvert.All.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.Mobile;

namespace Tambrel.Authoring.Templates.Adverts;

/// <summary>The banner: Geo and one line about the game, in white on ink.</summary>
public static class AdvertBannerTemplate
{
    public static AdvertBanner Create()
    {
        // Made into an array at once because the same nodes must serve as Lines and as children; a
        // lazy query would create a second set when enumerated again.
        Node[] lines = [.. HouseAdvert.All.Select(Line)];
        return new()
        {
            Lines = lines,
            Children =
            [
                new Image { Color = Palette.Ink },
                new Image { Sprite = Brand.GeoHead, Frame = Frame.At(Anchor.Left, 108, 108, x: 52) },
                Sparkle(26, x: 164, y: 36),
                Sparkle(20, x: 28, y: -38),
                .. lines,
                new CaptionText
                {
                    Key = "ADVERT_LABEL",
                    FontSize = 24,
                    Color = Palette.Disabled,
                    Alignment = TextAlignment.Right,
                    Frame = Frame.At(Anchor.TopRight, 140, 32, x: -18, y: -6),
                },
            ],
        };
    }

    /// <summary>
    /// All lines share one frame, so two active at once would overlap. The topic DAILY, for
    /// instance, gives the key ADVERT_DAILY_LINE.
    /// </summary>
    private static BodyText Line(HouseAdvert advert) => new()
    {
        Key = advert.LineKey,
        FontSize = 40,
        Color = Palette.White,
        Active = false,
        Frame = Frame.Fill(left: 200, top: 18, right: 110, bottom: 18),
    };

    private static Image Sparkle(float size, float x, float y) =>
        new() { Sprite = Icons.Sparkle, Color = Palette.SunLight, Frame = Frame.At(Anchor.Left, size, size, x, y) };
}
