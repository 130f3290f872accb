/*
 * Builds a row of the level list and two kinds of header from shared pieces. Both kinds go through
 * Header, which adds a name and a percentage badge to the chapter node it is given: a cream plaque
 * inside a row, a full-width band when pinned. Header also builds the banner of a locked part and
 * exposes both to LevelSelectHeader without choosing between them. JumpButtonFrame uses the same
 * constants as the name's inset, so the arrow and the room kept for it move together.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Localization;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Authoring.Templates.LevelSelect;

/// <summary>A cell of the level list, and the headers that name a chapter or bar a locked part.</summary>
public static class LevelRowTemplate
{
    public const float BandHeight = 132;

    private const float Margin = 52;
    private const float BadgeWidth = 190;
    private const float Gap = 20;

    /// <summary>Where the pinned band keeps room for the arrow that jumps to the next level: just before the badge.</summary>
    public static Frame JumpButtonFrame => Frame.At(
        Anchor.TopRight, JumpButtonTemplate.Size, JumpButtonTemplate.Size,
        x: -(Margin + BadgeWidth + Gap), y: -(BandHeight - JumpButtonTemplate.Size) / 2);

    public static ClassicLevelSelectRow Create()
    {
        var background = new Image();
        var header = ChapterOpening();
        var buttons = new Node
        {
            Layout = new HorizontalLayout { Padding = new(Margin, 20, Margin, 20), Spacing = 44, Alignment = Anchor.Left },
        };
        return new()
        {
            BackgroundImage = background,
            LevelSelectHeader = header,
            LevelSelectBtContainer = buttons,
            Children = [background, header, buttons],
        };
    }

    public static LevelSelectHeader PinnedHeader()
    {
        var name = new Heading { FontSize = 68 };
        // The arrow takes 104 + 20 = 124 more from the name, which now ends 190 + 30 + 124 + 52 =
        // 396 from the right edge. The arrow spans 262 to 366, so 30 stay free between them.
        var header = Header(Band(Palette.Blue), name, inset: Margin, arrowRoom: JumpButtonTemplate.Size + Gap);
        (header.Name, header.Frame) = ("PinnedHeader", Frame.Top(BandHeight));
        return header;
    }

    /// <summary>A plaque, not a band: under the pinned header, a second band of the same name would look wrong.</summary>
    private static LevelSelectHeader ChapterOpening()
    {
        var plaque = new Image { Sprite = Panels.CreamPill, Frame = Across(124, Margin) };
        return Header(plaque, new Subheading { FontSize = TextSizes.Button }, inset: 22);
    }

    /// <summary>
    /// Adds children to the chapter node it receives, so each call needs a fresh one. The inset is
    /// the badge's distance from the right edge, and the name's limit moves with it: on the plaque
    /// that is 190 + 30 + 0 + 22 = 242, which ends 30 before the badge.
    /// </summary>
    private static LevelSelectHeader Header(Node chapter, LocalizedText name, float inset, float arrowRoom = 0)
    {
        var background = new Image();
        var nameFrame = Frame.Fill(Margin, 12, BadgeWidth + 30 + arrowRoom + inset, 12);
        (name.Wrap, name.Alignment, name.Frame) = (false, TextAlignment.Left, nameFrame);
        var percentage = new Subheading { FontSize = TextSizes.Body, Wrap = false, Frame = Frame.Fill(8) };
        var badge = new Image { Sprite = Panels.WhitePill, Frame = Frame.At(Anchor.Right, BadgeWidth, 80, x: -inset) };
        badge.Add(percentage);
        chapter.Add(name);
        chapter.Add(badge);

        var count = new Heading { FontSize = TextSizes.Button, Wrap = false };
        // Spans the full width even where the chapter node is the narrower plaque.
        var banner = Band(Palette.InkLight);
        banner.Add(new Node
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
    /// The width is added to the parent's, hence the minus: in a parent 1000 wide, sides of 52 give
    /// 1000 - 104 = 896, centred.
    /// </summary>
    private static Frame Across(float height, float sides = 0) =>
        new(Anchor.Left, Anchor.Right, default, new(-2 * sides, height));

    /// <summary>
    /// The upper ink line has a negative inset and so lies just outside the band's own height,
    /// while the lower one lies within it. Header adds its content after these strips, which puts
    /// it in front of them.
    /// </summary>
    private static Image Band(Color color) => new()
    {
        Color = color,
        Frame = Across(BandHeight),
        Children =
        [
            new Image { Color = Palette.Ink, Frame = Frame.Top(Sketch.PanelOutline, inset: -Sketch.PanelOutline) },
            new Image { Color = Palette.Sheen, Frame = Frame.Top(12) },
            new Image { Color = Palette.Ink, Frame = Frame.Bottom(Sketch.PanelOutline) },
        ],
    };
}
