using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Localization;

namespace Tambrel.Authoring.Scenes.InGame;

/// <summary>The two lines above the flag: chapter and country, or the daily flag's date and attempt counter.</summary>
public sealed class PlayHeaders : Node
{
    private readonly Image _counter =
        new() { Sprite = Panels.GemRibbon, Frame = Frame.At(Anchor.Bottom, 380, 124, y: -8), Active = false };

    public PlayHeaders()
    {
        LayoutElement.MinHeight = 204;

        // Over the rays that shine from behind a finished flag.
        SortingOrder = 1;
        Children =
        [
            new Node
            {
                Frame = Frame.Top(64, inset: 18),
                Layout = new HorizontalLayout { Spacing = 24 },
                Children = [DateCounterweight, Top, Date],
            },
            _counter,
            Bottom,
        ];
    }

    public Subheading Top { get; } = new() { Name = "TopHeader", FontSize = TextSizes.Body, Wrap = false };

    public Label Date { get; } = DateLabel("DateHeader", Palette.InkLight);

    public Label DateCounterweight { get; } = DateLabel("DateCounterweight", Color.Clear);

    public Heading Bottom { get; } =
        new() { Name = "BottomHeader", FontSize = 96, Wrap = false, Frame = Frame.Bottom(132, sides: 16) };

    /// <summary>Sets the lower line on a ribbon, and answers the ribbon.</summary>
    public Node MakeBottomACounter()
    {
        (Bottom.FontSize, Bottom.Frame) = (TextSizes.Button, Frame.At(Anchor.Bottom, 240, 92, y: 20));
        _counter.Active = true;
        return _counter;
    }

    protected override void OnCreate()
    {
        PutDateAfterTitle(Stage.Localizer.SelectedLocale);
        Stage.Localizer.SelectedLocaleChanged += PutDateAfterTitle;
    }

    protected override void OnDestroy() => Stage.Localizer.SelectedLocaleChanged -= PutDateAfterTitle;

    // The title and the date are one line of text, so the date follows the title as the line is read: to its left in a
    // right-to-left language. The unseen copy takes the other side.
    private void PutDateAfterTitle(string locale)
    {
        var isRightToLeft = LocalizedText.IsLocaleInLocaleList(locale, LocalizedText.RightToLeftLangCodes);
        var (before, after) = isRightToLeft ? (Date, DateCounterweight) : (DateCounterweight, Date);
        foreach (var node in (ReadOnlySpan<Node>)[before, Top, after])
            node.MoveToFront();
    }

    private static Label DateLabel(string name, Color color) =>
        new() { Name = name, Color = color, FontSize = TextSizes.Caption, Wrap = false, Active = false };
}
