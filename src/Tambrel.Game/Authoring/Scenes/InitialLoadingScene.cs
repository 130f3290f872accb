/*
 * Builds the start-up screen: the title scenery with a loading bar and a percentage over it. Bar
 * and text are each passed twice, as a reference for LoadingBarManager to update and as a child to
 * be shown. The dialog for damaged content offers only a retry and cannot be closed in another
 * way.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen;

namespace Tambrel.Authoring.Scenes;

/// <summary>The start-up screen.</summary>
public static class InitialLoadingScene
{
    /// <summary>
    /// The frame is 548 + 92 = 640 wide and 92 high. The round ends reach 32 beyond the track,
    /// which leaves a margin of 14 on all sides.
    /// </summary>
    private const float TrackLength = 548;
    private const float FillHeight = 64;

    private static readonly Sprite FillEnd = Sketch.Icon(pen => pen.Fill(Shape.Circle(50, 50, 50), Palette.Sun));

    public static Node Build(Context context)
    {
        // The same node serves as the slider's fill and as the track's child.
        var fill = Fill();
        var bar = new Slider
        {
            Sprite = Panels.InkPill,
            Fill = fill,
            Children = [new Node { Name = "Track", Frame = Frame.Sized(TrackLength, FillHeight), Children = [fill] }],
        };
        var percentage = new Heading { Name = "Percentage", FontSize = TextSizes.Body };

        // The bar is the screen's child, and so is listening before the screen reports its first step.
        return new InitialLoadingManager
        {
            DamagedContentModalData = new(
                Icons.Warning, "MODAL_MESSAGE_DAMAGED_CONTENT", "MODAL_TITLE_DAMAGED_CONTENT",
                IsCloseableByBackButton: false, IsCloseableByBgButton: false, [new(ButtonStyle.Sun.Sprite, Icons.Retry)]),
            Children =
            [
                new TitleScenery(),
                new LoadingBarManager
                {
                    Frame = Frame.At(Anchor.Top, TrackLength + 92, 92, y: -1440),
                    LoadingBar = bar,
                    LoadingPercentageText = percentage,
                    Children = [bar, percentage],
                },
            ],
        };
    }

    // A plain box between two discs: one picture that grew would have to be drawn afresh in every frame.
    private static Node Fill() => new()
    {
        Name = "Fill",
        Children =
        [
            new Image { Color = Palette.Sun },
            Disc(Anchor.Left, -FillHeight / 2),
            Disc(Anchor.Right, FillHeight / 2),
        ],
    };

    /// <summary>
    /// Half a disc's width, 32, shifts its centre onto the end of the box, which rounds that end.
    /// </summary>
    private static Image Disc(Vector2 end, float x) =>
        new() { Sprite = FillEnd, Frame = Frame.At(end, FillHeight, FillHeight, x) };
}
