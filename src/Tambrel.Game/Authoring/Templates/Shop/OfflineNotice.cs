/*
 * Stacks a picture of a lost connection and a thinking figure above a text, which the shops reach
 * through Message to set its wording.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Templates.Shop;

/// <summary>What a shop shows in place of its offers until the economy has loaded.</summary>
public sealed class OfflineNotice : Node
{
    /// <summary>
    /// Message is already set here, because property initialisers run before the constructor's
    /// body.
    /// </summary>
    public OfflineNotice() => Children =
    [
        new Node
        {
            Frame = Frame.At(Anchor.Top, 520, 380),
            Children =
            [
                new Image { Sprite = Icons.NoConnection, Frame = Frame.At(Anchor.TopRight, 220, 220) },
                new GeoFigure { Gesture = Gestures.Think, Frame = Frame.At(Anchor.BottomLeft, 340, 340) },
            ],
        },
        Message,
    ];

    /// <summary>
    /// Starts 20 below the drawing, which is 380 high.
    /// </summary>
    public BodyText Message { get; } = new() { Name = "OfflineMessage", Frame = Frame.Fill(top: 400) };
}
