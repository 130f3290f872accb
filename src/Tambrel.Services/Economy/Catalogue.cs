namespace Tambrel.Services.Economy;

/// <summary>What can be owned and bought, in the order of economy.json.</summary>
public sealed record Catalogue(
    IReadOnlyList<CurrencyDefinition> Currencies,
    IReadOnlyList<ItemDefinition> InventoryItems,
    IReadOnlyList<PurchaseDefinition> VirtualPurchases)
{
    public static Catalogue Empty { get; } = new([], [], []);

    public CurrencyDefinition? FindCurrency(string id) => Currencies.FirstOrDefault(currency => currency.Id == id);

    public ItemDefinition? FindItem(string id) => InventoryItems.FirstOrDefault(item => item.Id == id);

    public PurchaseDefinition? FindPurchase(string id) => VirtualPurchases.FirstOrDefault(purchase => purchase.Id == id);
}

/// <summary>A currency.</summary>
/// <param name="Initial">A new player's balance.</param>
/// <param name="Recovered">
/// The balance of a player whose record was lost. The game keeps its own coins and gems where they are higher, and its own
/// boosters where they are lower, so this is chosen to lose that comparison: the save then restores the true count.
/// </param>
public sealed record CurrencyDefinition(string Id, long Initial, long Recovered);

/// <summary>Something that a player owns once or not at all.</summary>
public sealed record ItemDefinition(string Id);

/// <summary>An offer: currencies in exchange for currencies or items.</summary>
public sealed record PurchaseDefinition(string Id, IReadOnlyList<Quantity> Costs, IReadOnlyList<Quantity> Rewards);

/// <summary>An amount of the currency or item with this id.</summary>
public sealed record Quantity(string Id, int Amount);
