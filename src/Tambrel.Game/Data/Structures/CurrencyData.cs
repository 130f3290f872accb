namespace Tambrel.Data.Structures;

/// <summary>An amount of one currency: a price, a reward or a balance.</summary>
public sealed record CurrencyData(CurrencyTypes CurrencyType, long Count);
