using Tambrel.Data.Structures;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    /// <summary>Applies a purchase that the remote economy has made. The save is written before the first wait.</summary>
    public async Task LocalUpdateAfterPurchase(CurrencyData? price, IReadOnlyList<CurrencyData>? rewards)
    {
        if (price != null)
            DecreaseCurrencyCount(price.CurrencyType, price.Count);
        foreach (var (type, count) in rewards ?? [])
            IncreaseCurrencyCount(type, count, isPremium: true);

        if (rewards is [{ CurrencyType: CurrencyTypes.Coins }])
            User.IncreaseCoinPurchaseCount();
        else if (rewards is [{ CurrencyType: CurrencyTypes.Gems }])
            User.IncreaseGemPurchaseCount();

        SaveLocalUserData();
        await TrySaveRemoteUserDataAsync(shouldValidateCurrentSession: true);
    }

    public async Task SaveVirtualPurchaseReceiptAsync(string virtualPurchaseId)
    {
        Receipts.AddVirtualPurchaseReceiptData(virtualPurchaseId, timeUtils.CurrentDateTime);
        await SavePurchaseReceiptsAsync();
    }

    public async Task<AsyncReqResponseCodes> SavePurchaseReceiptsAsync()
    {
        Receipts.HasPendingRemotePersistence = true;
        SaveLocalPurchaseReceiptData();
        return await TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true);
    }

    public void SaveLocalPurchaseReceiptData() => saveWriter.Write(WriteReceipts);

    public bool HasPurchasedAdRemover() => User.HasPurchasedAdRemover();

    public bool HasPurchasedStarterPack() => User.HasPurchasedStarterPack();

    public int GetVirtualPurchaseCount() => Receipts.GetVirtualPurchaseCount();

    public int GetRealMoneyPurchaseCount() => User.GetRealMoneyPurchaseCount();

    public int GetIAPFreeRedeemCount() => User.GetIAPFreeRedeemCount();

    public long GetFreeCoins() => User.GetFreeCoins();

    public long GetPremiumCoins() => User.GetPremiumCoins();

    public long GetSpentCoins() => User.GetSpentCoins();

    public int GetCoinPurchaseCount() => User.GetCoinPurchaseCount();

    public long GetFreeGems() => User.GetFreeGems();

    public long GetPremiumGems() => User.GetPremiumGems();

    public long GetSpentGems() => User.GetSpentGems();

    public int GetGemPurchaseCount() => User.GetGemPurchaseCount();
}
