using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A card, cream unless given another sprite, that keeps presses from what lies behind it.</summary>
public sealed class Card : Image
{
    private const float CornerClearance = 28;

    public Card() => (Sprite, BlocksPointer) = (Panels.CreamCard, true);

    protected override float? OpaqueInset => Sprite == Panels.CreamCard && Color.A >= 1 ? CornerClearance : null;
}
