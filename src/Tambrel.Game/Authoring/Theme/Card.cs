using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A card, cream unless given another sprite, that keeps presses from what lies behind it.</summary>
public sealed class Card : Image
{
    public Card() => (Sprite, BlocksPointer) = (Panels.CreamCard, true);
}
