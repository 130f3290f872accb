/*
 * Keeps the four balances in hash-checked fields and reaches them by currency type through a table
 * of getter and setter pairs built in the constructor. Increases and decreases both end in
 * SetCurrencyCount, which renews the hash of the field it writes. The flag beside the balances can
 * only be switched on by its method, while loading can replace it along with the balances.
 */
using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures.UserData;

/// <summary>The player's four balances. Any other currency type is refused.</summary>
public sealed class CurrencyProgressData : IStoredRecord
{
    public const long InitialCoinCount = 10;
    public const long InitialGemCount = 10;
    public const long InitialDartsBoosterCount = 3;
    public const long InitialCorrectPaintBoosterCount = 3;

    private readonly Dictionary<CurrencyTypes, GetSet<long>> _currencyCounts;
    /// <summary>
    /// Only the starting value is given, so the fallback stays 0: a balance that fails its check
    /// becomes 0, not 10.
    /// </summary>
    private HashValidatedValue<long> _coinCount = new(InitialCoinCount);
    private HashValidatedValue<long> _gemCount = new(InitialGemCount);
    private HashValidatedValue<long> _dartsBoosterCount = new(InitialDartsBoosterCount);
    private HashValidatedValue<long> _correctPaintBoosterCount = new(InitialCorrectPaintBoosterCount);
    private bool _hasInitiallyUpdatedFreeCurrencies;

    /// <summary>
    /// The functions capture this object rather than the values, so they still reach the current
    /// balances after VisitFields has replaced the fields on loading.
    /// </summary>
    public CurrencyProgressData() => _currencyCounts = new()
    {
        [CurrencyTypes.Coins] = new(() => _coinCount.Value, count => _coinCount.Value = count),
        [CurrencyTypes.Gems] = new(() => _gemCount.Value, count => _gemCount.Value = count),
        [CurrencyTypes.CorrectPaintBoosters] = new(GetCorrectPaintBoosterCount, count => _correctPaintBoosterCount.Value = count),
        [CurrencyTypes.DartsBoosters] = new(GetDartsBoosterCount, count => _dartsBoosterCount.Value = count),
    };

    public bool HasInitiallyUpdatedFreeCurrencies => _hasInitiallyUpdatedFreeCurrencies;

    public void UpdateHasInitiallyUpdatedFreeCurrencies() => _hasInitiallyUpdatedFreeCurrencies = true;

    public long GetCurrencyCount(CurrencyTypes type) => _currencyCounts[type].Get();

    public void SetCurrencyCount(CurrencyTypes type, long count) => _currencyCounts[type].Set(count);

    public void IncreaseCurrencyCount(CurrencyTypes type, long deltaCount) =>
        SetCurrencyCount(type, GetCurrencyCount(type) + deltaCount);

    /// <summary>
    /// Adds the negated amount: 10 less 3 is stored as 10 + (-3) = 7.
    /// </summary>
    public void DecreaseCurrencyCount(CurrencyTypes type, long deltaCount) => IncreaseCurrencyCount(type, -deltaCount);

    public long GetDartsBoosterCount() => _dartsBoosterCount.Value;

    public long GetCorrectPaintBoosterCount() => _correctPaintBoosterCount.Value;

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("coinCount", ref _coinCount);
        visitor.Field("gemCount", ref _gemCount);
        visitor.Field("dartsBoosterCount", ref _dartsBoosterCount);
        visitor.Field("correctPaintBoosterCount", ref _correctPaintBoosterCount);
        visitor.Field("hasInitiallyUpdatedFreeCurrencies", ref _hasInitiallyUpdatedFreeCurrencies);
    }
}
