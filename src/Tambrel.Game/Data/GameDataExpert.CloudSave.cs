using System.Globalization;
using Tambrel.Data.Structures;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    /// <summary>Sends the receipts, then the save, each if it is pending; stops at the first answer that is not True.</summary>
    public async Task<AsyncReqResponseCodes> TrySavePendingRemoteDataAsync(bool shouldValidateCurrentSession)
    {
        var answer = AsyncReqResponseCodes.True;
        if (Receipts.HasPendingRemotePersistence)
            answer = await TrySaveRemotePurchaseReceiptDataAsync(shouldValidateCurrentSession);
        if (answer == AsyncReqResponseCodes.True && User.HasPendingRemotePersistence)
            answer = await TrySaveRemoteUserDataAsync(shouldValidateCurrentSession);
        return answer;
    }

    /// <summary>Sends what is pending if the account is this device's; if not, answers True and erases nothing.</summary>
    public async Task<AsyncReqResponseCodes> TrySaveSameSessionRemoteDataAsync()
    {
        if (await LoadCloudUserDataAsync(User) is not { } cloud)
            return AsyncReqResponseCodes.False;

        return cloud.SessionId == User.SessionId
            ? await TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true)
            : AsyncReqResponseCodes.True;
    }

    public Task<AsyncReqResponseCodes> TrySaveRemoteUserDataAsync(bool shouldValidateCurrentSession) =>
        TrySaveRemoteDataAsync(SaveRemoteUserDataAsync, "user data", shouldValidateCurrentSession);

    public Task<AsyncReqResponseCodes> TrySaveRemotePurchaseReceiptDataAsync(bool shouldValidateCurrentSession) =>
        TrySaveRemoteDataAsync(SaveRemotePurchaseReceiptDataAsync, "purchase receipt", shouldValidateCurrentSession);

    /// <param name="write">Writes the current record through the save writer, which sees a refusal of the disk through.</param>
    private static async Task SendAsync<T>(Func<T> current, Func<T, Task> send, Action write) where T : class, IMirroredRecord
    {
        var record = current();
        var (sent, wasPending) = (RemotePersistence.GetDataJson(record), record.HasPendingRemotePersistence);
        await send(record);
        if (record != current())
            return;

        // It stays pending if it changed on the way. The mark itself, which another save may have moved, is no change.
        record.HasPendingRemotePersistence = wasPending;
        record.HasPendingRemotePersistence = RemotePersistence.GetDataJson(record) != sent;
        write();
    }

    // Dated as it goes, so that a copy that ever has to stand in for the lost files can say how old it is.
    private Task SaveRemoteUserDataAsync()
    {
        User.CloudSaveDate = timeUtils.CurrentDateTime.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);
        return SendAsync(() => User, remotePersistence.SaveUserData, () => saveWriter.Write(WriteUserData));
    }

    private Task SaveRemotePurchaseReceiptDataAsync() =>
        SendAsync(() => Receipts, remotePersistence.SavePurchaseReceiptData, () => saveWriter.Write(WriteReceipts));

    private async Task<AsyncReqResponseCodes> TrySaveRemoteDataAsync(
        Func<Task> saveRemoteDataAsync, string dataName, bool shouldValidateCurrentSession)
    {
        try
        {
            var session = shouldValidateCurrentSession ? await GetCurrentSessionIsValidAsync() : AsyncReqResponseCodes.True;
            if (session != AsyncReqResponseCodes.True)
                return session == AsyncReqResponseCodes.False ? AsyncReqResponseCodes.Abort : session;

            await saveRemoteDataAsync();
            return AsyncReqResponseCodes.True;
        }
        catch (Exception error)
        {
            signalBus.ReportError($"The cloud save of the {dataName} did not complete.", error);
            return AsyncReqResponseCodes.False;
        }
    }
}
