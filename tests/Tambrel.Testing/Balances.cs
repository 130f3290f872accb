/*
 * Gathers a save's two currencies and two booster counts in a record, where boosters left out of
 * an expected value count as 3.
 */
using Tambrel.Data;
using Tambrel.Data.Structures;

namespace Tambrel.Testing;

/// <summary>The four balances, as one value to compare.</summary>
public sealed record Balances(long Coins, long Gems, long Darts = 3, long Paints = 3)
{
    public static Balances Of(GameDataExpert data) => new(
        data.GetCurrencyCount(CurrencyTypes.Coins), data.GetCurrencyCount(CurrencyTypes.Gems),
        data.GetDartsBoosterCount(), data.GetCorrectPaintBoosterCount());
}
