/*
 * Puts a spinner, a looping flag animation and a waiting text in a DialogShell and wraps that in a
 * plain Modal. The modal is given the shell's body and dimmer but an empty button list, so the
 * player gets no button to dismiss it with.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates;

/// <summary>Holds the screen while a service answers. It is silent, and only whoever showed it closes it.</summary>
public static class LoadingModalTemplate
{
    public static Modal Create()
    {
        // Its centre, 118 + 52 = 170 below the top, nearly matches the spinner's, 48 + 120 = 168,
        // so the flag sits in the middle of it.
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
            Children = [shell],
        };
    }
}
