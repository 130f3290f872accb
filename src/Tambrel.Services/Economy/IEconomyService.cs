namespace Tambrel.Services.Economy;

/// <summary>
/// The signed-in player's balances and goods. Every failure is an <see cref="EconomyException"/>.
/// </summary>
/// <remarks>
/// A request that changes something is named by its caller. Sent again under the same id after its answer was lost, it is
/// answered again and carried out at most once; under a new id it is a new request. Only the caller knows which it means,
/// because only the caller knows whether it has taken the first answer into account.
/// </remarks>
public interface IEconomyService
{
    /// <summary>Empty until <see cref="SyncConfigurationAsync"/> has succeeded.</summary>
    Catalogue Catalogue { get; }

    Task SyncConfigurationAsync();

    Task<IReadOnlyList<Balance>> GetBalancesAsync();

    Task SetBalanceAsync(string currencyId, long balance);

    /// <param name="requestId">None makes a request that cannot be told apart from a repeat, nor a repeat from it.</param>
    Task IncrementBalanceAsync(string currencyId, int amount, string? requestId = null);

    Task<IReadOnlyList<OwnedItem>> GetInventoryAsync();

    /// <summary>Takes the costs and gives the rewards, or does neither.</summary>
    /// <param name="requestId">
    /// None makes a request that cannot be repeated safely. A request that was withdrawn by
    /// <see cref="SettlePurchaseAsync"/> is refused.
    /// </param>
    Task<PurchaseResult> MakePurchaseAsync(string purchaseId, string? requestId = null);

    /// <summary>
    /// What became of a purchase whose answer never came: its result if the store made it, or null if not, in which case the
    /// request is withdrawn and never will be made.
    /// </summary>
    Task<PurchaseResult?> SettlePurchaseAsync(string purchaseId, string requestId);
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
