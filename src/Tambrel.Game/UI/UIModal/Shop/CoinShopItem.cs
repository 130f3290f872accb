/*
 * Shows one pack of coins sold for gems and starts its purchase. Setup has to run before
 * TryPurchase, because it stores the pack and the number from which the price, the listing and the
 * reward id are taken. CurrencyShopManager calls it whenever its tab is shown, with the tile's
 * place in its list as the number.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>The tile of one coin pack.</summary>
public sealed class CoinShopItem : Node
{
    private SignalBus _signalBus = null!;
    private EconomyManager _economyManager = null!;
    private PurchaseManager _purchaseManager = null!;
    private ShopItemData _shopItemData = null!;
    private int _purchaseNumber;

    public required RewardDisplay RewardDisplay { get; init; }

    public required Label PriceCurrencyCountText { get; init; }

    public required LocalizeStringEvent ShopItemNameLocStringEvent { get; init; }

    private ListedItem Listing => new(ItemList.Currencies, $"BUY_COINS_{_purchaseNumber}", $"Buy coins {_purchaseNumber}");

    /// <summary>
    /// CurrencyShopManager looks up the tile's reward display data by this same id, so both uses
    /// must agree: number 0 gives "buy_coins_0".
    /// </summary>
    public static string GetRewardId(int purchaseNumber) => $"buy_coins_{purchaseNumber}";

    public void Construct(SignalBus signalBus, EconomyManager economyManager, PurchaseManager purchaseManager) =>
        (_signalBus, _economyManager, _purchaseManager) = (signalBus, economyManager, purchaseManager);

    public void Setup(ShopItemData pack, int purchaseNumber)
    {
        (_shopItemData, _purchaseNumber) = (pack, purchaseNumber);
        // Only the first reward is shown, so a pack must hold at least one.
        RewardDisplay.Setup(CurrencyTypes.Coins, pack.Rewards[0].Count, isPurchaseRewardPreview: true);
        PriceCurrencyCountText.Text = $"{pack.Price.Count}";
        ShopItemNameLocStringEvent.Key = $"BUY_COINS_SHOP_ITEM_TITLE_{purchaseNumber}";
        Active = true;
        _signalBus.Fire(Listing.Viewed());
    }

    public void TryPurchase()
    {
        _signalBus.Fire(Listing.Selected());
        // The price comes from the stored pack, but the purchase is requested by number, so both
        // must stand for the same pack.
        _purchaseManager.TryVirtualPurchaseAsync(
            new(CurrencyTypes.Gems, _shopItemData.Price.Count),
            () => _economyManager.TryVirtualPurchaseCoinsAsync(_purchaseNumber),
            successCallback: null,
            () => _signalBus.Fire(new ShowShopModalRequestedSignal(CurrencyTypes.Gems)),
            GetRewardId(_purchaseNumber)).Forget();
    }
}
