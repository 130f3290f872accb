/*
 * Builds the request for written feedback as a stacked DialogShell card with a thinking Geo, a
 * message and one button, and leaves the wiring of the modal to ToModal.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>Asks a player who gave few stars to write and say why.</summary>
public static class EmailFeedbackRequestModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        var write = new TextButton
        {
            Name = "SendFeedbackButton",
            Key = "WRITE_TO_US",
            Icon = Icons.Mail,
            Frame = Frame.Sized(660, 150),
        };
        var shell = new DialogShell(880)
        {
            Ribbon = { Key = "MODAL_TITLE_EMAIL_FEEDBACK" },
            Content =
            [
                Medallion.Of(new GeoFigure { Gesture = Gestures.Think }),
                new BodyText { Key = "MODAL_MESSAGE_EMAIL_FEEDBACK" },
                write,
            ],
        };

        // The cross is created by this read of CloseButton and becomes the first button in the
        // modal's list, with the write button second.
        return shell.ToModal("EmailFeedbackRequestModal", [shell.CloseButton, write]);
    }
}
