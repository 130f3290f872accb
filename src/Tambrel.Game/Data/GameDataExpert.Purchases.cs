using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;
using Tambrel.Engine;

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

    /// <summary>Notes a purchase that is about to be sent, and writes the note before it goes.</summary>
    public UnansweredPurchase AddUnansweredVirtualPurchase(string purchaseId, string requestId)
    {
        var purchase = new UnansweredPurchase(purchaseId, requestId);
        User.AddUnansweredPurchase(purchase);
        SaveLocalUserData();
        return purchase;
    }

    public IReadOnlyList<UnansweredPurchase> GetUnansweredVirtualPurchases() => User.GetUnansweredPurchases();

    /// <summary>
    /// Marks the purchase's answer as taken into account, in memory only: whoever applies the answer writes both at once.
    /// Answers false if it had been taken into account before.
    /// </summary>
    public bool TakeUnansweredVirtualPurchase(UnansweredPurchase purchase) => User.RemoveUnansweredPurchase(purchase);

    public async Task SaveVirtualPurchaseReceiptAsync(string virtualPurchaseId)
    {
        Receipts.AddVirtualPurchaseReceiptData(virtualPurchaseId, timeUtils.CurrentDateTime);
        await SavePurchaseReceiptsAsync();
    }

    /// <summary>
    /// Records a purchase that the remote economy has made, once for each request: the record is written, then announced,
    /// then sent to the cloud. Does nothing if the request was recorded before.
    /// </summary>
    public void RecordVirtualPurchase(UnansweredPurchase purchase, Action announce)
    {
        if (!Receipts.AddVirtualPurchaseReceiptData(purchase.PurchaseId, timeUtils.CurrentDateTime, purchase.RequestId))
            return;

        Receipts.HasPendingRemotePersistence = true;
        SaveLocalPurchaseReceiptData();
        announce();
        TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true).Forget();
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

    public IEnumerable<string> GetVirtualPurchaseIds() => Receipts.GetVirtualPurchaseIds();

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
