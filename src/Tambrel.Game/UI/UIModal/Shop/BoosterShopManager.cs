/*
 * Offers the packs of one booster. Setup stores the type and fills the buttons at once if the
 * economy is loaded; if not, it shows the notice, and EconomyLoadedSignal fills them later while
 * the dialog is shown. A Setup that fills the buttons has to come after OnShown, which hides their
 * container. Purchases themselves are started by the buttons, which call back to Close when the
 * player is sent to the shop.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>The booster shop dialog's add-on: the packs of one booster, or a notice until the economy has loaded.</summary>
public sealed class BoosterShopManager : Node
{
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private EconomyManager _economyManager = null!;
    /// <summary>
    /// Kept because the economy may load after Setup has returned, and SetupBoosterButtons then
    /// needs to know the type.
    /// </summary>
    private CurrencyTypes _boosterCurrencyType;

    public required Image HeaderBoosterImage { get; init; }

    public required Node NoInternetMessage { get; init; }

    public required LocalizeStringEvent NoInternetLocalizeStringEvent { get; init; }

    public required Node BuyBoosterButtonContainer { get; init; }

    public required IReadOnlyList<BuyBoosterButton> BuyBoosterButtons { get; init; }

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert, EconomyManager economyManager) =>
        (_signalBus, _gameDataExpert, _economyManager) = (signalBus, gameDataExpert, economyManager);

    public void Setup(CurrencyTypes boosterCurrencyType)
    {
        _boosterCurrencyType = boosterCurrencyType;
        HeaderBoosterImage.Sprite = _gameDataExpert.GetCurrencySprite(boosterCurrencyType);
        if (_economyManager.IsEconomyLoaded)
            SetupBoosterButtons();
        else
            NoInternetMessage.Active = true;
    }

    public void Close() => FindAbove<Modal>()!.Close();

    protected override void OnCreate() => NoInternetLocalizeStringEvent.Key = ShopManager.NoInternetLocKey;

    protected override void OnShown()
    {
        BuyBoosterButtonContainer.Active = false;
        // Paired with the removal in OnHidden: a hidden dialog does not rebuild its buttons, and
        // showing it again does not subscribe twice.
        _signalBus.Subscribe<EconomyLoadedSignal>(SetupBoosterButtons);
        _signalBus.Fire<ActiveEconomyRequestDetectedSignal>();
    }

    protected override void OnHidden()
    {
        _signalBus.Unsubscribe<EconomyLoadedSignal>(SetupBoosterButtons);
        _signalBus.Fire<NoActiveEconomyRequestsDetectedSignal>();
    }

    private static string GetItemListId(CurrencyTypes boosterType) =>
        boosterType == CurrencyTypes.CorrectPaintBoosters ? "correct_paint_booster_shop" : "darts_booster_shop";

    private static string GetItemListName(CurrencyTypes boosterType) =>
        boosterType == CurrencyTypes.CorrectPaintBoosters ? "Correct paint booster shop" : "Darts booster shop";

    /// <summary>
    /// Swaps the word "shop" in the list's id for the pack's index: "darts_booster_shop" with index
    /// 2 gives "darts_booster_2".
    /// </summary>
    private static string GetItemId(CurrencyTypes boosterType, int index) =>
        GetItemListId(boosterType).Replace("shop", $"{index}");

    private static string GetItemName(CurrencyTypes boosterType, int index) =>
        GetItemListName(boosterType).Replace("shop", $"{index}");

    private void SetupBoosterButtons()
    {
        var packs = _economyManager.GetBoosterShopItemDataCollection(_boosterCurrencyType);
        // The first pack is the yardstick for the others' discounts, so there must be at least one
        // pack, and it must hold a reward.
        var (firstPrice, firstReward) = (packs[0].Price, packs[0].Rewards[0]);
        var boosterType = firstReward.CurrencyType;
        var list = new ItemList(GetItemListId(boosterType), GetItemListName(boosterType));
        _signalBus.Fire(list.Viewed());

        var boosterSprite = _gameDataExpert.GetCurrencySprite(boosterType);
        // The cast keeps the fraction: 100 for 3 boosters gives about 33.33 each, where
        // whole-number division would give 33.
        var firstUnitPrice = (float)firstPrice.Count / firstReward.Count;
        // Index counts from 0, and the number picks the button, completes the item id and later
        // names the pack to the economy. There must be at least as many buttons as packs.
        foreach (var (number, pack) in packs.Index())
        {
            var item = new ListedItem(list, GetItemId(boosterType, number), GetItemName(boosterType, number));
            _signalBus.Fire(item.Viewed());
            BuyBoosterButtons[number].Setup(
                this, pack, number, boosterSprite, _gameDataExpert.GetCurrencySprite(pack.Price.CurrencyType), firstUnitPrice,
                () => _signalBus.Fire(item.Selected()));
        }

        // Buttons beyond the last pack are hidden, as an earlier booster may have used more of
        // them.
        foreach (var spare in BuyBoosterButtons.Skip(packs.Length))
            spare.Hide();
        // Revealed only once the buttons are filled, and the notice goes in the same step.
        BuyBoosterButtonContainer.Active = true;
        NoInternetMessage.Active = false;
    }
}
