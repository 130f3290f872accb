namespace Tambrel.Data.Structures;

/// <summary>How each currency looks in one kind of reward.</summary>
public sealed record RewardGroupDisplayData(SerializableDictionary<CurrencyTypes, RewardDisplayData> RewardDisplayDataDict)
{
    public RewardDisplayData? TryGetRewardDisplayData(CurrencyTypes currencyType) =>
        RewardDisplayDataDict.TryGetValue(currencyType, out var look) ? look : null;
}
