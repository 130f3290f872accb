using Tambrel.Common.Events;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Adverts;

namespace Tambrel.Mobile;

// An advert stops the music as it opens, and the doubled reward starts it again. Every other ending has to do that itself.
public sealed partial class RewardedAdsManager
{
    private void SdkInitializationCompletedEvent() => _isSDKInitialized = true;

    private void RewardedVideoOnAdReadyEvent()
    {
        _rewardedLoadsUnderWay = Math.Max(0, _rewardedLoadsUnderWay - 1);
        if (!_isWaitingForRewardedAd)
            return;

        _isWaitingForRewardedAd = false;
        ShowRewardedVideo(_latestRewardedAdPlacementName);
    }

    private void RewardedVideoOnAdLoadFailedEvent(AdvertError error)
    {
        // A preload is none of the player's business, and a load still under way may yet bring the advert.
        _rewardedLoadsUnderWay = Math.Max(0, _rewardedLoadsUnderWay - 1);
        if (!_isWaitingForRewardedAd || _rewardedLoadsUnderWay > 0)
            return;

        _isWaitingForRewardedAd = false;
        FailAttempt();
    }

    // The advert that is already up has the sound to itself, and gives it back when it closes.
    private void RewardedVideoOnAdShowFailedEvent(AdvertError error)
    {
        if (error.Code == AlreadyShowingRewardedAdErrorCode)
        {
            TryCloseLoadingModal();
            return;
        }

        _soundManager.ReplayLatestMusic();
        FailAttempt();
    }

    private void RewardedVideoOnAdRewardedEvent(AdvertPlacement placement)
    {
        if (_rewardCallbacks.TryGetValue(placement.RewardName, out var grant))
        {
            grant(placement.RewardAmount);
        }
        else
        {
            _soundManager.ReplayLatestMusic();
            _signalBus.Fire<RewardedAdShowFailedSignal>();
        }

        _successfulRewardedAdIDs.Add(_latestRewardedAdID);
        _delayedCheckRewardedAdRoutine?.Stop();
        _delayedCheckRewardedAdRoutine = null;
        TryCloseLoadingModal();
    }

    private void RewardedVideoOnAdClosedEvent()
    {
        if (_successfulRewardedAdIDs.Contains(_latestRewardedAdID))
            return;

        _soundManager.ReplayLatestMusic();
        _delayedCheckRewardedAdRoutine = StartRoutine(DelayedCheckSuccessfulRewardedAd(_latestRewardedAdID));
    }

    /// <summary>A service may report the reward a little after the advert has closed.</summary>
    private IEnumerable<Wait> DelayedCheckSuccessfulRewardedAd(int attempt)
    {
        yield return Wait.RealSeconds(MinSecondsForRewardedAdShowFailed);
        if (!_successfulRewardedAdIDs.Contains(attempt))
            FailAttempt();
    }

    private void FailAttempt()
    {
        _signalBus.Fire<RewardedAdShowFailedSignal>();
        TryCloseLoadingModal();
    }
}
