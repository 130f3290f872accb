using System.Text.Json;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    private const string InvalidFlagId = "invalid_flag_id";

    private bool _wasErased;
    private int _erasureCount;

    /// <summary>Tests whether this device still owns the account. If another does, the local data are erased.</summary>
    /// <returns>
    /// True: the account is this device's, for the save now in memory. False: another device owns it, and the local data
    /// have been erased, by this test or by one that ran beside it; <see cref="InvalidSessionDetectedSignal"/> has told
    /// of it. NoInternet: not known for now, since the cloud could not be read or a take-over is under way; ask again.
    /// </returns>
    public async Task<AsyncReqResponseCodes> GetCurrentSessionIsValidAsync()
    {
        var (local, erasures) = (User, _erasureCount);
        if (await LoadCloudUserDataAsync(local) is not { } cloud)
            return AsyncReqResponseCodes.NoInternet;

        // Several tests can be under way at once, and one that took the account over has replaced the save meanwhile:
        // this answer speaks of the save that is gone, and the question stands for the one in its place.
        if (local != User)
            return _erasureCount != erasures ? AsyncReqResponseCodes.False : await GetCurrentSessionIsValidAsync();

        // Whose the account is will be known when the take-over has ended, and callers try this answer again.
        var isOwn = cloud.SessionId == local.SessionId;
        if (_isTakingOver)
            return isOwn ? AsyncReqResponseCodes.True : AsyncReqResponseCodes.NoInternet;

        if (isOwn)
        {
            SettleProvisionalSave();
            if (!await TryTakeInCloudReceiptsAsync())
                return AsyncReqResponseCodes.NoInternet;

            TellUntoldRestore();
            return AsyncReqResponseCodes.True;
        }

        if (HasProvisionalSave)
            return await TryTakeOverCloudSaveAsync() ? AsyncReqResponseCodes.True : AsyncReqResponseCodes.NoInternet;

        EraseDataAndLogOut();
        return AsyncReqResponseCodes.False;
    }

    public void EraseDataAndLogOut()
    {
        signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        (_userData, _purchaseReceiptData, _wasErased) = (userDataFactory.Create(), new(), true);
        _erasureCount++;
        User.HasPendingRemotePersistence = true;
        preferences.DeleteAll();
        saveWriter.Write(WriteReplacedRecords);
        signalBus.Fire<InvalidSessionDetectedSignal>();
        signalBus.Fire<ToInitialLoadingRequestedSignal>();
        signalBus.Fire<DisableMouseBlockerRequestedSignal>();
        signalBus.Fire<HasPurchasedAdRemoverStatusChangedSignal>();
    }

    /// <summary>
    /// The take-over's load: both records become the account's cloud copies, claimed for this device, which the take-over
    /// then sends back. A damaged copy gives way to this device's record. False, with nothing changed, if the cloud cannot
    /// be read.
    /// </summary>
    /// <remarks>
    /// The copy gets its new session before anything sees it or it is written. Kept under the other device's for a moment,
    /// a kill would leave this device on that session too, and neither would ever be signed out.
    /// </remarks>
    /// <param name="restoresLostSave">Whether the save now in memory was made because none could be read.</param>
    public async Task<bool> TryLoadRemoteDataAsync(bool restoresLostSave = false)
    {
        if (await LoadCloudUserDataAsync(User) is not { } cloud
            || await TryLoadRemotePurchaseReceiptDataAsync() is not { } receipts)
        {
            return false;
        }

        (_userData, _purchaseReceiptData) = (cloud.Record ?? User, receipts);
        if (restoresLostSave && cloud.Record != null)
            MarkAsRestored();
        ClaimNewSession();
        User.HasPendingRemotePersistence = true;
        saveWriter.Write(WriteReplacedRecords);
        ApplySettings();
        return true;
    }

    private async Task<PurchaseReceiptData?> TryLoadRemotePurchaseReceiptDataAsync()
    {
        try
        {
            return await remotePersistence.TryLoadPurchaseReceiptData();
        }
        catch (JsonException error)
        {
            // No retry can mend them. This device's stand in for them, and replace them in the cloud at the next save.
            signalBus.ReportError("The purchase records in cloud save are damaged; this device's are kept instead.", error);
            Receipts.HasPendingRemotePersistence = true;
            return Receipts;
        }
    }

    /// <summary>Claims the account for this device, and makes the first level left to play the current one.</summary>
    public void SaveNewSessionLocalData()
    {
        ClaimNewSession();
        SaveLocalUserData();
    }

    // The preferences are written first: a save written before them would be played from the last player's level.
    private void ClaimNewSession()
    {
        User.SetNewSessionId();
        SaveCurrentClassicLevelDifficultyLevel(GetCurrentMaxClassicDifficultyLevel());
        preferences.SetJustFirstTimeCompletedClassicLevelFlagId(InvalidFlagId);
        GetNextLevelData(out var levelIndex, out var flagId);
        SaveCurrentClassicLevelIndex(levelIndex);
        SaveCurrentClassicLevelFlagId(flagId);
        SetShouldDisplayClassicChapterPartReward(false);
        saveWriter.Write(preferences.Flush);
    }

    // The save goes last: until it is written, the files are those of the player who was here before.
    private void WriteReplacedRecords()
    {
        WriteReceipts();
        WriteUserData();
    }
}
