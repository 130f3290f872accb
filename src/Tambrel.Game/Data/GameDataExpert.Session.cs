using Tambrel.Common.Events;
using Tambrel.Data.Structures;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    private const string InvalidFlagId = "invalid_flag_id";

    private bool _wasErased;

    /// <summary>Tests whether this device still owns the account. If another does, the local data are erased.</summary>
    public async Task<AsyncReqResponseCodes> GetCurrentSessionIsValidAsync()
    {
        var local = User;
        if (await remotePersistence.LoadUserData(local) is not { } cloud)
            return AsyncReqResponseCodes.NoInternet;
        // Whose the account is will be known when the take-over has ended, and callers try this answer again.
        var isOwn = cloud.SessionId == local.SessionId;
        if (_isTakingOver)
            return isOwn ? AsyncReqResponseCodes.True : AsyncReqResponseCodes.NoInternet;

        if (isOwn)
        {
            if (local == User)
                SettleProvisionalSave();
            return AsyncReqResponseCodes.True;
        }

        // Several tests can be under way at once, and a late answer says nothing of the record that has taken this one's place.
        if (local != User)
            return AsyncReqResponseCodes.False;

        if (HasProvisionalSave)
            return await TryTakeOverCloudSaveAsync() ? AsyncReqResponseCodes.True : AsyncReqResponseCodes.NoInternet;

        EraseDataAndLogOut();
        return AsyncReqResponseCodes.False;
    }

    public void EraseDataAndLogOut()
    {
        signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        (_userData, _purchaseReceiptData, _wasErased) = (userDataFactory.Create(), new(), true);
        User.HasPendingRemotePersistence = true;
        preferences.DeleteAll();
        saveWriter.Write(WriteReplacedRecords);
        signalBus.Fire<InvalidSessionDetectedSignal>();
        signalBus.Fire<ToInitialLoadingRequestedSignal>();
        signalBus.Fire<DisableMouseBlockerRequestedSignal>();
        signalBus.Fire<HasPurchasedAdRemoverStatusChangedSignal>();
    }

    /// <summary>Replaces both records with the account's cloud copies. False, with nothing changed, if it cannot.</summary>
    public async Task<bool> TryLoadRemoteDataAsync()
    {
        if (await remotePersistence.LoadUserData(User) is not { } userData
            || await remotePersistence.TryLoadPurchaseReceiptData() is not { } receipts)
        {
            return false;
        }

        (_userData, _purchaseReceiptData) = (userData, receipts);
        saveWriter.Write(WriteReplacedRecords);
        return true;
    }

    /// <summary>Claims the account for this device, and makes the first level left to play the current one.</summary>
    public void SaveNewSessionLocalData()
    {
        User.SetNewSessionId();
        SaveLocalUserData();
        SaveCurrentClassicLevelDifficultyLevel(GetCurrentMaxClassicDifficultyLevel());
        preferences.SetJustFirstTimeCompletedClassicLevelFlagId(InvalidFlagId);
        GetNextLevelData(out var levelIndex, out var flagId);
        SaveCurrentClassicLevelIndex(levelIndex);
        SaveCurrentClassicLevelFlagId(flagId);
        SetShouldDisplayClassicChapterPartReward(false);
    }

    private void WriteReplacedRecords()
    {
        WriteUserData();
        WriteReceipts();
        localPersistence.DeleteBackups();
    }
}
