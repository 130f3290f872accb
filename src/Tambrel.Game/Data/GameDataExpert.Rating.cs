/*
 * Decides when to ask the player for a rating, from the play session count and the levels
 * completed in this session. TryRequestToShowRateRequestModals asks ShouldShowRateRequestModals,
 * fires the signal and stores the session as the last one asked in.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures.UserData;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    /// <summary>Once due, the request stays pending until the player answers it.</summary>
    public bool ShouldShowRateRequestModals()
    {
        // The order matters: a rating given outweighs a pending request, and a pending request
        // skips the thresholds.
        if (GetHasRatedApp())
            return false;
        if (GetHasPendingAppRating())
            return true;
        if (GetCurrentSessionCompletedClassicLevelCount() < settings.MinCurrentSessionCompletedClassicLevelsForRateRequest)
            return false;

        var (session, lastAsked) = (GetPlaySessionCount(), GetLastRateRequestPlaySessionCount());
        var isFirstDue = lastAsked == UserData.InvalidPlaySessionCount && session >= settings.MinSessionCountForRateRequest;
        // With 10 recurring sessions and the last request in session 12, the next is due from
        // session 22. This sets the flag in memory only.
        SetHasPendingAppRating(isFirstDue || session >= lastAsked + settings.RecurringSessionCountForRateRequest);
        return GetHasPendingAppRating();
    }

    public void TryRequestToShowRateRequestModals()
    {
        if (!ShouldShowRateRequestModals())
            return;

        signalBus.Fire<ShowRateRequestModalRequestedSignal>();
        // Later requests are counted from this session, and the write also stores the pending flag
        // set above.
        SaveLastRateRequestPlaySessionCount(GetPlaySessionCount());
    }

    public int GetLastRateRequestPlaySessionCount() => User.GetLastRateRequestPlaySessionCount();

    public void SaveLastRateRequestPlaySessionCount(int playSessionCount)
    {
        User.SetLastRateRequestPlaySessionCount(playSessionCount);
        SaveLocalUserData();
    }

    public bool GetHasPendingAppRating() => User.GetHasPendingAppRating();

    public void SetHasPendingAppRating(bool isPending) => User.SetHasPendingAppRating(isPending);

    public void SetAndSaveHasPendingAppRating(bool isPending)
    {
        SetHasPendingAppRating(isPending);
        SaveLocalUserData();
    }

    public bool GetHasRatedApp() => User.GetHasRatedApp();

    public void SaveHasRatedApp()
    {
        User.SetHasRatedApp(true);
        SaveLocalUserData();
    }
}
