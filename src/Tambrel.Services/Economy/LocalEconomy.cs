/*
 * Carries out economy requests against the local store through LocalAuthentication.SendAsync,
 * which supplies the Transaction and the player. Open joins these with the catalogue in a new
 * Wallet for the request, so no balances are kept here. Increments and purchases go through
 * SendOnceAsync, where the Wallet must admit the request id before the change is made.
 */
using Tambrel.Services.Accounts;
using Tambrel.Services.Local;

namespace Tambrel.Services.Economy;

/// <summary>The economy in the local store. It remembers requests in the store, and nothing on the device.</summary>
internal sealed class LocalEconomy(LocalAuthentication account, CatalogueFile catalogueFile) : IEconomyService
{
    public Catalogue Catalogue { get; private set; } = Catalogue.Empty;

    /// <summary>
    /// Assigned only after the request succeeds, so a failed sync leaves the earlier Catalogue in
    /// place.
    /// </summary>
    public async Task SyncConfigurationAsync() =>
        Catalogue = await account.SendAsync(ServiceCall.SyncConfiguration, Failure, (_, _) => catalogueFile.Read());

    public Task<IReadOnlyList<Balance>> GetBalancesAsync() =>
        account.SendAsync(ServiceCall.GetBalances, Failure, (store, player) => Open(store, player).Balances);

    public Task<IReadOnlyList<OwnedItem>> GetInventoryAsync() =>
        account.SendAsync(ServiceCall.GetInventory, Failure, (store, player) => Open(store, player).Inventory);

    /// <summary>
    /// Needs no request id: an absolute balance can be set again, where a repeated increment would
    /// add twice.
    /// </summary>
    public Task SetBalanceAsync(string currencyId, long balance) =>
        account.SendAsync(ServiceCall.SetBalance, Failure, (store, player) => Open(store, player).Set(currencyId, balance));

    public Task IncrementBalanceAsync(string currencyId, int amount, string? requestId = null) =>
        SendOnceAsync(ServiceCall.IncrementBalance, requestId, wallet => wallet.Add(currencyId, amount));

    public async Task<PurchaseResult> MakePurchaseAsync(string purchaseId, string? requestId = null)
    {
        await SendOnceAsync(ServiceCall.Purchase, requestId, wallet => wallet.Buy(Deal(purchaseId)));
        // The answer is built from the catalogue and not by the Wallet, so a repeated id that
        // Admit turns away still gets the full result.
        return Deal(purchaseId);
    }

    public Task<PurchaseResult?> SettlePurchaseAsync(string purchaseId, string requestId) =>
        account.SendAsync(ServiceCall.SettlePurchase, Failure, (store, player) =>
            Open(store, player).Settle(requestId) ? Deal(purchaseId) : null);

    private Task SendOnceAsync(ServiceCall call, string? requestId, Action<Wallet> change)
    {
        // Made outside the delegate, so that it belongs to the call. Two calls without an id count
        // as two requests.
        var id = requestId ?? Secrets.NewId();
        return account.SendAsync(call, Failure, (store, player) =>
        {
            var wallet = Open(store, player);
            if (wallet.Admit(id))
                change(wallet);
        });
    }

    private PurchaseResult Deal(string purchaseId)
    {
        var catalogue = catalogueFile.Read();
        var purchase = catalogue.FindPurchase(purchaseId)
            ?? throw new ServiceRequestException(FailureReason.NotFound, $"there is no purchase {purchaseId}");
        // A purchase that gives 50 gems and a hat puts the gems under false and the hat under
        // true. A lookup answers a missing key with an empty sequence, so a purchase without items
        // gets an empty list.
        var isItem = purchase.Rewards.ToLookup(reward => catalogue.FindItem(reward.Id) is not null);
        return new PurchaseResult(purchase.Costs, [.. isItem[false]], [.. isItem[true]]);
    }

    private Wallet Open(Transaction store, string player) => new(store, player, catalogueFile.Read());

    private static EconomyException Failure(FailureReason reason, string message) => new(reason, message);
}
