/*
 * Presents one booster pack and starts its purchase. The shop dialog calls Setup with the pack,
 * its index and the first pack's unit price, from which the discount label is worked out.
 * TryPurchase relies on the fields stored there, so Setup has to come first. It hands the price,
 * the economy call and a way back to the shop to the purchase manager.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>One pack of the booster shop: its count, its price and how much cheaper it is than the first.</summary>
public sealed class BuyBoosterButton : Node
{
    private SignalBus _signalBus = null!;
    private EconomyManager _economyManager = null!;
    private PurchaseManager _purchaseManager = null!;
    private BoosterShopManager _boosterShopManager = null!;
    private ShopItemData _shopItemData = null!;
    /// <summary>
    /// The pack's zero-based index in the economy's collection; it must match that order, since the
    /// purchase names the pack by it.
    /// </summary>
    private int _purchaseNumber;
    private Action? _selectItemCallback;

    public required Image BoosterImage { get; init; }

    public required Label RewardedBoosterCount { get; init; }

    public required Image PriceCurrencyImage { get; init; }

    public required Label PriceCountText { get; init; }

    public required Node Discount { get; init; }

    public required Label DiscountPercentageText { get; init; }

    /// <summary>The percentage saved on each booster; a tie goes to the even number.</summary>
    public static int GetRoundedDiscount(float firstUnitPrice, long priceCount, long rewardedCount) =>
        (int)Math.Round(100 - (float)priceCount / rewardedCount / firstUnitPrice * 100, MidpointRounding.ToEven);

    public void Construct(SignalBus signalBus, EconomyManager economyManager, PurchaseManager purchaseManager) =>
        (_signalBus, _economyManager, _purchaseManager) = (signalBus, economyManager, purchaseManager);

    public void Setup(
        BoosterShopManager boosterShopManager, ShopItemData pack, int purchaseNumber, Sprite boosterSprite, Sprite priceSprite,
        float firstUnitPrice, Action? selectItemCallback)
    {
        (_boosterShopManager, _shopItemData, _purchaseNumber) = (boosterShopManager, pack, purchaseNumber);
        _selectItemCallback = selectItemCallback;
        (BoosterImage.Sprite, PriceCurrencyImage.Sprite) = (boosterSprite, priceSprite);
        RewardedBoosterCount.Text = $"x{pack.Rewards[0].Count}";
        PriceCountText.Text = $"{pack.Price.Count}";

        // If the first pack costs 100 for 5, a unit is 20; a pack of 10 for 180 costs 18 each, and
        // 100 - 18 / 20 * 100 gives 10, shown as "-10%".
        var discount = GetRoundedDiscount(firstUnitPrice, pack.Price.Count, pack.Rewards[0].Count);
        // The first pack compares with itself and gets 0, and a dearer one goes negative; neither
        // shows a label.
        Discount.Active = discount > 0;
        if (Discount.Active)
            DiscountPercentageText.Text = $"-{discount}%";
        Active = true;
    }

    public void Hide() => Active = false;

    public void TryPurchase()
    {
        // Reports the selection before the purchase is tried, whatever comes of it.
        _selectItemCallback?.Invoke();
        var boosterType = _shopItemData.Rewards[0].CurrencyType;
        var boosterName = boosterType == CurrencyTypes.CorrectPaintBoosters ? "correct_paint" : "darts";
        // The economy call is wrapped in a lambda, so it runs when the purchase manager invokes it
        // and not while the arguments are built. Forget leaves the task unawaited, so this method
        // returns without knowing the outcome.
        _purchaseManager.TryVirtualPurchaseAsync(
            _shopItemData.Price,
            () => _economyManager.TryVirtualPurchaseBoostersAsync(boosterType, _purchaseNumber),
            successCallback: null,
            LeaveForShop,
            $"{boosterName}_booster_{_purchaseNumber}").Forget();
    }

    private void LeaveForShop()
    {
        // This dialog is told to close before the shop is requested, and the signal carries the
        // currency that the pack is priced in.
        _boosterShopManager.Close();
        _signalBus.Fire(new ShowShopModalRequestedSignal(_shopItemData.Price.CurrencyType));
    }
}
