/*
 * Keeps the banner in step with two facts: whether the advert service has reported itself
 * initialized, and whether the player owns the ad remover. The service's event and the purchase
 * signal both lead to UpdateBannerActiveStatus, which either hides the banner or loads and
 * displays it. A failed load raises a count and starts a delayed routine that loads again, and a
 * successful one resets both. Construct has to run before OnCreate, which subscribes through the
 * fields it sets.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Adverts;
using static Tambrel.Utils.ScreenSizeUtils;

namespace Tambrel.Mobile;

/// <summary>Shows the banner unless adverts are removed, and waits ever longer before reloading one that fails.</summary>
public sealed class BannerAdsManager : Node
{
    public const float InitialBannerLoadRetrySeconds = 5;
    public const int MaxFailedLoadAttemptsTimeIncrements = 5;

    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private IAdvertService _adverts = null!;
    private bool _isSDKInitialized;
    private Routine? _bannerLoadingRoutine;
    private int _failedLoadAttempts;

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert, IAdvertService adverts) =>
        (_signalBus, _gameDataExpert, _adverts) = (signalBus, gameDataExpert, adverts);

    public void UpdateBannerActiveStatus() => UpdateBannerActiveStatus(_gameDataExpert.HasPurchasedAdRemover());

    public void UpdateBannerActiveStatus(bool isAdRemoverActive)
    {
        // A retry still waiting would otherwise load a banner after it was hidden, or repeat the
        // load made below.
        _bannerLoadingRoutine?.Stop();
        if (isAdRemoverActive || !_isSDKInitialized)
        {
            _adverts.Banner.Hide();
            return;
        }

        LoadBanner();
        _adverts.Banner.Display();
    }

    public void LoadBanner()
    {
        var size = GetAdBannerType() switch
        {
            AdBannerTypes.Large => BannerSize.Large,
            AdBannerTypes.Rectangle => BannerSize.Rectangle,
            AdBannerTypes.SmartLeaderboard => BannerSize.Smart,
            _ => BannerSize.Standard,
        };
        _adverts.Banner.Load(size, BannerPosition.Bottom);
    }

    protected override void OnCreate()
    {
        Own(_signalBus.Listen().To<HasPurchasedAdRemoverStatusChangedSignal>(UpdateBannerActiveStatus));
        _adverts.Initialized += HandleSdkInitializationCompletedEvent;
        _adverts.Banner.Loaded += BannerOnAdLoadedEvent;
        _adverts.Banner.LoadFailed += BannerOnAdLoadFailedEvent;
    }

    protected override void OnDestroy()
    {
        _adverts.Initialized -= HandleSdkInitializationCompletedEvent;
        _adverts.Banner.Loaded -= BannerOnAdLoadedEvent;
        _adverts.Banner.LoadFailed -= BannerOnAdLoadFailedEvent;
    }

    private void HandleSdkInitializationCompletedEvent()
    {
        // Set before the update, which would otherwise take the hiding branch.
        _isSDKInitialized = true;
        UpdateBannerActiveStatus();
    }

    private void BannerOnAdLoadedEvent() => (_bannerLoadingRoutine, _failedLoadAttempts) = (null, 0);

    private void BannerOnAdLoadFailedEvent(AdvertError error)
    {
        _failedLoadAttempts++;
        StartLoadBannerAsyncRoutine();
    }

    private void StartLoadBannerAsyncRoutine()
    {
        // Replaces a retry that is still waiting, so that repeated failures do not run several
        // side by side.
        _bannerLoadingRoutine?.Stop();
        _bannerLoadingRoutine = StartRoutine(LoadBannerAsync());
    }

    private IEnumerable<Wait> LoadBannerAsync()
    {
        // The failure handler raises the count before it starts this routine, so the first failure
        // gives 0 doublings. The waits are 5, 10, 20, 40 and 80 seconds, and stay at 80 from the
        // fifth failure on.
        var doublings = Math.Min(_failedLoadAttempts, MaxFailedLoadAttemptsTimeIncrements) - 1;
        yield return Wait.RealSeconds(InitialBannerLoadRetrySeconds * (1 << doublings));
        LoadBanner();
    }
}
