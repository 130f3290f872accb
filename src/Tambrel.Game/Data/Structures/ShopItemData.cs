namespace Tambrel.Data.Structures;

/// <summary>One offer of a shop.</summary>
public sealed record ShopItemData(IReadOnlyList<CurrencyData> Rewards, CurrencyData Price);
