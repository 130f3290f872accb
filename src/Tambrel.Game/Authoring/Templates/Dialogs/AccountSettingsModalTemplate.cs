/*
 * Builds the account dialog on a fixed-size DialogShell, where each part places itself by its
 * frame. The shell makes the modal, and an AccountSettingsModal added to it receives the name and
 * picture to fill in and handles logging out.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>The linked profile, a word on what the link does, and the way to log out.</summary>
public static class AccountSettingsModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        var avatar = new Avatar(280) { Frame = Frame.At(Anchor.Top, 280, 280, y: -140) };
        var name = new Subheading { Name = "PlayerName", Frame = Frame.Top(84, inset: 436, sides: 64) };
        var notice = new BodyText
        {
            FontSize = TextSizes.Caption + 4,
            Alignment = TextAlignment.Start,
            Frame = Frame.Fill(left: 180, top: 16, right: 28, bottom: 16),
        };
        var logOut = new TextButton
        {
            Name = "LogOutButton",
            Icon = Icons.LogOut,
            Style = ButtonStyle.Coral,
            FontSize = TextSizes.Subtitle,
            Frame = Frame.At(Anchor.Bottom, 520, 140, y: 66),
        };

        // With both sizes given, the card neither stacks its content nor grows, so a new part
        // needs a frame of its own and perhaps a taller card.
        var shell = new DialogShell(880, 1040)
        {
            Content =
            [
                avatar,
                name,
                new Image
                {
                    Sprite = Panels.Well,
                    Frame = Frame.Top(240, inset: 550, sides: 56),
                    Children = [new Image { Sprite = Icons.CloudSave, Frame = Frame.At(Anchor.Left, 124, 124, x: 30) }, notice],
                },
                logOut,
            ],
        };
        // Reading CloseButton is what creates the cross and changes the ribbon's sprite. The texts
        // go over as title, notice, caption; the player's name is left out because the add-on
        // below holds it.
        var modal = shell.ToModal(
            "AccountSettingsModal", [shell.CloseButton, logOut], texts: [shell.Ribbon.Title, notice, logOut.Caption]);
        // Add hands back the component it was given, so the button can be tied to its handler in
        // the same statement. The handler exists only now, which is why logOut was made without an
        // Action.
        logOut.Action = modal.Add(new AccountSettingsModal
        {
            TitleLocalizedText = shell.Ribbon.Title,
            PlayerNameText = name,
            ProfilePicImage = avatar.Picture,
        }).HandleLogOutButtonOnClick;
        return modal;
    }
}
