using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>Holds the screen while a service answers. It is silent, and only whoever showed it closes it.</summary>
public static class LoadingModalTemplate
{
    public static Modal Create()
    {
        var flag = new Image { Sprite = DialogArt.Repaints[0], Frame = Frame.At(Anchor.Top, 104, 104, y: -118) };
        var shell = new DialogShell(520, 440)
        {
            Ribbon = { Active = false },
            Content =
            [
                new Spinning { Sprite = Icons.Spinner, Frame = Frame.At(Anchor.Top, 240, 240, y: -48) },
                new ImageLoopAnimator { Image = flag, Sprites = DialogArt.Repaints, TweenDuration = 2, Children = [flag] },
                new Subheading { Key = "PLEASE_WAIT", FontSize = TextSizes.Body, Frame = Frame.Bottom(90, inset: 50, sides: 36) },
            ],
        };

        return new()
        {
            Name = "LoadingModal",
            BodyContainerTransform = shell.Body,
            BackgroundImage = shell.Dimmer,
            Buttons = [],
            IntroFeedback = LateEntrance(shell),
            Children = [shell],
        };
    }

    // Most answers take a frame or two. The dialog holds the screen from the start, but would only flash if it were seen.
    private static EffectSequence LateEntrance(Node shell) => new()
    {
        Rest = () => shell.Alpha = 0,
        Steps = steps => steps.AppendInterval(0.25f).Append(shell.FadeTo(1, 0.15f)),
    };
}
