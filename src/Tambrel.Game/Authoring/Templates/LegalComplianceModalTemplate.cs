/*
 * Lays a figure, a message, two link buttons and an accept button into a DialogShell, which
 * ToModal turns into the modal. The links carry their own actions, bound to the LegalButtons node
 * that holds them, while the accept button gets no action here and is handed to ToModal instead.
 * Texts are given as keys, not as wording.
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

namespace Tambrel.Authoring.Templates;

/// <summary>What a new player sees first: a welcome, the two legal pages and the button that accepts them.</summary>
public static class LegalComplianceModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        // The node must exist before its links, because each link's action is a method of this
        // very instance. Its height fits them exactly: 2 × 122 + 20 = 264.
        var links = new LegalButtons { Frame = Frame.Bottom(264, inset: 270), Layout = new VerticalLayout { Spacing = 20 } };
        links.Add(Link("TermsOfServiceButton", "TERMS_OF_SERVICE", Icons.Document, links.HandleOnClickTermsOfServiceButton));
        links.Add(Link("PrivacyPolicyButton", "PRIVACY_POLICY", Icons.Shield, links.HandleOnClickPrivacyPolicyButton));
        // Its top lies at 66 + 150 = 216, which leaves 54 below the links at 270.
        var accept = new TextButton
        {
            Name = "AcceptButton",
            Key = "ACCEPT",
            Style = ButtonStyle.Green,
            Frame = Frame.At(Anchor.Bottom, 560, 150, y: 66),
        };

        var shell = new DialogShell(900, 1300)
        {
            Ribbon = { Key = "LEGAL_TITLE" },
            Content =
            [
                new Image { Sprite = Panels.Capsule, Color = Palette.SkyLight, Frame = Frame.At(Anchor.Top, 330, 330, y: -132) },
                new GeoFigure { Gesture = Gestures.Wave, Frame = Frame.At(Anchor.Top, 330, 330, y: -112) },
                new BodyText { Key = "LEGAL_MESSAGE", Frame = Frame.Top(250, inset: 484, sides: 56) },
                links,
                accept,
            ],
        };
        return shell.ToModal("LegalComplianceModal", [accept]);
    }

    private static TextButton Link(string name, string key, Sprite icon, Action open) => new()
    {
        Name = name,
        Key = key,
        Icon = icon,
        Style = ButtonStyle.White,
        FontSize = TextSizes.Body,
        Caption = { FontMaterial = null, Color = Palette.Ink },
        Frame = Frame.Sized(680, 122),
        Action = open,
    };
}
