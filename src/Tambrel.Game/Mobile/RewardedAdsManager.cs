using Tambrel.Audio;
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Adverts;
using Tambrel.UI.UIModal;

namespace Tambrel.Mobile;

/// <summary>
/// Shows the adverts that double a reward: one attempt at a time, behind the loading dialog. An attempt runs from the
/// press to its one ending, and every ending leaves the manager idle, so nothing of it can act on a later attempt; only a
/// card closed early listens a little longer for a late reward, until the player asks again.
/// </summary>
public sealed partial class RewardedAdsManager : Node
{
    public const int AlreadyShowingRewardedAdErrorCode = 1022;
    public const string X2ClassicChapterPartPlacementName = "X2_Classic_Chapter_Part";
    public const string X2ClassicChapterPartRewardName = "X2 classic chapter part";
    public const string X2ClassicChapterPlacementName = "X2_Classic_Chapter";
    public const string X2ClassicChapterRewardName = "X2 classic chapter";
    public const float MinSecondsForRewardedAdShowFailed = 2;

    private readonly Dictionary<string, Action<int>> _rewardCallbacks = [];
    private SignalBus _signalBus = null!;
    private ModalManager _modalManager = null!;
    private SoundManager _soundManager = null!;
    private IAdvertService _adverts = null!;
    private Modal? _loadingModal;
    private Routine? _delayedCheckRewardedAdRoutine;
    private bool _isSDKInitialized;
    private int _rewardedLoadsUnderWay;
    private Attempt _attempt;
    private bool _hasOtherCardClosedSinceShow;
    private string _latestRewardedAdPlacementName = "";

    /// <summary>Where the latest attempt stands.</summary>
    private enum Attempt
    {
        None,
        WaitingForLoad,
        WaitingForScreen,
        Showing,
        CardUp,
        /// <summary>Closed before its end: the player is back at the offer, and a late reward may still come.</summary>
        Closed,
    }

    public void Construct(SignalBus signalBus, ModalManager modalManager, SoundManager soundManager, IAdvertService adverts)
    {
        (_signalBus, _modalManager, _soundManager, _adverts) = (signalBus, modalManager, soundManager, adverts);
        _rewardCallbacks[X2ClassicChapterPartRewardName] = _rewardCallbacks[X2ClassicChapterRewardName] =
            _ => signalBus.Fire<DuplicateFreeRewardsRequestedSignal>();
    }

    public void TryLoadRewardedAd()
    {
        if (_isSDKInitialized && !_adverts.Rewarded.IsReady)
            LoadRewardedVideo();
    }

    public void ShowX2ClassicChapterPartRewardedAd() => ShowRewardedAd(X2ClassicChapterPartPlacementName);

    public void ShowX2ClassicChapterRewardedAd() => ShowRewardedAd(X2ClassicChapterPlacementName);

    public void ShowRewardedAd(string placementName)
    {
        // A card closed early leaves the offer standing, and the player may take it again at once.
        if (_attempt is not (Attempt.None or Attempt.Closed))
            return;

        StopDelayedCheck();

        if (!_isSDKInitialized)
        {
            _signalBus.Fire<RewardedAdShowFailedSignal>();
            return;
        }

        _latestRewardedAdPlacementName = placementName;
        _signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        _loadingModal = _modalManager.ShowLoadingModal();
        if (_adverts.Rewarded.IsReady)
        {
            ShowRewardedVideo();
            return;
        }

        _attempt = Attempt.WaitingForLoad;
        LoadRewardedVideo();
    }

    protected override void OnCreate()
    {
        Own(_signalBus.Listen()
            .To<RequestLoadRewardedAdSignal>(TryLoadRewardedAd)
            .To<RequestShowX2ClassicChapterPartRewardedAdSignal>(ShowX2ClassicChapterPartRewardedAd)
            .To<RequestShowX2ClassicChapterRewardedAdSignal>(ShowX2ClassicChapterRewardedAd));
        _adverts.Initialized += SdkInitializationCompletedEvent;
        _adverts.Interstitial.Closed += InterstitialOnAdClosedEvent;
        _adverts.Rewarded.Closed += RewardedVideoOnAdClosedEvent;
        _adverts.Rewarded.Ready += RewardedVideoOnAdReadyEvent;
        _adverts.Rewarded.LoadFailed += RewardedVideoOnAdLoadFailedEvent;
        _adverts.Rewarded.ShowSucceeded += RewardedVideoOnAdShowSucceededEvent;
        _adverts.Rewarded.ShowFailed += RewardedVideoOnAdShowFailedEvent;
        _adverts.Rewarded.Rewarded += RewardedVideoOnAdRewardedEvent;
    }

    protected override void OnDestroy()
    {
        _adverts.Initialized -= SdkInitializationCompletedEvent;
        _adverts.Interstitial.Closed -= InterstitialOnAdClosedEvent;
        _adverts.Rewarded.Closed -= RewardedVideoOnAdClosedEvent;
        _adverts.Rewarded.Ready -= RewardedVideoOnAdReadyEvent;
        _adverts.Rewarded.LoadFailed -= RewardedVideoOnAdLoadFailedEvent;
        _adverts.Rewarded.ShowSucceeded -= RewardedVideoOnAdShowSucceededEvent;
        _adverts.Rewarded.ShowFailed -= RewardedVideoOnAdShowFailedEvent;
        _adverts.Rewarded.Rewarded -= RewardedVideoOnAdRewardedEvent;
    }

    // Each load is answered once, by the ready event or by the failure. The count lets an attempt outlive the failure of a
    // load that was under way before it, such as the preload of a completed level.
    private void LoadRewardedVideo()
    {
        _rewardedLoadsUnderWay++;
        _adverts.Rewarded.Load();
    }

    private void ShowRewardedVideo()
    {
        (_attempt, _hasOtherCardClosedSinceShow) = (Attempt.Showing, false);
        _adverts.Rewarded.Show(_latestRewardedAdPlacementName);
    }

    /// <summary>The one way an attempt ends. A failure is told to the player; the offer of the reward dialog stands.</summary>
    private void EndAttempt(bool failed)
    {
        _attempt = Attempt.None;
        StopDelayedCheck();
        if (failed)
            _signalBus.Fire<RewardedAdShowFailedSignal>();
        TryCloseLoadingModal();
    }

    private void StopDelayedCheck()
    {
        _delayedCheckRewardedAdRoutine?.Stop();
        _delayedCheckRewardedAdRoutine = null;
    }

    // The blocker came with the loading dialog, and goes with it once: it is a plain switch, which a dialog closing meanwhile
    // may have turned on for itself.
    private void TryCloseLoadingModal()
    {
        if (_loadingModal == null)
            return;

        _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
        _loadingModal.Close();
        _loadingModal = null;
    }
}
