using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Services.Economy;

namespace Tambrel.Economy;

public sealed partial class EconomyManager
{
    public Task<PurchaseResult> TryVirtualPurchaseCoinsAsync(int packNumber) =>
        TryVirtualPurchaseAsync(BuyCoinsPrefix + packNumber);

    public Task<PurchaseResult> TryVirtualPurchaseBoostersAsync(CurrencyTypes boosterType, int packNumber) =>
        TryVirtualPurchaseAsync(BuyBoosterPrefixes[boosterType] + packNumber);

    public async Task<PurchaseResult> TryVirtualPurchaseColorChoiceSkinAsync(int skinId)
    {
        var result = await TryVirtualPurchaseAsync(BuyColorChoiceSkinIdPrefix + skinId);
        _purchasedColorChoiceSkinIds?.Add(skinId);
        return result;
    }

    private async Task<PurchaseResult> TryVirtualPurchaseAsync(string purchaseId)
    {
        var result = await economy.MakePurchaseAsync(purchaseId);
        var (currency, amount) = ParseCost(result);
        signalBus.Fire(new SpendVirtualCurrencySignal(currency, amount, purchaseId));

        // Not awaited. The caller must charge the save at once: after a quit in between, the merge would refund the price.
        gameDataExpert.SaveVirtualPurchaseReceiptAsync(purchaseId).Forget();
        return result;
    }
}
