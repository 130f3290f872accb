/*
 * Builds the main menu: scenery, tagline, play button and two account buttons. The widgets are
 * made first, then the manager that refers to them, and last the click actions, because these are
 * methods of the manager. Two short tweens bring in the tagline and the play button.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.UI.UIScreen;

namespace Tambrel.Authoring.Scenes;

/// <summary>The main menu.</summary>
public static class MainMenuScene
{
    public static Node Build(Context context)
    {
        // Not part of the scenery: the start-up screen is up before the player's language is known.
        var tagline = new Heading { Key = "TAGLINE", FontSize = TextSizes.Subtitle, Frame = Frame.Top(90, 665, sides: 48) };
        var play = new TextButton
        {
            Name = "PlayButton",
            Icon = Icons.Play,
            FontSize = TextSizes.Hero,
            Frame = Frame.At(Anchor.Top, 640, 210, y: -1385),
        };
        // Both account buttons use the same frame, so showing the two at once would lay one over
        // the other.
        var link = AccountCornerButton("SocialLinkButton");
        link.Icon = Icons.CloudSave;
        var avatar = new Avatar(84) { Frame = Frame.At(Anchor.Left, 84, 84, x: 24, y: 7) };
        var account = AccountCornerButton("MyAccountButton");
        // Padding as wide as the avatar moves the caption aside. It relies on the caption's parent
        // having a layout, and throws if there is none.
        account.Caption.Parent!.Layout!.Padding = new(Left: 84);
        account.Add(avatar);

        var menu = new MainMenuManager
        {
            PlayButtonLocalizeStringEvent = play.Caption.StringEvent,
            SocialLinkButton = link,
            SocialLinkButtonLocalizeStringEvent = link.Caption.StringEvent,
            MyAccountButton = account,
            MyAccountButtonLocalizeStringEvent = account.Caption.StringEvent,
            MyAccountButtonProfileImage = avatar.Picture,
            Children = [new TitleScenery(), tagline, play, link, account],
        };
        play.Action = menu.HandleOnClickPlayButton;
        link.Action = menu.HandleOnClickSocialLinkButton;
        account.Action = menu.HandleOnClickMyAccountButton;

        (tagline.Alpha, play.Scale) = (0, new(0.7f));
        // Starts from the alpha of 0 set just above, and runs beside the button's growth from 0.7,
        // which overshoots 1 slightly before it settles.
        tagline.FadeTo(1, 0.35f);
        play.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        return menu;
    }

    private static TextButton AccountCornerButton(string name) => new()
    {
        Name = name,
        Style = ButtonStyle.Blue,
        FontSize = TextSizes.Body,
        Frame = Frame.At(Anchor.Top, 640, 128, y: -1622),
    };
}
