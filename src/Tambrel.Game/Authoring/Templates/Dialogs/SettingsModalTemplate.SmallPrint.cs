/*
 * Builds the foot of the settings column: the two legal links, and a plate with the player's id
 * and the game's version. Each part is handed out as the component that runs it, with LegalButtons
 * opening the pages and InfoFooterUpdater holding the two texts to fill in.
 */
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal.SettingsModal;
using static Tambrel.Engine.Text.TextAlignment;

namespace Tambrel.Authoring.Templates.Dialogs;

public static partial class SettingsModalTemplate
{
    private static LegalButtons LegalLinks()
    {
        // The shared group keeps both captions at one size when only one of them has to shrink.
        var captions = new TextSizeGroup();
        // The container comes first because the links call its own handlers, so they are added
        // afterwards and not in the initializer.
        var links = new LegalButtons { Frame = Frame.Sized(0, 116), Layout = new HorizontalLayout { Spacing = 24 } };
        links.Add(Link("TermsOfServiceButton", "TERMS_OF_SERVICE", links.HandleOnClickTermsOfServiceButton));
        links.Add(Link("PrivacyPolicyButton", "PRIVACY_POLICY", links.HandleOnClickPrivacyPolicyButton));
        return links;

        // The names of both pages run long in some languages, so their captions take all but the rounded ends.
        TextButton Link(string name, string key, Action open) => new()
        {
            Name = name,
            Key = key,
            Style = ButtonStyle.Blue,
            FontSize = TextSizes.Caption,
            Caption = { Wrap = false, SizeGroup = captions },
            Face = { Frame = ButtonStyle.FaceWithin(24) },
            Frame = Frame.Sized(392, 116),
            Action = open,
        };
    }

    /// <summary>
    /// The label and version share the upper line. The id has the lower one to itself, from 14 to
    /// 62 above the bottom, because it may be long and does not wrap.
    /// </summary>
    private static InfoFooterUpdater Footer()
    {
        var id = new CaptionText { Name = "PlayerId", Alignment = Left, Wrap = false, Frame = Frame.Bottom(48, 14, 32) };
        var version = new CaptionText
        {
            Name = "Version",
            Alignment = Right,
            Frame = Frame.At(Anchor.TopRight, 200, 48, x: -32, y: -20),
        };
        // Both texts have neither key nor text here, and the updater is given them to fill.
        return new()
        {
            UserIdText = id,
            GameVersionText = version,
            Frame = Frame.Sized(0, 132),
            Children =
            [
                new Image { Sprite = Panels.Well },
                new CaptionText
                {
                    Key = "SETTINGS_PLAYER_ID",
                    Weight = FontWeight.Bold,
                    Alignment = Left,
                    Frame = Frame.At(Anchor.TopLeft, 520, 48, x: 32, y: -20),
                },
                id,
                version,
            ],
        };
    }
}
