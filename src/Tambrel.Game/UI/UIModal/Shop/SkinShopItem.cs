/*
 * Presents one skin either for sale, with price and buy button, or as owned, with a toggle that
 * equips it. Factory.Create takes a tile from the pool and runs OnSpawned, SkinShop then calls
 * UpdatePurchased or UpdateNotPurchased, and Dispose gives the tile back. A successful purchase
 * leads to Equip, which turns the tile to its owned state and selects it. The toggle's change
 * handler is what saves the choice, whether it came from a press, from SkinShop or from a
 * purchase.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>The pooled tile of one palette skin, which sells it or equips it.</summary>
public sealed class SkinShopItem : Node, IPoolable, IDisposable
{
    private const string SelectedSkinLocKey = "SKIN_SELECTED";
    private const string EquipSkinLocKey = "SKIN_EQUIP";

    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private EconomyManager _economyManager = null!;
    private PurchaseManager _purchaseManager = null!;
    /// <summary>
    /// Null once OnDespawned has run, so a Dispose after that does not return the tile a second
    /// time.
    /// </summary>
    private IMemoryPool? _memoryPool;
    private ColorChoiceSkinData _colorChoiceSkinData = null!;
    /// <summary>
    /// Stored by UpdateNotPurchased, which also shows the buy button that spends it, so it has a
    /// meaning only while the tile is for sale.
    /// </summary>
    private int _price;

    public required Image SkinPreviewImage { get; init; }

    public required Toggle SelectionToggle { get; init; }

    public required LocalizeStringEvent NameLocalizedStringEvent { get; init; }

    public required LocalizeStringEvent SelectionLocalizedStringEvent { get; init; }

    public required PriceDisplay PriceDisplay { get; init; }

    public required Button BuyButton { get; init; }

    /// <summary>Lets the template show more of a skin, such as its rarity.</summary>
    public required Action<ColorChoiceSkinData> Decorate { get; init; }

    /// <summary>
    /// Reads the skin given to OnSpawned, so it cannot be used before the tile has been spawned.
    /// </summary>
    public int SkinId => _colorChoiceSkinData.SkinId;

    private ListedItem Listing => new(ItemList.Skins, $"color_choice_skin_{SkinId}", $"Color choice skin {SkinId}");

    public void Construct(
        SignalBus signalBus, GameDataExpert gameDataExpert, EconomyManager economyManager, PurchaseManager purchaseManager) =>
        (_signalBus, _gameDataExpert, _economyManager, _purchaseManager) =
        (signalBus, gameDataExpert, economyManager, purchaseManager);

    /// <summary>
    /// Sets name, caption, picture and toggle anew, because a reused tile still carries those of
    /// its last skin. The toggle stays hidden until the tile is known to be owned.
    /// </summary>
    public void OnSpawned(ColorChoiceSkinData skin, ToggleGroup toggleGroup, IMemoryPool pool)
    {
        (_memoryPool, _colorChoiceSkinData) = (pool, skin);
        NameLocalizedStringEvent.Key = skin.NameLocalizationKey;
        SelectionLocalizedStringEvent.Key = EquipSkinLocKey;
        (SelectionToggle.Group, SelectionToggle.Active) = (toggleGroup, false);
        (SkinPreviewImage.Sprite, SkinPreviewImage.Active) = (skin.ShopItemColoredSprite, true);
        Decorate(skin);
        _signalBus.Fire(Listing.Viewed());
    }

    public void OnDespawned() => _memoryPool = null;

    public void Dispose()
    {
        // The tile leaves the group before it is switched off, since SkinShop forbids the group to
        // be without a selected toggle.
        SelectionToggle.Group = null;
        SelectionToggle.IsOn = false;
        _memoryPool?.Despawn(this);
    }

    public void UpdatePurchased() => ShowAsForSale(false);

    public void UpdateNotPurchased(int price)
    {
        _price = price;
        PriceDisplay.UpdateGemPrice(price);
        ShowAsForSale(true);
    }

    public void SetPurchasedUnselectedSprite() => SkinPreviewImage.Sprite = _colorChoiceSkinData.ShopItemGrayscaleSprite;

    public void Select() => SelectionToggle.IsOn = true;

    public void HandleSelectionToggleValueChanged(bool isOn)
    {
        SelectionLocalizedStringEvent.Key = isOn ? SelectedSkinLocKey : EquipSkinLocKey;
        // Losing the selection only changes the look. Saving and reporting are left to the tile
        // that gains it.
        if (!isOn)
        {
            SetPurchasedUnselectedSprite();
            return;
        }

        SkinPreviewImage.Sprite = _colorChoiceSkinData.ShopItemColoredSprite;
        _gameDataExpert.SaveSelectedColorChoiceSkinId(SkinId);
        _signalBus.Fire(new SelectContentSignal("color_choice_skin", Listing.Id));
    }

    public void HandleBuyButtonClick()
    {
        _signalBus.Fire(Listing.Selected());
        // Equip is the success callback, so the tile stays for sale until the purchase has gone
        // through.
        _purchaseManager.TryVirtualPurchaseAsync(
            new(CurrencyTypes.Gems, _price),
            () => _economyManager.TryVirtualPurchaseColorChoiceSkinAsync(SkinId),
            Equip,
            () => _signalBus.Fire(new ShowShopModalRequestedSignal(CurrencyTypes.Gems)),
            $"buy_color_choice_skin_{SkinId}").Forget();
    }

    private void Equip()
    {
        _signalBus.Fire<CurrencyDisplayUpdateRequestedSignal>();
        UpdatePurchased();
        // A toggle that is already on would raise no change, so the handler is called directly to
        // save the skin. This can happen when SkinShop selected the tile as its fallback before it
        // was owned.
        if (SelectionToggle.IsOn)
            HandleSelectionToggleValueChanged(isOn: true);
        else
            Select();
    }

    /// <summary>
    /// Price and buy button are the exact opposite of the toggle, so a tile can be bought or
    /// equipped, but not both at once.
    /// </summary>
    private void ShowAsForSale(bool isForSale)
    {
        BuyButton.Active = PriceDisplay.Active = isForSale;
        SelectionToggle.Active = !isForSale;
    }

    /// <summary>Spawns tiles.</summary>
    public sealed class Factory(Pool<SkinShopItem> pool)
    {
        public SkinShopItem Create(ColorChoiceSkinData skin, ToggleGroup toggleGroup)
        {
            var tile = pool.Take();
            tile.OnSpawned(skin, toggleGroup, pool);
            return tile;
        }
    }
}
