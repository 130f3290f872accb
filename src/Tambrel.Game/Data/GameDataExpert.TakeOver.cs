using Tambrel.Data.Structures;

namespace Tambrel.Data;

// A save is provisional while it only stands in for the account's own: a fresh one, made because none could be read, or
// this device's old one during a take-over. Its session differs from the cloud's without any other device having won, so
// the session test answers it by taking the cloud copy over, never by erasing. The mark outlasts a quit or a crash.
public sealed partial class GameDataExpert
{
    private bool _isTakingOver;

    private bool HasProvisionalSave => preferences.GetProvisionalSessionId() != "";

    /// <summary>Runs the steps that make this device another player's. Cut short, the next session test ends it.</summary>
    public async Task TakeOverAccountAsync(Func<Task> steps)
    {
        // What this device has now, the player has chosen to give up for the account's.
        if (User.IsStandIn)
        {
            User.IsStandIn = false;
            SaveLocalUserData();
        }

        MarkSaveAsProvisional();
        _isTakingOver = true;
        try
        {
            await steps();
            SettleProvisionalSave();
        }
        finally
        {
            _isTakingOver = false;
        }
    }

    private void MarkSaveAsProvisional()
    {
        preferences.SetProvisionalSessionId(User.SessionId);
        saveWriter.Write(preferences.Flush);
    }

    private void SettleProvisionalSave()
    {
        User.IsStandIn = false;
        if (HasProvisionalSave)
            preferences.SetProvisionalSessionId("");
    }

    private async Task<bool> TryTakeOverCloudSaveAsync()
    {
        _isTakingOver = true;
        try
        {
            // Otherwise the cloud copy was loaded earlier, may have been played on since, and only the claim is missing.
            if (User.SessionId == preferences.GetProvisionalSessionId())
            {
                if (!await TryLoadRemoteDataAsync(restoresLostSave: User.IsStandIn))
                    return false;

                SaveNewSessionLocalData();
                LoadLocalUserData(shouldUpdateCurrencyDisplays: true);
            }

            if (await TrySaveRemoteUserDataAsync(shouldValidateCurrentSession: false) != AsyncReqResponseCodes.True)
                return false;

            SettleProvisionalSave();
            TellUntoldRestore();
            return true;
        }
        finally
        {
            _isTakingOver = false;
        }
    }
}
