/*
 * Switches the shop dialog between its tabs and a notice, depending on whether the economy has
 * loaded. OnShown opens the tabs at once or waits for EconomyLoadedSignal, and both ways lead to
 * ShowShopCategoryToggles. That method raises the toggles' change events, whose handlers go
 * through SwitchTab to show or hide a tab's content. OnHidden undoes the selection and ends the
 * listening that OnShown began.
 */
using Tambrel.Common.Events;
using Tambrel.Economy;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>The shop dialog's add-on: its three tabs, or a notice until the economy has loaded.</summary>
public sealed class ShopManager : Node
{
    public const string NoInternetLocKey = "MODAL_MESSAGE_NO_INTERNET_RETRY";

    private SignalBus _signalBus = null!;
    private EconomyManager _economyManager = null!;
    private Toggle[] _shopCategoryToggles = [];
    private Subscriptions? _whileShown;

    public required Node NoInternetMessage { get; init; }

    public required LocalizeStringEvent NoInternetLocalizeStringEvent { get; init; }

    public required ToggleGroup NavBarToggleGroup { get; init; }

    public required Toggle CurrencyToggle { get; init; }

    /// <summary>Holds the tab bar and the three tabs.</summary>
    public required Node RootShopContainer { get; init; }

    public required Node CurrencyShopContainer { get; init; }

    public required Node BoosterShopContainer { get; init; }

    public required Node SkinShopContainer { get; init; }

    public void Construct(SignalBus signalBus, EconomyManager economyManager) =>
        (_signalBus, _economyManager) = (signalBus, economyManager);

    public void HandleCurrencyValueChanged(bool isOn) => SwitchTab(CurrencyShopContainer, ItemList.Currencies, isOn);

    public void HandleBoosterValueChanged(bool isOn) => SwitchTab(BoosterShopContainer, ItemList.Boosters, isOn);

    public void HandleSkinToggleValueChanged(bool isOn) => SwitchTab(SkinShopContainer, ItemList.Skins, isOn);

    protected override void OnCreate()
    {
        // Toggles of other groups are left out, so that ShowShopCategoryToggles raises events for
        // the tab bar alone.
        _shopCategoryToggles =
        [
            .. RootShopContainer.SelfAndDescendants().OfType<Toggle>()
                .Where(toggle => toggle.Active && toggle.Group == NavBarToggleGroup),
        ];
        NoInternetMessage.Active = RootShopContainer.Active = false;
        NoInternetLocalizeStringEvent.Key = NoInternetLocKey;
    }

    protected override void OnShown()
    {
        _whileShown = _signalBus.Listen().To<ShowShopModalRequestedSignal>(TrySelectCurrencyToggle);
        if (_economyManager.IsEconomyLoaded)
        {
            ShowShopCategoryToggles();
        }
        else
        {
            NoInternetMessage.Active = true;
            _whileShown.To<EconomyLoadedSignal>(ShowShopCategoryToggles);
        }

        _signalBus.Fire<ActiveEconomyRequestDetectedSignal>();
    }

    protected override void OnHidden()
    {
        // Lifts the rule set by ShowShopCategoryToggles, so that no tab has to stay selected while
        // the dialog is hidden.
        NavBarToggleGroup.AllowSwitchOff = true;
        NavBarToggleGroup.SetAllTogglesOff();
        _whileShown?.Dispose();
        _signalBus.Fire<NoActiveEconomyRequestsDetectedSignal>();
    }

    private void ShowShopCategoryToggles()
    {
        NoInternetMessage.Active = false;
        RootShopContainer.Active = true;
        // The currency toggle goes on before switching off is forbidden, so the group already has
        // its one selected toggle when the rule takes hold.
        CurrencyToggle.IsOn = true;
        NavBarToggleGroup.AllowSwitchOff = false;
        // Raising the event even on unchanged toggles hides the other tabs too: with currency on,
        // the booster and skin handlers receive false.
        foreach (var toggle in _shopCategoryToggles)
            toggle.RaiseValueChanged();
    }

    private void TrySelectCurrencyToggle()
    {
        // A request that comes while the tabs are not showing can be dropped, since
        // ShowShopCategoryToggles selects this toggle anyway.
        if (CurrencyToggle.IsShown)
            CurrencyToggle.IsOn = true;
    }

    private void SwitchTab(Node content, ItemList list, bool isOn)
    {
        if (isOn)
            _signalBus.Fire(list.Viewed());
        content.Active = isOn;
    }
}
