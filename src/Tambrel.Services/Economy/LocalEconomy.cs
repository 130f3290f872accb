using Tambrel.Services.Accounts;
using Tambrel.Services.Local;

namespace Tambrel.Services.Economy;

/// <summary>The economy in the local store.</summary>
internal sealed class LocalEconomy(LocalAuthentication account, CatalogueFile catalogueFile) : IEconomyService
{
    private readonly List<Request> _unanswered = [];

    public Catalogue Catalogue { get; private set; } = Catalogue.Empty;

    public async Task SyncConfigurationAsync() =>
        Catalogue = await account.SendAsync(ServiceCall.SyncConfiguration, Failure, (_, _) => catalogueFile.Read());

    public Task<IReadOnlyList<Balance>> GetBalancesAsync() =>
        account.SendAsync(ServiceCall.GetBalances, Failure, (store, player) => Open(store, player).Balances);

    public Task<IReadOnlyList<OwnedItem>> GetInventoryAsync() =>
        account.SendAsync(ServiceCall.GetInventory, Failure, (store, player) => Open(store, player).Inventory);

    public Task SetBalanceAsync(string currencyId, long balance) =>
        account.SendAsync(ServiceCall.SetBalance, Failure, (store, player) => Open(store, player).Set(currencyId, balance));

    public Task IncrementBalanceAsync(string currencyId, int amount) =>
        SendOnceAsync(ServiceCall.IncrementBalance, $"{currencyId} {amount}", wallet => wallet.Add(currencyId, amount));

    public async Task<PurchaseResult> MakePurchaseAsync(string purchaseId)
    {
        await SendOnceAsync(ServiceCall.Purchase, purchaseId, wallet => wallet.Buy(Deal(purchaseId)));
        return Deal(purchaseId);
    }

    // A request that went unanswered is repeated under the same id, by which the store knows not to do it again.
    private async Task SendOnceAsync(ServiceCall call, string subject, Action<Wallet> change)
    {
        var request = _unanswered.Find(earlier => earlier.Subject == subject) ?? new Request(subject, Secrets.NewId());
        _unanswered.Remove(request);
        try
        {
            await account.SendAsync(call, Failure, (store, player) =>
            {
                var wallet = Open(store, player);
                if (wallet.IsNewRequest(request.Id))
                    change(wallet);
            });
        }
        catch (EconomyException error) when (error.Reason.IsPassing())
        {
            _unanswered.Add(request);
            throw;
        }
    }

    private PurchaseResult Deal(string purchaseId)
    {
        var catalogue = catalogueFile.Read();
        var purchase = catalogue.FindPurchase(purchaseId)
            ?? throw new ServiceRequestException(FailureReason.NotFound, $"there is no purchase {purchaseId}");
        var isItem = purchase.Rewards.ToLookup(reward => catalogue.FindItem(reward.Id) is not null);
        return new PurchaseResult(purchase.Costs, [.. isItem[false]], [.. isItem[true]]);
    }

    private Wallet Open(Transaction store, string player) => new(store, player, catalogueFile.Read());

    private static EconomyException Failure(FailureReason reason, string message) => new(reason, message);

    private sealed record Request(string Subject, string Id);
}
