using System.Globalization;
using System.Text.Json;
using Tambrel.Common.Events;
using Tambrel.Engine;

namespace Tambrel.Data;

// Where both copies of a file were lost, the cloud's copy is what is left of it. The save's comes back by the take-over
// that the session test makes of a stand-in; the purchase records' are taken in by the first session test that succeeds.
public sealed partial class GameDataExpert
{
    /// <summary>In place of the date of a cloud copy saved before copies were dated.</summary>
    private const string RestoredUndated = "undated";

    /// <summary>Whether the save was made because none could be read, and the cloud's copy may still replace it.</summary>
    public bool IsStandInSave => _userData?.IsStandIn == true;

    /// <summary>Whether the purchase records were made because neither copy could be read, and wait for the cloud's.</summary>
    public bool AreStandInReceipts => _purchaseReceiptData?.IsStandIn == true;

    /// <summary>The save is now the cloud's copy, in place of one made because none could be read.</summary>
    private void MarkAsRestored()
    {
        // The remote balances have moved on since the copy was saved, with purchases and rewards that it does not hold.
        User.BalancesOutrankRemote = true;
        User.IsStandIn = false;
        User.UntoldRestoreDate = User.CloudSaveDate == "" ? RestoredUndated : User.CloudSaveDate;
        Log.Warning($"The save is restored from its cloud copy of {User.UntoldRestoreDate}.");
    }

    /// <summary>
    /// Answers, once, whether the save came back from the cloud without the player having been told, and when the copy was
    /// saved (none if it is not known). The menus ask; a level in play is not to be interrupted by it.
    /// </summary>
    public bool TryTakeUntoldRestore(out DateTimeOffset? savedAt)
    {
        savedAt = null;
        if (_userData?.UntoldRestoreDate is not { Length: > 0 } text)
            return false;

        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
            savedAt = date;
        User.UntoldRestoreDate = "";
        SaveLocalUserData();
        return true;
    }

    private void TellUntoldRestore()
    {
        if (User.UntoldRestoreDate != "")
            signalBus.Fire<SaveRestoredFromCloudSignal>();
    }

    /// <returns>False if the cloud could not be read; true once the records are whole, or the cloud has none to give.</returns>
    private async Task<bool> TryTakeInCloudReceiptsAsync()
    {
        var local = Receipts;
        if (!local.IsStandIn)
            return true;

        try
        {
            if (await remotePersistence.TryLoadPurchaseReceiptData() is not { } cloud)
                return false;

            var before = local.GetVirtualPurchaseCount();
            if (local == _purchaseReceiptData && local.IsStandIn)
                local.TakeInRecordsOf(cloud);
            if (local.GetVirtualPurchaseCount() > before)
            {
                // Those made since the loss are not in the cloud yet.
                local.HasPendingRemotePersistence |= before > 0;
                Log.Warning($"The purchase records are restored from their cloud copy: {local.GetVirtualPurchaseCount()} in all.");
            }
        }
        catch (JsonException error)
        {
            signalBus.ReportError("The purchase records in cloud save are damaged; those made since stand alone.", error);
        }

        // Written even with none, so that from now on their absence tells of a loss.
        local.IsStandIn = false;
        if (local == _purchaseReceiptData)
            SaveLocalPurchaseReceiptData();
        return true;
    }
}
