/*
 * Takes skin tiles from a factory when the tab is shown and gives them back when it is hidden.
 * OnShown works in two steps: the first makes a hidden tile for each local skin, the second
 * reveals tiles by ownership and price and then selects one. The second step works only on the
 * list that the first has filled, so their order is fixed.
 */
using Tambrel.Data;
using Tambrel.Economy;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Extension;
using Tambrel.Utils;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>The shop's skin tab: a tile for each skin that is owned or for sale, built afresh whenever it is shown.</summary>
public sealed class SkinShop : Node
{
    private readonly List<SkinShopItem> _skinShopItems = [];
    private GameDataExpert _gameDataExpert = null!;
    private EconomyManager _economyManager = null!;
    private SkinShopItem.Factory _skinShopItemFactory = null!;

    public required Node ShopItemContainerTransform { get; init; }

    public required GridLayout ShopItemGridLayout { get; init; }

    public required ScrollView ShopItemContainerParentScrollView { get; init; }

    public required ToggleGroup ShopItemToggleGroup { get; init; }

    public void Construct(
        GameDataExpert gameDataExpert, EconomyManager economyManager, SkinShopItem.Factory skinShopItemFactory) =>
        (_gameDataExpert, _economyManager, _skinShopItemFactory) = (gameDataExpert, economyManager, skinShopItemFactory);

    protected override void OnShown()
    {
        SetupColorChoiceSkinItemsWithLocalData();
        SetupColorChoiceSkinItemsWithRemoteData();
    }

    protected override void OnHidden()
    {
        if (QuitUtils.IsQuitting)
            return;

        foreach (var tile in _skinShopItems)
            tile.Dispose();
        // Without this, the next showing would go through the returned tiles as well as the new
        // ones.
        _skinShopItems.Clear();
    }

    private void SetupColorChoiceSkinItemsWithLocalData()
    {
        foreach (var skin in _gameDataExpert.GetColorChoiceSkinDataCollection())
        {
            var tile = _skinShopItemFactory.Create(skin, ShopItemToggleGroup);
            // A skin that turns out to be neither owned nor priced simply stays hidden.
            tile.Active = false;
            _skinShopItems.Add(ShopItemContainerTransform.Add(tile));
        }
    }

    private void SetupColorChoiceSkinItemsWithRemoteData()
    {
        var selectedSkinId = _gameDataExpert.GetSelectedColorChoiceSkinId();
        // The first tile is the fallback when the saved skin is not among the owned ones, so there
        // must be at least one skin.
        var selectedTile = _skinShopItems[0];
        var owned = _economyManager.GetPurchasedColorChoiceSkinIds() ?? [];
        var prices = _economyManager.GetColorChoiceSkinPrices();
        // Lets the group be without a selection until Select is called below.
        ShopItemToggleGroup.AllowSwitchOff = true;
        foreach (var tile in _skinShopItems)
        {
            // Ownership is tested first, so an owned skin that still has a price is not offered
            // again.
            if (owned.Contains(tile.SkinId))
            {
                tile.UpdatePurchased();
                tile.Active = true;
                if (tile.SkinId == selectedSkinId)
                    selectedTile = tile;
                else
                    tile.SetPurchasedUnselectedSprite();
            }
            else if (prices.TryGetValue(tile.SkinId, out var price))
            {
                tile.UpdateNotPurchased(price);
                tile.Active = true;
            }
        }

        selectedTile.Select();
        ShopItemToggleGroup.AllowSwitchOff = false;
        // Comes last, when it is settled which tiles are active.
        ShopItemGridLayout.ResizeCellContainerHeight(ShopItemContainerParentScrollView);
    }
}
