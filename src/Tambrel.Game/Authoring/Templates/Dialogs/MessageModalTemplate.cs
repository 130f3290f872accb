using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>The dialog of every message: a title, a picture, a few lines, perhaps an address, and one or two buttons.</summary>
public static class MessageModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        var picture = new Image { Name = "Picture" };
        var message = new BodyText { Name = "Message" };

        // Not translated: a web or mail address, for a player whose computer could not open it. A press copies it.
        var address = new Label
        {
            Name = "Address",
            Active = false,
            FontSize = TextSizes.Caption,
            MinFontSize = TextSizes.Small,
            Color = Palette.BlueDark,
        };
        var addressButton = AddressButton(address);
        var copier = new AddressCopier { AddressButton = addressButton };
        addressButton.Action = copier.HandleOnClickAddressButton;
        var (first, second) = (WideButton("FirstButton"), WideButton("SecondButton"));
        var shell = new DialogShell(880)
        {
            Content =
            [
                Medallion.Of(picture),
                message,
                addressButton,
                new Node { Layout = new HorizontalLayout { Spacing = 40 }, Children = [first, second] },
            ],
        };

        var modal = shell.ToModal("MessageModal", [first, second], [picture], [message, shell.Ribbon.Title, address]);
        modal.Add(copier);

        // Whichever of the two declines, it stands on the left.
        modal.IntroFeedback!.Played += () => (second.Style == ButtonStyle.Coral ? first : second).MoveToFront();
        return modal;
    }

    private static StyledButton AddressButton(Label address)
    {
        address.LayoutElement.FlexibleWidth = 1;
        return new()
        {
            Name = "AddressButton",
            Active = false,
            Style = ButtonStyle.White,
            Layout = new HorizontalLayout { Spacing = 20, Padding = new(36, 20, 28, 34) },
            Children =
            [
                address,
                new Image { Sprite = Icons.Share, Color = Palette.BlueDark, LayoutElement = { MinWidth = 52, PreferredWidth = 52 } },
            ],
        };
    }

    private static IconButton WideButton(string name) => new()
    {
        Name = name,
        Frame = Frame.Sized(340, 150),
        IconImage = { Frame = Frame.At(Anchor.Center, 108, 108, y: 7) },
    };
}
