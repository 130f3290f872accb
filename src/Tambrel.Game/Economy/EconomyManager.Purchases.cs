using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;
using Tambrel.Engine;
using Tambrel.Services;
using Tambrel.Services.Economy;

namespace Tambrel.Economy;

// Every purchase is noted in the save before it is sent, and the note goes when its answer is taken in. A note that is
// left, because the answer was lost or the game was closed, is sent again by the next press on the same pack, or settled
// by the next sync: so each purchase is paid for and delivered once, on both sides, whatever happens in between.
public sealed partial class EconomyManager
{
    // Requests whose answer is on its way, which nothing else may send or settle meanwhile.
    private readonly HashSet<string> _requestsInFlight = [];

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

    /// <summary>The caller applies the result to the save at once, which also writes the purchase's note away.</summary>
    private async Task<PurchaseResult> TryVirtualPurchaseAsync(string purchaseId)
    {
        // The player who presses again after a lost answer wants what they asked for the first time, and no more.
        var purchase = gameDataExpert.GetUnansweredVirtualPurchases()
            .FirstOrDefault(earlier => earlier.PurchaseId == purchaseId && !_requestsInFlight.Contains(earlier.RequestId))
            ?? gameDataExpert.AddUnansweredVirtualPurchase(purchaseId, NewRequestId());

        var result = await SendAsync(purchase, () => economy.MakePurchaseAsync(purchaseId, purchase.RequestId));
        gameDataExpert.TakeUnansweredVirtualPurchase(purchase);
        ReportPurchase(purchase, result);
        return result;
    }

    private async Task SettleUnansweredPurchasesAsync()
    {
        foreach (var purchase in gameDataExpert.GetUnansweredVirtualPurchases().ToArray())
        {
            if (_requestsInFlight.Contains(purchase.RequestId))
                continue;

            try
            {
                var result = await SendAsync(purchase, () => RetryWhilePassingAsync(
                    () => economy.SettlePurchaseAsync(purchase.PurchaseId, purchase.RequestId)));
                if (gameDataExpert.TakeUnansweredVirtualPurchase(purchase))
                    ApplySettledPurchase(purchase, result);
            }
            catch (ServiceRequestException error)
            {
                Log.Warning($"The purchase {purchase.PurchaseId} whose answer was lost cannot be settled, and is dropped: "
                    + error.Message);
                if (gameDataExpert.TakeUnansweredVirtualPurchase(purchase))
                    gameDataExpert.SaveLocalUserData();
            }
        }
    }

    private void ApplySettledPurchase(UnansweredPurchase purchase, PurchaseResult? result)
    {
        if (result == null)
        {
            gameDataExpert.SaveLocalUserData();
            return;
        }

        var rewards = ParseRewards(result);
        foreach (var item in result.InventoryRewards.Where(item => HasPrefix(item.Id, ColorChoiceSkinIdPrefix)))
        {
            var skinId = NumberAfter(ColorChoiceSkinIdPrefix, item.Id);
            if (_purchasedColorChoiceSkinIds?.Contains(skinId) == false)
                _purchasedColorChoiceSkinIds.Add(skinId);
        }

        ReportPurchase(purchase, result);
        gameDataExpert.LocalUpdateAfterPurchase(
            ParseCost(result), [.. rewards.Where(reward => CurrencyTypes2CurrencyIds.ContainsKey(reward.CurrencyType))]).Forget();
        signalBus.Fire<CurrencyDisplayUpdateRequestedSignal>();
    }

    // The record is written before the save takes the answer in, and strikes the purchase's note off: a kill between the
    // two leaves a note that the next sync settles, and finds recorded. So a purchase is recorded once, and its event,
    // which follows the record, comes once too, unless the kill falls in the instant between them.
    private void ReportPurchase(UnansweredPurchase purchase, PurchaseResult result) =>
        gameDataExpert.RecordVirtualPurchase(purchase, () =>
        {
            var (currency, amount) = ParseCost(result);
            signalBus.Fire(new SpendVirtualCurrencySignal(currency, amount, purchase.PurchaseId));
        });

    private async Task<T> SendAsync<T>(UnansweredPurchase purchase, Func<Task<T>> request)
    {
        _requestsInFlight.Add(purchase.RequestId);
        try
        {
            return await request();
        }
        finally
        {
            _requestsInFlight.Remove(purchase.RequestId);
        }
    }

    // A refusal is final: what the store refuses to settle now, it will refuse next time too.
    private async Task<T> RetryWhilePassingAsync<T>(Func<Task<T>> request)
    {
        while (true)
        {
            try
            {
                return await request();
            }
            catch (ServiceRequestException error) when (error.Reason.IsPassing())
            {
                await DelayInternetRequestRetrySeconds();
            }
        }
    }
}
