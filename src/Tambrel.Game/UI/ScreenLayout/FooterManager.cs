/*
 * Sizes two strips at the bottom of the screen once, on creation, then shows or hides the banner
 * by whether the ad remover has been bought. That is known only once the initial data has loaded,
 * so it is applied on creation if possible and again from a routine that waits for the data. A
 * later change of the purchase arrives as a signal, which also asks for a new layout.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Utils;

namespace Tambrel.UI.ScreenLayout;

/// <summary>Keeps the bottom of the screen free for what the device hides there, and for the banner if there is one.</summary>
public sealed class FooterManager : Node
{
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;

    public required LayoutElement UnsafeZoneBannerLayoutElement { get; init; }

    public required LayoutElement AdBannerLayoutElement { get; init; }

    public bool HasPermanentUnsafeZoneBgImage { get; init; }

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (_signalBus, _gameDataExpert) = (signalBus, gameDataExpert);

    public void UpdateAdBannerAndUnsafeZoneBannerImageVisibility()
    {
        var showsBanner = !_gameDataExpert.HasPurchasedAdRemover();
        AdBannerLayoutElement.Node.Active = showsBanner;
        // Only the image is switched, not its node, so the strip keeps its height and the unsafe
        // zone stays free without a banner.
        if (!HasPermanentUnsafeZoneBgImage && UnsafeZoneBannerLayoutElement.Node is Image image)
            image.Enabled = showsBanner;
    }

    public void UpdateAdBannerVisibility()
    {
        UpdateAdBannerAndUnsafeZoneBannerImageVisibility();
        // Fired after the switch, so that listeners lay out with the banner's new state.
        _signalBus.Fire<UILayoutUpdateRequested>();
    }

    protected override void OnCreate()
    {
        UnsafeZoneBannerLayoutElement.PreferredHeight = Stage.Screen.SafeArea.Y;
        AdBannerLayoutElement.PreferredHeight = ScreenSizeUtils.GetAdBannerPixelHeight();
        if (_gameDataExpert.IsInitialDataLoaded())
            UpdateAdBannerAndUnsafeZoneBannerImageVisibility();
        Own(_signalBus.Listen().To<HasPurchasedAdRemoverStatusChangedSignal>(UpdateAdBannerVisibility));
    }

    protected override void OnFirstFrame() => StartRoutine(UpdateOnceLoaded());

    private IEnumerable<Wait> UpdateOnceLoaded()
    {
        if (!_gameDataExpert.IsInitialDataLoaded())
            yield return Wait.Until(_gameDataExpert.IsInitialDataLoaded);
        UpdateAdBannerAndUnsafeZoneBannerImageVisibility();
    }
}
