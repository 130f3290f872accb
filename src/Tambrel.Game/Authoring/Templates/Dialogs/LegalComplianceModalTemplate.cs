/*
 * Builds the welcome dialog with its legal links on a stacked DialogShell card. The two links open
 * their pages through handlers of the LegalButtons node that contains them, while only the accept
 * button is handed to the modal.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>What a new player sees first: a welcome, the two legal pages and the button that accepts them.</summary>
public static class LegalComplianceModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        // One group for both captions, so that their text sizes are settled together and not link
        // by link.
        var captions = new TextSizeGroup();
        // Made before its children because each link needs one of its handlers as an Action.
        var links = new LegalButtons { Layout = new VerticalLayout { Spacing = 20 } };
        links.Add(Link(
            "TermsOfServiceButton", "TERMS_OF_SERVICE", Icons.Document, captions, links.HandleOnClickTermsOfServiceButton));
        links.Add(Link(
            "PrivacyPolicyButton", "PRIVACY_POLICY", Icons.Shield, captions, links.HandleOnClickPrivacyPolicyButton));
        var accept = new TextButton
        {
            Name = "AcceptButton",
            Key = "ACCEPT",
            Style = ButtonStyle.Green,
            Frame = Frame.Sized(560, 150),
        };

        var shell = new DialogShell(940)
        {
            Ribbon = { Key = "LEGAL_TITLE" },
            Content =
            [
                Medallion.Of(new GeoFigure { Gesture = Gestures.Wave }),
                new BodyText { Key = "LEGAL_MESSAGE" },
                links,
                accept,
            ],
        };
        // No cross is asked for, so none exists, and the links are left out of the list since they
        // already have their actions.
        return shell.ToModal("LegalComplianceModal", [accept]);
    }

    /// <summary>
    /// White buttons need dark text, hence the ink colour and the cleared font material. Captions
    /// do not wrap, so a long translation has to fit on one line.
    /// </summary>
    private static TextButton Link(string name, string key, Sprite icon, TextSizeGroup captions, Action open) => new()
    {
        Name = name,
        Key = key,
        Icon = icon,
        Style = ButtonStyle.White,
        FontSize = TextSizes.Body,
        Caption = { FontMaterial = null, Color = Palette.Ink, Wrap = false, SizeGroup = captions },
        Frame = Frame.Sized(680, 122),
        Action = open,
    };
}
