/*
 * Exposes the balances and the purchase totals as plain methods, passing each call to one of two
 * records: _currencies for what the player holds now, _purchases for where it came from and went.
 * The two are not linked here: changing a balance leaves the free, premium and spent totals as
 * they were, so a caller that wants both changed must make both calls.
 */
namespace Tambrel.Data.Structures.UserData;

public sealed partial class UserData
{
    /// <summary>Whether the starting balances have been counted as free currency.</summary>
    public bool HasInitiallyUpdatedFreeCurrencies => _currencies.HasInitiallyUpdatedFreeCurrencies;

    public void UpdateHasInitiallyUpdatedFreeCurrencies() => _currencies.UpdateHasInitiallyUpdatedFreeCurrencies();

    public long GetCoinCount() => _currencies.GetCurrencyCount(CurrencyTypes.Coins);

    public long GetGemCount() => _currencies.GetCurrencyCount(CurrencyTypes.Gems);

    public long GetDartsBoosterCount() => _currencies.GetDartsBoosterCount();

    public long GetCorrectPaintBoosterCount() => _currencies.GetCorrectPaintBoosterCount();

    public long GetCurrencyCount(CurrencyTypes type) => _currencies.GetCurrencyCount(type);

    /// <summary>
    /// Overwrites the balance whatever it was, and throws KeyNotFoundException for a type other
    /// than the four.
    /// </summary>
    public void SetCurrencyCount(CurrencyTypes type, long count) => _currencies.SetCurrencyCount(type, count);

    public void IncreaseCurrencyCount(CurrencyTypes type, long deltaCount) => _currencies.IncreaseCurrencyCount(type, deltaCount);

    public void DecreaseCurrencyCount(CurrencyTypes type, long deltaCount) => _currencies.DecreaseCurrencyCount(type, deltaCount);

    public long GetFreeCoins() => _purchases.FreeCoins.Value;

    /// <summary>
    /// Returns the new total, since the assignment yields the sum: 10 raised by 5 stores and
    /// returns 15.
    /// </summary>
    public long IncreaseFreeCoins(long count) => _purchases.FreeCoins.Value += count;

    public long GetPremiumCoins() => _purchases.PremiumCoins.Value;

    public void IncreasePremiumCoins(long count) => _purchases.PremiumCoins.Value += count;

    public long GetSpentCoins() => _purchases.SpentCoins.Value;

    /// <summary>
    /// Raises only the tally of coins spent; the balance itself is lowered separately, through
    /// DecreaseCurrencyCount.
    /// </summary>
    public void IncreaseSpentCoins(long count) => _purchases.SpentCoins.Value += count;

    public int GetCoinPurchaseCount() => _purchases.CoinPurchaseCount.Value;

    public void IncreaseCoinPurchaseCount() => _purchases.CoinPurchaseCount.Value++;

    public long GetFreeGems() => _purchases.FreeGems.Value;

    public long IncreaseFreeGems(long count) => _purchases.FreeGems.Value += count;

    public long GetPremiumGems() => _purchases.PremiumGems.Value;

    public void IncreasePremiumGems(long count) => _purchases.PremiumGems.Value += count;

    public long GetSpentGems() => _purchases.SpentGems.Value;

    public void IncreaseSpentGems(long count) => _purchases.SpentGems.Value += count;

    public int GetGemPurchaseCount() => _purchases.GemPurchaseCount.Value;

    public void IncreaseGemPurchaseCount() => _purchases.GemPurchaseCount.Value++;

    /// <summary>
    /// Reads false if the flag fails its hash check, which also resets the field.
    /// </summary>
    public bool HasPurchasedAdRemover() => _purchases.HasPurchasedAdRemover.Value;

    public bool HasPurchasedStarterPack() => _purchases.HasPurchasedStarterPack.Value;

    public int GetRealMoneyPurchaseCount() => _purchases.RealMoneyPurchaseCount.Value;

    public int GetIAPFreeRedeemCount() => _purchases.IapFreeRedeemCount.Value;
}
