/*
 * Translates between the store's string ids and the game's currency types, and turns purchase
 * results and catalogue offers into the game's own data. Numbered ids are a prefix followed by a
 * number: the purchase methods build them, and GetOffers and NumberAfter take them apart, so both
 * sides must keep the same prefixes. The offer methods read economy.Catalogue at each call and
 * cache nothing. The maps are static and are not changed after they are built.
 */
using System.Globalization;
using Tambrel.Data.Structures;
using Tambrel.Services.Economy;

namespace Tambrel.Economy;

public sealed partial class EconomyManager
{
    /// <summary>
    /// Names the item owned, while the BUY_ form names the offer that sells it: buying
    /// "BUY_COLOR_CHOICE_SKIN_7" concerns skin 7, whose item is "COLOR_CHOICE_SKIN_7".
    /// </summary>
    private const string ColorChoiceSkinIdPrefix = "COLOR_CHOICE_SKIN_";
    private const string BuyColorChoiceSkinIdPrefix = "BUY_COLOR_CHOICE_SKIN_";
    private const string BuyCorrectPaintBoostersPrefix = "BUY_CORRECT_PAINT_BOOSTERS_";
    private const string BuyDartsBoostersPrefix = "BUY_DARTS_BOOSTERS_";
    private const string BuyCoinsPrefix = "BUY_COINS_";

    private static readonly Dictionary<string, CurrencyTypes> CurrencyIds2CurrencyTypes = new()
    {
        ["COINS"] = CurrencyTypes.Coins,
        ["GEMS"] = CurrencyTypes.Gems,
        ["CORRECT_PAINT_BOOSTERS"] = CurrencyTypes.CorrectPaintBoosters,
        ["DARTS_BOOSTERS"] = CurrencyTypes.DartsBoosters,
    };

    /// <summary>
    /// Must stay below the map it inverts, since static initializers run in textual order. Two ids
    /// for one type would throw here. Its keys also serve as the test for which gains have a remote
    /// balance, which leaves out skins and the ad remover.
    /// </summary>
    private static readonly Dictionary<CurrencyTypes, string> CurrencyTypes2CurrencyIds =
        CurrencyIds2CurrencyTypes.ToDictionary(pair => pair.Value, pair => pair.Key);

    private static readonly Dictionary<string, CurrencyTypes> InventoryItemIds2CurrencyTypes = new()
    {
        ["AD_REMOVER"] = CurrencyTypes.AdRemover,
    };

    private static readonly Dictionary<CurrencyTypes, string> BuyBoosterPrefixes = new()
    {
        [CurrencyTypes.CorrectPaintBoosters] = BuyCorrectPaintBoostersPrefix,
        [CurrencyTypes.DartsBoosters] = BuyDartsBoostersPrefix,
    };

    /// <summary>
    /// Throws for an id that is not in the map, so the balance sync filters out unknown currencies
    /// first.
    /// </summary>
    public static CurrencyTypes GetCurrencyType(string currencyId) => CurrencyIds2CurrencyTypes[currencyId];

    /// <summary>What a purchase gave: its items, then its currencies.</summary>
    public static CurrencyData[] ParseRewards(PurchaseResult result) =>
        ParseRewards([.. result.InventoryRewards, .. result.CurrencyRewards]);

    /// <summary>The currencies that a purchase gave, without its items.</summary>
    public static CurrencyData[] ParseCurrencyRewards(PurchaseResult result) => ParseRewards(result.CurrencyRewards);

    /// <summary>What a purchase took.</summary>
    public static CurrencyData ParseCost(PurchaseResult result) => Parse(result.Costs[0]);

    /// <summary>The gem price of each skin that is for sale, by its number.</summary>
    public Dictionary<int, int> GetColorChoiceSkinPrices() =>
        GetOffers(BuyColorChoiceSkinIdPrefix).ToDictionary(offer => offer.Key, offer => offer.Value.Costs[0].Amount);

    /// <summary>Null until the load chain has read the inventory.</summary>
    public IReadOnlyList<int>? GetPurchasedColorChoiceSkinIds() => _purchasedColorChoiceSkinIds;

    public ShopItemData[] GetCoinShopItemDataCollection() => GetShopItemDataCollection(BuyCoinsPrefix);

    public ShopItemData[] GetBoosterShopItemDataCollection(CurrencyTypes boosterType) =>
        GetShopItemDataCollection(BuyBoosterPrefixes[boosterType]);

    /// <summary>
    /// Every skin shares one type, so the skin's number is lost here and has to be read from the
    /// item id. An unknown item throws.
    /// </summary>
    private static CurrencyTypes GetInventoryItemCurrencyType(string itemId) =>
        HasPrefix(itemId, ColorChoiceSkinIdPrefix) ? CurrencyTypes.ColorChoiceSkin : InventoryItemIds2CurrencyTypes[itemId];

    private static CurrencyData[] ParseRewards(IReadOnlyList<Quantity> rewards) => [.. rewards.Select(Parse)];

    /// <summary>
    /// Currencies are tried first, and whatever is not one is taken for an inventory item.
    /// </summary>
    private static CurrencyData Parse(Quantity quantity) => new(
        CurrencyIds2CurrencyTypes.TryGetValue(quantity.Id, out var type) ? type : GetInventoryItemCurrencyType(quantity.Id),
        quantity.Amount);

    private static bool HasPrefix(string id, string prefix) => id.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// The id must already be known to start with the prefix. With "BUY_COINS_", "BUY_COINS_12"
    /// gives 12 and the bare prefix gives 0; a rest that is not a number throws.
    /// </summary>
    private static int NumberAfter(string prefix, string id) =>
        id == prefix ? 0 : int.Parse(id.AsSpan(prefix.Length), CultureInfo.InvariantCulture);

    /// <summary>
    /// Sorted by number and not by id text, which would put pack 10 before pack 2. Only the first
    /// cost of an offer is shown.
    /// </summary>
    private ShopItemData[] GetShopItemDataCollection(string prefix) =>
    [
        .. GetOffers(prefix)
            .OrderBy(offer => offer.Key)
            .Select(offer => new ShopItemData(ParseRewards(offer.Value.Rewards), Parse(offer.Value.Costs[0]))),
    ];

    /// <summary>
    /// Two offers with the same number under one prefix would throw, as "BUY_COINS_1" and
    /// "BUY_COINS_01" would; no match gives an empty result.
    /// </summary>
    private Dictionary<int, PurchaseDefinition> GetOffers(string prefix) => economy.Catalogue.VirtualPurchases
        .Where(purchase => HasPrefix(purchase.Id, prefix))
        .ToDictionary(purchase => NumberAfter(prefix, purchase.Id));
}
