/*
 * Puts a thinking Geo, a message and a mail button into a dialog shell, and has the shell turn
 * itself into the modal.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates;

/// <summary>Asks a player who gave few stars to write and say why.</summary>
public static class EmailFeedbackRequestModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        var geo = new GeoFigure { Gesture = Gestures.Think, Frame = Frame.At(Anchor.Bottom, 330, 330, y: 20) };
        var write = new TextButton
        {
            Name = "SendFeedbackButton",
            Key = "WRITE_TO_US",
            Icon = Icons.Mail,
            Frame = Frame.At(Anchor.Bottom, 660, 150, y: 66),
        };
        // The medallion and the message frame come from MessageModalTemplate, so a change there
        // moves these parts too.
        var shell = new DialogShell(880, 960)
        {
            Ribbon = { Key = "MODAL_TITLE_EMAIL_FEEDBACK" },
            Content =
            [
                MessageModalTemplate.Medallion(geo),
                new BodyText { Key = "MODAL_MESSAGE_EMAIL_FEEDBACK", Frame = MessageModalTemplate.MessageFrame },
                write,
            ],
        };

        // The list names nodes that are already in the tree: the shell's own close button, and the
        // same button object that stands in the content above.
        return shell.ToModal("EmailFeedbackRequestModal", [shell.CloseButton, write]);
    }
}
