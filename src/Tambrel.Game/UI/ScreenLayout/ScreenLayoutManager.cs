/*
 * Maps each screen signal to one combination of header, footer and navigation bar, starting with
 * the footer alone. Whenever the footer is shown, the buttons are set again from the player's
 * tutorial progress, while other signals can switch the quit button or request the shop. The shop
 * dialog is remembered while it is open, so that repeated requests share it.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.ScreenLayout;

/// <summary>Switches the header, footer and navigation bar as the screens change, and opens the shop and the settings.</summary>
public sealed class ScreenLayoutManager : Node
{
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private ModalManager _modalManager = null!;
    private Modal? _shopModal;

    public required Node HeaderContainer { get; init; }

    public required Node FooterContainer { get; init; }

    public required Node NavbarContainer { get; init; }

    public required Button QuitButton { get; init; }

    public required Button SettingsButton { get; init; }

    /// <summary>What a player sees only after the classic tutorial.</summary>
    public required IReadOnlyList<Node> BottomHeaderClassicTutorialDeactivatedObjects { get; init; }

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert, ModalManager modalManager) =>
        (_signalBus, _gameDataExpert, _modalManager) = (signalBus, gameDataExpert, modalManager);

    public void RequestPressBackButton() => _signalBus.Fire<BackButtonPressRequestedSignal>();

    public void ShowSettingsModal() => _modalManager.ShowSettingsModal();

    /// <summary>
    /// Lasts until the next screen signal, which sets the header anew.
    /// </summary>
    public void UpdateHeaderVisibility(bool isVisible) => HeaderContainer.Active = isVisible;

    public void UpdateButtonVisibility()
    {
        // Until the data is loaded, tutorial progress is unknown and the buttons stay as they are;
        // the next screen that shows the footer tries again.
        if (!_gameDataExpert.IsInitialDataLoaded())
            return;

        var isPastTutorial = _gameDataExpert.HasCompletedClassicTutorial();
        QuitButton.Active = SettingsButton.Active = isPastTutorial;
        foreach (var node in BottomHeaderClassicTutorialDeactivatedObjects)
            node.Active = isPastTutorial;
    }

    protected override void OnCreate()
    {
        // Gives a defined state before the first signal, the same as that of the main menu.
        OnlyShowFooterWithoutNavbar();
        Own(_signalBus.Listen()
            .To<LoadingScreenOpenedSignal>(HideHeaderAndFooter)
            .To<MainMenuOpenedSignal>(OnlyShowFooterWithoutNavbar)
            .To<ClassicLevelSelectMenuOpenedSignal>(ShowHeaderAndFooter)
            .To<ClassicLevelStartSignal>(ShowHeaderAndFooterWithoutNavbar)
            .To<DailyFlagLevelStartSignal>(ShowHeaderAndFooterWithoutNavbar)
            .To<UILayoutUpdateRequested>(UpdateLayout)
            .To<ShowShopModalRequestedSignal>(TryShowShopModal)
            .To<UpdateScreenLayoutQuitButtonEnabledStatusRequestedSignal>(UpdateQuitButtonActiveStatus));
    }

    private void HideHeaderAndFooter() => HeaderContainer.Active = FooterContainer.Active = NavbarContainer.Active = false;

    private void OnlyShowFooterWithoutNavbar() => ShowFooter(withHeader: false, withNavbar: false);

    private void ShowHeaderAndFooter() => ShowFooter(withHeader: true, withNavbar: true);

    private void ShowHeaderAndFooterWithoutNavbar() => ShowFooter(withHeader: true, withNavbar: false);

    private void ShowFooter(bool withHeader, bool withNavbar)
    {
        (HeaderContainer.Active, FooterContainer.Active, NavbarContainer.Active) = (withHeader, true, withNavbar);
        // This also overrides what a signal last set for the quit button, so such a signal has to
        // come after the one that opens the screen.
        UpdateButtonVisibility();
    }

    private void UpdateQuitButtonActiveStatus(UpdateScreenLayoutQuitButtonEnabledStatusRequestedSignal signal) =>
        QuitButton.Active = signal.ShouldEnableQuitButton;

    /// <summary>
    /// Opens the shop unless the remembered one is still shown, then passes on the currency to
    /// scroll to, if there is one. A second request that names a currency while the shop is open
    /// therefore only scrolls, and one without a currency does nothing.
    /// </summary>
    private void TryShowShopModal(ShowShopModalRequestedSignal signal)
    {
        // A lost session takes the shop away without its close callback.
        if (_shopModal is not { IsShown: true })
            _shopModal = _modalManager.ShowShopModal(() => _shopModal = null);
        // Comes after the shop has been requested, so that a newly opened one can receive the
        // scroll request too.
        if (signal.PendingScrollTargetCurrency is { } currency)
            _signalBus.Fire(new ScrollToShopCurrencyRequestedSignal(currency));
    }
}
