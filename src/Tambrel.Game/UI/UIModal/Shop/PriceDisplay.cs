/*
 * Writes a gem price as plain digits, so that 50 reads "50", and switches on the currency picture
 * with it.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>A price with the picture of its currency.</summary>
public sealed class PriceDisplay : Node
{
    public required Label PriceText { get; init; }

    public required Node CurrencyImageContainer { get; init; }

    public void UpdateGemPrice(int price)
    {
        PriceText.Text = $"{price}";
        CurrencyImageContainer.Active = true;
    }
}
