/*
 * Answers bus signals that ask for an interstitial to be loaded or shown. A request to show one
 * passes only if enough time has gone by, the service is initialized, the ad remover is not owned
 * and an advert is ready; otherwise it is dropped, not queued. The clock for that gap restarts on
 * creation, a share, a reward, a failed load and each show. While an advert is up, a mouse blocker
 * is requested, and the service's success or failure event lifts it.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Adverts;

namespace Tambrel.Mobile;

/// <summary>Shows an advert between levels, but not within a minute or two of another advert or of a share.</summary>
public sealed class InterstitialAdsManager : Node
{
    public const float MinSecondsBetweenInterstitialAds = 60;
    public const float MaxSecondsBetweenInterstitialAds = 120;

    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private IAdvertService _adverts = null!;
    private bool _isSDKInitialized;
    /// <summary>
    /// False until the purchase has been looked up, so no advert is loaded or shown on request
    /// before that.
    /// </summary>
    private bool _canShowInterstitialAds;
    private double _lastInterstitialAdShowTime;

    private bool IsAllowed => _isSDKInitialized && _canShowInterstitialAds;

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert, IAdvertService adverts) =>
        (_signalBus, _gameDataExpert, _adverts) = (signalBus, gameDataExpert, adverts);

    public void TryLoadInterstitialAd()
    {
        if (IsAllowed && !_adverts.Interstitial.IsReady)
            _adverts.Interstitial.Load();
    }

    public void TryShowInterstitialAd()
    {
        // The gap is drawn anew at each request, not fixed when the last advert was shown. After
        // 80 seconds a draw of 0.25 asks for 75 and passes, while 0.5 asks for 90 and refuses.
        var gap = float.Lerp(MinSecondsBetweenInterstitialAds, MaxSecondsBetweenInterstitialAds, Stage.Random.NextSingle());
        if (Stage.Time.RealSinceStart - _lastInterstitialAdShowTime < gap || !IsAllowed || !_adverts.Interstitial.IsReady)
            return;

        // The blocker goes up before the advert is shown, because the outcome events take it down.
        // An outcome reported during the call would otherwise come first and leave the blocker up.
        _signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        ShowInterstitial();
    }

    /// <summary>
    /// Makes none of the checks in TryShowInterstitialAd and does not request the blocker.
    /// </summary>
    public void ShowInterstitial()
    {
        UpdateLastInterstitialAdShowTime();
        _adverts.Interstitial.Show();
    }

    protected override void OnCreate()
    {
        // Counts creation as an advert, so requests are refused for at least the first 60 seconds.
        UpdateLastInterstitialAdShowTime();
        Own(_signalBus.Listen()
            .To<RequestLoadInterstitialAdSignal>(TryLoadInterstitialAd)
            .To<RequestShowInterstitialAdSignal>(TryShowInterstitialAd)
            .To<ShareSignal>(UpdateLastInterstitialAdShowTime)
            .To<HasPurchasedAdRemoverStatusChangedSignal>(UpdateCanShowInterstitialAds));
        _adverts.Initialized += SdkInitializationCompletedEvent;
        _adverts.Interstitial.LoadFailed += InterstitialOnAdLoadFailedEvent;
        _adverts.Interstitial.ShowSucceeded += InterstitialOnAdShowSucceededEvent;
        _adverts.Interstitial.ShowFailed += InterstitialOnAdShowFailedEvent;
        _adverts.Rewarded.Rewarded += HandleOnAdRewardedEvent;
    }

    protected override void OnDestroy()
    {
        _adverts.Initialized -= SdkInitializationCompletedEvent;
        _adverts.Interstitial.LoadFailed -= InterstitialOnAdLoadFailedEvent;
        _adverts.Interstitial.ShowSucceeded -= InterstitialOnAdShowSucceededEvent;
        _adverts.Interstitial.ShowFailed -= InterstitialOnAdShowFailedEvent;
        _adverts.Rewarded.Rewarded -= HandleOnAdRewardedEvent;
    }

    private void SdkInitializationCompletedEvent()
    {
        _isSDKInitialized = true;
        StartRoutine(TryInitializeInterstitialAdsAsync());
    }

    private IEnumerable<Wait> TryInitializeInterstitialAdsAsync()
    {
        // The purchase is part of the question asked below, so the answer has to wait for the
        // player's data.
        yield return Wait.Until(_gameDataExpert.IsUserDataLoaded);
        UpdateCanShowInterstitialAds();
    }

    private void UpdateCanShowInterstitialAds() => _canShowInterstitialAds = !_gameDataExpert.HasPurchasedAdRemover();

    private void UpdateLastInterstitialAdShowTime() => _lastInterstitialAdShowTime = Stage.Time.RealSinceStart;

    private void HandleOnAdRewardedEvent(AdvertPlacement placement) => UpdateLastInterstitialAdShowTime();

    /// <summary>
    /// A failed load restarts the gap too, which holds the next show back by at least 60 seconds.
    /// </summary>
    private void InterstitialOnAdLoadFailedEvent(AdvertError error) => UpdateLastInterstitialAdShowTime();

    private void InterstitialOnAdShowSucceededEvent() => _signalBus.Fire<DisableMouseBlockerRequestedSignal>();

    private void InterstitialOnAdShowFailedEvent(AdvertError error) => _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
}
