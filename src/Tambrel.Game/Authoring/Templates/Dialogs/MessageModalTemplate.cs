using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>The dialog of every message: a title, a picture, a few lines and one or two buttons.</summary>
public static class MessageModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        var picture = new Image { Name = "Picture" };
        var message = new BodyText { Name = "Message" };
        var (first, second) = (WideButton("FirstButton"), WideButton("SecondButton"));
        var shell = new DialogShell(880)
        {
            Content =
            [
                Medallion.Of(picture),
                message,
                new Node { Layout = new HorizontalLayout { Spacing = 40 }, Children = [first, second] },
            ],
        };

        var modal = shell.ToModal("MessageModal", [first, second], [picture], [message, shell.Ribbon.Title]);

        // Whichever of the two declines, it stands on the left.
        modal.IntroFeedback!.Played += () => (second.Style == ButtonStyle.Coral ? first : second).MoveToFront();
        return modal;
    }

    private static IconButton WideButton(string name) => new()
    {
        Name = name,
        Frame = Frame.Sized(340, 150),
        IconImage = { Frame = Frame.At(Anchor.Center, 108, 108, y: 7) },
    };
}
