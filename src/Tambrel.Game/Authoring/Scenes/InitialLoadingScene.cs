using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen;

namespace Tambrel.Authoring.Scenes;

/// <summary>The start-up screen.</summary>
public static class InitialLoadingScene
{
    public static Node Build(Context context)
    {
        // The fill reaches back past its track's start, so that it is never shorter than its round ends.
        var fill = new Image { Name = "Fill", Sprite = Panels.SunPill, Frame = Frame.Fill(left: -68) };
        var bar = new Slider
        {
            Sprite = Panels.InkPill,
            Fill = fill,
            Children = [new Node { Name = "Track", Frame = Frame.Fill(left: 78, top: 10, right: 10, bottom: 10), Children = [fill] }],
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
                    Frame = Frame.At(Anchor.Top, 720, 92, y: -1440),
                    LoadingBar = bar,
                    LoadingPercentageText = percentage,
                    Children = [bar, percentage],
                },
            ],
        };
    }
}
