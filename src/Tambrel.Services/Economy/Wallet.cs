using Tambrel.Services.Local;

namespace Tambrel.Services.Economy;

/// <summary>One player's balances and items, for the length of a transaction.</summary>
internal sealed class Wallet(Transaction store, string player, Catalogue catalogue)
{
    public IReadOnlyList<Balance> Balances =>
        [.. catalogue.Currencies.Select(currency => new Balance(currency.Id, Get(currency.Id)))];

    public IReadOnlyList<OwnedItem> Inventory => store.Query(
        row => new OwnedItem(catalogue.FindItem(row.GetString(0))),
        "SELECT id FROM inventory WHERE player = $1 ORDER BY rowid", player);

    public void GrantInitialBalances()
    {
        foreach (var currency in catalogue.Currencies)
            Set(currency.Id, currency.Initial);
    }

    public void Set(string currencyId, long amount)
    {
        if (amount < 0)
            throw new ServiceRequestException(FailureReason.NotEnoughCurrency, $"{currencyId} would fall below zero");
        store.Execute("INSERT OR REPLACE INTO balances VALUES ($1, $2, $3)", player, Currency(currencyId).Id, amount);
    }

    public void Add(string currencyId, long amount) => Set(currencyId, Get(currencyId) + amount);

    public void Buy(PurchaseResult deal)
    {
        foreach (var item in deal.InventoryRewards)
        {
            if (store.Execute("INSERT OR IGNORE INTO inventory VALUES ($1, $2)", player, item.Id) == 0)
                throw new ServiceRequestException(FailureReason.AlreadyOwned, $"{item.Id} is owned already");
            store.NeedsSpareCopy = true;
        }

        foreach (var cost in deal.Costs)
            Add(cost.Id, -cost.Amount);
        foreach (var reward in deal.CurrencyRewards)
            Add(reward.Id, reward.Amount);
    }

    /// <summary>Notes a request, and answers false if it has been carried out before. A withdrawn one is refused.</summary>
    public bool Admit(string requestId)
    {
        if (Knows(Withdrawn(requestId)))
            throw new ServiceRequestException(FailureReason.Invalid, "the request was withdrawn");
        return store.Execute("INSERT OR IGNORE INTO requests VALUES ($1, $2)", player, requestId) == 1;
    }

    /// <summary>Answers whether the request was carried out. One that was not is withdrawn, so that the answer stands.</summary>
    public bool Settle(string requestId)
    {
        if (Knows(requestId))
            return true;
        store.Execute("INSERT OR IGNORE INTO requests VALUES ($1, $2)", player, Withdrawn(requestId));
        return false;
    }

    // Kept beside the requests carried out. No request id holds a space, so none can be taken for another.
    private static string Withdrawn(string requestId) => "withdrawn " + requestId;

    private bool Knows(string requestId) =>
        store.Scalar("SELECT 1 FROM requests WHERE player = $1 AND id = $2", player, requestId) is not null;

    // Sign-up writes every balance, so one that is missing was lost.
    private long Get(string currencyId) =>
        store.Scalar("SELECT amount FROM balances WHERE player = $1 AND id = $2", player, currencyId) as long?
        ?? Currency(currencyId).Recovered;

    private CurrencyDefinition Currency(string id) =>
        catalogue.FindCurrency(id) ?? throw new ServiceRequestException(FailureReason.NotFound, $"there is no currency {id}");
}
