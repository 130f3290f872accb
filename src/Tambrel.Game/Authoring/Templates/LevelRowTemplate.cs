/*
 * Assembles a row of the level list and its header, and exposes the changeable nodes as properties
 * of ClassicLevelSelectRow and LevelSelectHeader. Header puts two bands in the same place, one for
 * the chapter and one for a locked part. Both start inactive, so neither shows until it is
 * switched on. Name, percentage and count get no text here.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Authoring.Templates;

/// <summary>A cell of the level list, and the band that names a chapter or bars a locked part.</summary>
public static class LevelRowTemplate
{
    public const float BandHeight = 132;

    public static ClassicLevelSelectRow Create()
    {
        var background = new Image();
        var header = Header();
        var buttons = new Node { Layout = new HorizontalLayout { Padding = new(52, 20, 52, 20), Spacing = 44, Alignment = Anchor.Left } };
        return new()
        {
            BackgroundImage = background,
            LevelSelectHeader = header,
            LevelSelectBtContainer = buttons,
            Children = [background, header, buttons],
        };
    }

    public static LevelSelectHeader Header()
    {
        var background = new Image();
        // The right inset of 270 keeps a long, unwrapped name off the badge, which takes 52 + 190
        // = 242 from that edge and so leaves a gap of 28.
        var name = new Heading { FontSize = 68, Wrap = false, Alignment = TextAlignment.Left, Frame = Frame.Fill(52, 12, 270, 12) };
        var percentage = new Subheading { FontSize = TextSizes.Body, Wrap = false, Frame = Frame.Fill(8) };
        var badge = new Image { Sprite = Panels.WhitePill, Frame = Frame.At(Anchor.Right, 190, 80, x: -52), Children = [percentage] };
        var chapter = Band(Palette.Blue, name, badge);

        var count = new Heading { FontSize = TextSizes.Button, Wrap = false };
        var banner = Band(Palette.InkLight, new Node
        {
            Layout = new HorizontalLayout { Spacing = 20 },
            Children = [new Image { Sprite = Icons.Padlock, Frame = Frame.Sized(88, 88) }, count],
        });

        return new()
        {
            BackgroundImage = background,
            ChapterHeaderVisuals = chapter,
            ChapterHeaderText = name,
            ChapterCompletionPercentageText = percentage,
            ChapterCompletionPercentageBgImage = badge,
            LockedChapterPartBannerVisuals = banner,
            LockedChapterPartBannerText = count,
            Children = [background, chapter, banner],
        };
    }

    /// <summary>
    /// Anchored to both side edges with no extra width, a band is as wide as its parent. The
    /// negative inset puts the upper ink line just outside the band, whereas the lower one lies
    /// inside, so the content node stops short of it.
    /// </summary>
    private static Image Band(Color color, params Node[] content) => new()
    {
        Active = false,
        Color = color,
        Frame = new(Anchor.Left, Anchor.Right, default, new(0, BandHeight)),
        Children =
        [
            new Image { Color = Palette.Ink, Frame = Frame.Top(Sketch.PanelOutline, inset: -Sketch.PanelOutline) },
            new Image { Color = Palette.Sheen, Frame = Frame.Top(12) },
            new Image { Color = Palette.Ink, Frame = Frame.Bottom(Sketch.PanelOutline) },
            new Node { Frame = Frame.Fill(bottom: Sketch.PanelOutline), Children = content },
        ],
    };
}
