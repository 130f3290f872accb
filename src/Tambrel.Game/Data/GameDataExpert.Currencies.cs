/*
 * Keeps the player's balances of coins, gems and boosters in the save held by User, and tells the
 * remote economy of changes by signals. Gains pass through CountEarning, which adds to the free or
 * premium tally and announces them; spending passes through DecreaseCurrencyCount, which adds to
 * the spent tally. SetCurrencyCounts works the other way, merging the remote balances in with the
 * help of GetNewCurrencyCount. Some methods write the save themselves, while the plain increases
 * and decreases change it in memory and leave the writing to their caller.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    /// <summary>
    /// Merges a balance. What the remote economy has not heard of yet wins: coins and gems earned here, boosters used here.
    /// A local count that wins is added to the list.
    /// </summary>
    public static long GetNewCurrencyCount(CurrencyTypes type, long localCount, long remoteCount, List<CurrencyData> kept)
    {
        // With 120 coins here and 100 remote, 120 wins; with 2 boosters here and 3 remote, 2 wins.
        // Both comparisons are strict, so equal counts return the remote one and add nothing to
        // the list.
        var localWins = type switch
        {
            CurrencyTypes.Coins or CurrencyTypes.Gems => localCount > remoteCount,
            CurrencyTypes.DartsBoosters or CurrencyTypes.CorrectPaintBoosters => localCount < remoteCount,
            _ => false,
        };
        if (!localWins)
            return remoteCount;

        kept.Add(new(type, localCount));
        return localCount;
    }

    public long GetCurrencyCount(CurrencyTypes type) => User.GetCurrencyCount(type);

    public long GetCurrencyDisplayCount(CurrencyTypes type) => GetCurrencyCount(type);

    public long GetDartsBoosterCount() => User.GetDartsBoosterCount();

    public long GetCorrectPaintBoosterCount() => User.GetCorrectPaintBoosterCount();

    public bool HasEnoughLocalCurrency(CurrencyData price) => GetCurrencyCount(price.CurrencyType) >= price.Count;

    public Sprite GetCurrencySprite(CurrencyTypes type) => settings.CurrencySprites[type];

    public void IncreaseCurrencyCount(CurrencyTypes type, long deltaCount, bool isPremium)
    {
        // The ad remover leaves before the balance is touched, so no earning is announced for it
        // either.
        if (type == CurrencyTypes.AdRemover)
            return;

        User.IncreaseCurrencyCount(type, deltaCount);
        CountEarning(type, deltaCount, isPremium);
    }

    /// <summary>
    /// Raises the balance here first, then asks the remote side for the same increment. The save is
    /// not written here.
    /// </summary>
    public void IncreaseCurrencyCountFromFreeReward(CurrencyData reward)
    {
        IncreaseCurrencyCount(reward.CurrencyType, reward.Count, isPremium: false);
        signalBus.Fire(new RemotePlayerBalanceIncrementRequestedSignal([reward]));
    }

    public void IncreaseCurrencyCountFromFreeRewards(IEnumerable<CurrencyData> rewards)
    {
        foreach (var reward in rewards)
            IncreaseCurrencyCountFromFreeReward(reward);
    }

    /// <summary>Sets no lower bound: callers check the balance first.</summary>
    public void DecreaseCurrencyCount(CurrencyTypes type, long count)
    {
        User.DecreaseCurrencyCount(type, count);
        if (type == CurrencyTypes.Coins)
            User.IncreaseSpentCoins(count);
        else if (type == CurrencyTypes.Gems)
            User.IncreaseSpentGems(count);
    }

    public void DecreaseAndSaveDartsBoosterCount() => SpendBooster(CurrencyTypes.DartsBoosters, "Darts booster");

    public void DecreaseAndSaveCorrectPaintBoosterCount() =>
        SpendBooster(CurrencyTypes.CorrectPaintBoosters, "Correct paint booster");

    /// <summary>Merges the remote balances into the save, then asks for whatever the remote side must catch up with.</summary>
    public void SetCurrencyCounts(UpdateCurrenciesFromRemoteDataRequestedSignal signal)
    {
        var kept = new List<CurrencyData>();
        foreach (var (type, remoteCount) in signal.CurrencyDataCollection)
        {
            var localCount = GetCurrencyCount(type);
            // While the save outranks the remote side, the local count stands for both. Neither
            // strict comparison can then win, so the call adds nothing to the list and the next
            // statement adds the one entry. With 80 here and 200 remote, the balance stays 80 and
            // 80 is sent.
            var newCount = GetNewCurrencyCount(type, localCount, User.BalancesOutrankRemote ? localCount : remoteCount, kept);
            if (User.BalancesOutrankRemote)
                kept.Add(new(type, localCount));
            // A rise is tallied as free by its difference: 100 here and 130 remote adds 30. A fall
            // touches no tally.
            if (newCount > localCount)
                CountEarning(type, newCount - localCount, isPremium: false);
            User.SetCurrencyCount(type, newCount);
        }

        SaveLocalUserData();
        if (kept.Count > 0)
        {
            signalBus.Fire(new RemotePlayerBalanceUpdateRequestedSignal(kept));
        }
        else
        {
            signalBus.Fire<CurrencyDisplayUpdateRequestedSignal>();
            signalBus.Fire<SaveRemoteDataRequestedSignal>();
        }
    }

    /// <summary>
    /// The remote economy has been set to the balances of a save that outranked it, or to later counts, so that from now on
    /// the two merge as usual.
    /// </summary>
    public void SettleOutrankingBalances()
    {
        if (!User.BalancesOutrankRemote)
            return;

        User.BalancesOutrankRemote = false;
        SaveLocalUserData();
    }

    /// <summary>
    /// Takes one booster without looking at the balance, so the caller must know that there is one.
    /// </summary>
    private void SpendBooster(CurrencyTypes type, string itemName)
    {
        DecreaseCurrencyCount(type, 1);
        signalBus.Fire(new SpendVirtualCurrencySignal(type, 1, itemName));
        SaveLocalUserData();
    }

    /// <summary>
    /// Adds the whole balances to the free tallies, so a second run would count them twice; the
    /// flag set below records that it was done.
    /// </summary>
    private void CountStartingBalancesAsFree()
    {
        CountEarning(CurrencyTypes.Coins, User.GetCoinCount(), isPremium: false);
        CountEarning(CurrencyTypes.Gems, User.GetGemCount(), isPremium: false);
        User.UpdateHasInitiallyUpdatedFreeCurrencies();
        SaveLocalUserData();
    }

    private void CountEarning(CurrencyTypes type, long count, bool isPremium)
    {
        switch (type)
        {
            // The guarded case has to stand above the plain one of its type, which would otherwise
            // catch premium earnings too. Boosters match no case, yet are still announced below.
            case CurrencyTypes.Coins when isPremium:
                User.IncreasePremiumCoins(count);
                break;
            case CurrencyTypes.Coins:
                User.IncreaseFreeCoins(count);
                break;
            case CurrencyTypes.Gems when isPremium:
                User.IncreasePremiumGems(count);
                break;
            case CurrencyTypes.Gems:
                User.IncreaseFreeGems(count);
                break;
        }

        signalBus.Fire(new EarnVirtualCurrencySignal(type, count));
    }
}
