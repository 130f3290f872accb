using Tambrel.Common.Events;
using Tambrel.Engine;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Adverts;

namespace Tambrel.Mobile;

// An advert stops the music once it is up, and the doubled reward starts it again. Every other ending of a card that was up
// has to do that itself; an attempt that never put a card up never stopped it.
public sealed partial class RewardedAdsManager
{
    private void SdkInitializationCompletedEvent() => _isSDKInitialized = true;

    private void RewardedVideoOnAdReadyEvent()
    {
        _rewardedLoadsUnderWay = Math.Max(0, _rewardedLoadsUnderWay - 1);
        if (_attempt == Attempt.WaitingForLoad)
            ShowRewardedVideo();
    }

    private void RewardedVideoOnAdLoadFailedEvent(AdvertError error)
    {
        // A preload is none of the player's business, and a load still under way may yet bring the advert.
        _rewardedLoadsUnderWay = Math.Max(0, _rewardedLoadsUnderWay - 1);
        if (_attempt == Attempt.WaitingForLoad && _rewardedLoadsUnderWay == 0)
            EndAttempt(failed: true);
    }

    private void RewardedVideoOnAdShowSucceededEvent()
    {
        if (_attempt != Attempt.Showing)
            return;

        _attempt = Attempt.CardUp;
        _signalBus.Fire<RewardedAdOpenedSignal>();
    }

    // The advert that is already up keeps the screen and the sound; ours follows it as soon as it has closed, which may
    // have happened before the refusal came back.
    private void RewardedVideoOnAdShowFailedEvent(AdvertError error)
    {
        if (_attempt != Attempt.Showing)
            return;

        if (error.Code == AlreadyShowingRewardedAdErrorCode)
        {
            _attempt = Attempt.WaitingForScreen;
            if (_hasOtherCardClosedSinceShow)
                TryShowOnFreedScreen();
            return;
        }

        Log.Info($"A rewarded advert could not be shown: {error.Description} ({error.Code})");
        EndAttempt(failed: true);
    }

    private void InterstitialOnAdClosedEvent() => TryShowOnFreedScreen();

    private void TryShowOnFreedScreen()
    {
        _hasOtherCardClosedSinceShow = _attempt == Attempt.Showing;
        if (_attempt != Attempt.WaitingForScreen)
            return;

        if (_adverts.Rewarded.IsReady)
        {
            ShowRewardedVideo();
            return;
        }

        _attempt = Attempt.WaitingForLoad;
        LoadRewardedVideo();
    }

    // Only the card of the attempt under way, or one just closed, can earn: a reward from nowhere doubles no dialog.
    private void RewardedVideoOnAdRewardedEvent(AdvertPlacement placement)
    {
        if (_attempt is not (Attempt.CardUp or Attempt.Closed))
        {
            Log.Warning($"A reward for \"{placement.RewardName}\" came with no advert under way, and was dropped.");
            return;
        }

        if (_rewardCallbacks.TryGetValue(placement.RewardName, out var grant))
        {
            grant(placement.RewardAmount);
            EndAttempt(failed: false);
            return;
        }

        _soundManager.ReplayLatestMusic();
        EndAttempt(failed: true);
    }

    private void RewardedVideoOnAdClosedEvent()
    {
        if (_attempt != Attempt.CardUp)
        {
            // Another card of ours, from an attempt that is over, may have held the screen.
            TryShowOnFreedScreen();
            return;
        }

        // Closing early is the player's choice, not a failure: they are back at the offer at once, and told what it asks.
        _attempt = Attempt.Closed;
        _soundManager.ReplayLatestMusic();
        TryCloseLoadingModal();
        _signalBus.Fire<RewardedAdClosedEarlySignal>();
        _delayedCheckRewardedAdRoutine = StartRoutine(DelayedCheckSuccessfulRewardedAd());
    }

    /// <summary>A service may report the reward a little after the advert has closed; after that, none counts.</summary>
    private IEnumerable<Wait> DelayedCheckSuccessfulRewardedAd()
    {
        yield return Wait.RealSeconds(MinSecondsForRewardedAdShowFailed);
        _delayedCheckRewardedAdRoutine = null;
        if (_attempt == Attempt.Closed)
            _attempt = Attempt.None;
    }
}
