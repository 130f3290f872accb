/*
 * Builds a warning strip, 132 high at the bottom edge, out of an icon and a localised text. Create
 * leaves the strip inactive and hands it and its text to the SaveFailureNotice it returns, which
 * holds them as Note and Message. The notice sorts on the EffectsOverModals layer and ignores the
 * pointer.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;

namespace Tambrel.Authoring.Templates;

/// <summary>A warning along the bottom edge, where it hides the advert banner and nothing of the game.</summary>
public static class SaveFailureNoticeTemplate
{
    public static SaveFailureNotice Create()
    {
        // The left inset of 136 clears the icon, which ends at 24 + 92 = 116.
        var message = new BodyText
        {
            Key = "SAVE_FAILED",
            FontSize = TextSizes.Caption,
            MinFontSize = TextSizes.Least,
            Frame = Frame.Fill(left: 136, top: 12, right: 28, bottom: 12),
        };
        var note = new Image
        {
            Name = "SaveFailureNote",
            Active = false,
            Sprite = Panels.Tile,
            Frame = Frame.Bottom(132, inset: 4, sides: 8),
            Children =
            [
                new Image { Sprite = Icons.Warning, Frame = Frame.At(Anchor.Left, 92, 92, x: 24) },
                message,
            ],
        };
        return new()
        {
            SortingLayer = SortingLayers.EffectsOverModals,
            IgnoresPointer = true,
            Note = note,
            Message = message,
            Children = [note],
        };
    }
}
