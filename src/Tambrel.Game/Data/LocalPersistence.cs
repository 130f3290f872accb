using Tambrel.Data.Serialization;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Storage;

namespace Tambrel.Data;

/// <summary>
/// The two encrypted save files. Each is written twice, the main copy first, so that a completed save outlives the loss
/// of either copy, and a crash between the two leaves the main copy a save ahead of its twin.
/// </summary>
public sealed class LocalPersistence(Stage stage, SaveKey key, UserDataFactory userDataFactory, SignalBus signalBus)
{
    public const string UserDataFilePath = "/ud.dat";
    public const string PurchaseReceiptDataFilePath = "/prd.dat";

    private const string TwinSuffix = ".bak";

    /// <summary>
    /// A save takes some kilobytes, and its levels, skins and counters are bounded by the content; a file this large is
    /// damaged, whatever it holds, and is set aside unread.
    /// </summary>
    public const long MaxUserDataFileBytes = 4 << 20;

    /// <summary>The purchase records grow by a few hundred bytes a purchase, for ever: room for a hundred thousand.</summary>
    public const long MaxPurchaseReceiptDataFileBytes = 64 << 20;

    public void SaveLocalUserData(UserData userData) => SaveDataToJson(UserDataFilePath, userData);

    public void SaveLocalPurchaseReceiptData(PurchaseReceiptData receipts) =>
        SaveDataToJson(PurchaseReceiptDataFilePath, receipts);

    /// <returns>The save on disk, from either copy; null when neither can be read.</returns>
    public UserData? LoadLocalUserData()
    {
        // Damage is reported where it is found; a deletion only here. The purchase records are written only once there are
        // some, so only the save's absence tells of a loss.
        var (path, twinPath) = (PathOf(UserDataFilePath), PathOf(UserDataFilePath) + TwinSuffix);
        var isDeleted = !Path.Exists(path) && !Path.Exists(twinPath);
        var userData = LoadDataFromJson(UserDataFilePath, userDataFactory.Create, MaxUserDataFileBytes);
        if (userData == null && isDeleted && SaveOwners.Read(stage.Platform.DataFolder) is [_, ..])
        {
            Log.Warning($"{Path.GetFileName(path)} and its twin are missing, though saves were written here; "
                + "the cloud's copy is restored, if there is one.");
        }

        return userData;
    }

    /// <returns>The records on disk, from either copy; null when neither can be read.</returns>
    public PurchaseReceiptData? LoadLocalPurchaseReceiptData() =>
        LoadDataFromJson(PurchaseReceiptDataFilePath, () => new PurchaseReceiptData(), MaxPurchaseReceiptDataFileBytes);

    private string PathOf(string filePath) => stage.Platform.DataFolder + filePath;

    private void SaveDataToJson(string filePath, IStoredRecord record)
    {
        var path = PathOf(filePath);
        AtomicFile.WriteText(path, key.Encrypt(RecordWriter.ToJson(record)), path + TwinSuffix);
        key.RecordOwner();
    }

    // The main copy is written first, so of two whole copies it is never the older.
    private T? LoadDataFromJson<T>(string filePath, Func<T> makeDefault, long maxBytes) where T : class, IStoredRecord
    {
        var (path, twinPath) = (PathOf(filePath), PathOf(filePath) + TwinSuffix);
        var main = TryRead(path, makeDefault, maxBytes);
        var twin = TryRead(twinPath, makeDefault, maxBytes);
        if ((main ?? twin) is not { } copy)
            return null;

        if (main == null)
            Log.Warning($"{Path.GetFileName(path)} is missing or damaged, and is restored from its twin.");
        if (copy.IsFormerOwners)
            return TakeOver(filePath, copy.Record);

        Mend(main == null ? path : twin?.Text == copy.Text ? null : twinPath, copy.Text);
        return copy.Record;
    }

    /// <summary>Makes a copy that is missing, damaged or a save behind whole again, so that the next loss costs nothing.</summary>
    private static void Mend(string? path, string text)
    {
        if (path == null)
            return;

        try
        {
            AtomicFile.WriteText(path, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next save writes it again.
            Log.Warning($"{Path.GetFileName(path)} could not yet be made whole again: {error.Message}");
        }
    }

    /// <summary>
    /// Writes a record that opened only under an earlier player's id under the present one's, so that it stays open.
    /// </summary>
    private T TakeOver<T>(string filePath, T record) where T : class, IStoredRecord
    {
        // The new player's remote balances are a new player's: the save's are the ones that were played for.
        if (record is UserData user)
            user.BalancesOutrankRemote = true;
        if (!key.OpenedForFormerOwner)
            return record;

        try
        {
            SaveDataToJson(filePath, record);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It still opens for the earlier id, and the next save tries again.
            Log.Warning($"{Path.GetFileName(filePath)} could not yet be written for its new owner: {error.Message}");
        }

        return record;
    }

    /// <exception cref="FileKindUnknownException">
    /// The system would not say what is there: the copy may be whole, and must neither be set aside nor have the cloud's
    /// older copy written over it.
    /// </exception>
    private Copy<T>? TryRead<T>(string path, Func<T> makeDefault, long maxBytes) where T : class, IStoredRecord
    {
        if (!AtomicFile.SetAsideUnlessOpenable(path))
            return null;

        try
        {
            var text = BoundedFile.ReadAllText(path, maxBytes);
            var record = RecordReader.FromJson(key.Decrypt(text), makeDefault());
            return new(record, text, key.OpenedForFormerOwner);
        }
        // Neither a system that will not answer nor a lack of memory says anything about the file.
        catch (Exception error) when (error is not (FileKindUnknownException or OutOfMemoryException))
        {
            // Kept for whoever wants to look into it; the mended copy takes its place.
            AtomicFile.SetAside(path);
            signalBus.ReportError($"{Path.GetFileName(path)} could not be read and is set aside.", error);
            return null;
        }
    }

    /// <param name="IsFormerOwners">Whether it opened only under an earlier player's id.</param>
    private sealed record Copy<T>(T Record, string Text, bool IsFormerOwners);
}
