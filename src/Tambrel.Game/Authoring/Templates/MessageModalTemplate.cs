/*
 * Lays out a message dialog without contents: picture, message, title and buttons get no image or
 * wording here, but are passed to ToModal so that the modal can reach them.
 */
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates;

/// <summary>The dialog of every message: a title, a picture, a few lines and one or two buttons.</summary>
public static class MessageModalTemplate
{
    /// <summary>
    /// Fits between its neighbours: the medallion ends at 136 + 310 = 446 from the top and the
    /// button row begins at 66 + 150 = 216 from the bottom, which leaves gaps of 24 and 30.
    /// </summary>
    public static Frame MessageFrame => Frame.Fill(left: 64, top: 470, right: 64, bottom: 246);

    public static BodyAndSpriteModal Create()
    {
        var picture = new Image { Name = "Picture", Frame = Frame.Fill(42) };
        var message = new BodyText { Name = "Message", Frame = MessageFrame };
        // Side by side they take 2 × 340 + 40 = 720 of the dialog's 880.
        Button[] buttons = [WideButton("FirstButton"), WideButton("SecondButton")];
        var shell = new DialogShell(880, 960)
        {
            Content =
            [
                Medallion(picture),
                message,
                new Node
                {
                    Frame = Frame.Bottom(150, inset: 66),
                    Layout = new HorizontalLayout { Spacing = 40 },
                    Children = buttons,
                },
            ],
        };

        return shell.ToModal("MessageModal", buttons, [picture], [message, shell.Ribbon.Title]);
    }

    /// <summary>A picture on a disc, just under the ribbon.</summary>
    public static Image Medallion(Node picture) => new()
    {
        Sprite = Panels.Capsule,
        Color = Palette.SkyLight,
        Frame = Frame.At(Anchor.Top, 310, 310, y: -136),
        Children = [picture],
    };

    private static IconButton WideButton(string name) => new() { Name = name, Frame = Frame.Sized(340, 150) };
}
