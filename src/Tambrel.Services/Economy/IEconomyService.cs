namespace Tambrel.Services.Economy;

/// <summary>The signed-in player's balances and goods. Every failure is an <see cref="EconomyException"/>.</summary>
public interface IEconomyService
{
    /// <summary>Empty until <see cref="SyncConfigurationAsync"/> has succeeded.</summary>
    Catalogue Catalogue { get; }

    Task SyncConfigurationAsync();

    Task<IReadOnlyList<Balance>> GetBalancesAsync();

    Task SetBalanceAsync(string currencyId, long balance);

    /// <summary>Repeating a request whose answer was lost does not add twice.</summary>
    Task IncrementBalanceAsync(string currencyId, int amount);

    Task<IReadOnlyList<OwnedItem>> GetInventoryAsync();

    /// <summary>Takes the costs and gives the rewards, or does neither. Repeating an unanswered one does not pay twice.</summary>
    Task<PurchaseResult> MakePurchaseAsync(string purchaseId);
}

/// <summary>How much of one currency a player has.</summary>
public readonly record struct Balance(string CurrencyId, long Amount);

/// <summary>An item in a player's inventory. It has no definition once the catalogue has dropped it.</summary>
public sealed record OwnedItem(ItemDefinition? Definition);

/// <summary>What a purchase took and gave.</summary>
public sealed record PurchaseResult(
    IReadOnlyList<Quantity> Costs,
    IReadOnlyList<Quantity> CurrencyRewards,
    IReadOnlyList<Quantity> InventoryRewards);
