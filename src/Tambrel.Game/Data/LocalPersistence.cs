using Tambrel.Data.Serialization;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Storage;

namespace Tambrel.Data;

/// <summary>The two encrypted save files. Each keeps its previous version beside it, to fall back on.</summary>
public sealed class LocalPersistence(Stage stage, SaveKey key, UserDataFactory userDataFactory, SignalBus signalBus)
{
    public const string UserDataFilePath = "/ud.dat";
    public const string PurchaseReceiptDataFilePath = "/prd.dat";

    private const string BackupSuffix = ".bak";

    public void SaveLocalUserData(UserData userData) => SaveDataToJson(UserDataFilePath, userData);

    public void SaveLocalPurchaseReceiptData(PurchaseReceiptData receipts) =>
        SaveDataToJson(PurchaseReceiptDataFilePath, receipts);

    /// <returns>The save on disk, or its previous version; null when neither can be read.</returns>
    public UserData? LoadLocalUserData() => LoadDataFromJson(UserDataFilePath, userDataFactory.Create);

    public PurchaseReceiptData LoadLocalPurchaseReceiptData() =>
        LoadDataFromJson(PurchaseReceiptDataFilePath, () => new PurchaseReceiptData()) ?? new();

    /// <summary>Removes the previous versions, so that records that were given up cannot come back.</summary>
    public void DeleteBackups()
    {
        File.Delete(PathOf(UserDataFilePath) + BackupSuffix);
        File.Delete(PathOf(PurchaseReceiptDataFilePath) + BackupSuffix);
    }

    private string PathOf(string filePath) => stage.Platform.DataFolder + filePath;

    private void SaveDataToJson(string filePath, IStoredRecord record)
    {
        var path = PathOf(filePath);
        AtomicFile.WriteText(path, key.Encrypt(RecordWriter.ToJson(record)), path + BackupSuffix);
        key.RecordOwner();
    }

    private T? LoadDataFromJson<T>(string filePath, Func<T> makeDefault) where T : class, IStoredRecord
    {
        var path = PathOf(filePath);
        if (TryRead(path, makeDefault) is { } latest)
            return TakeOver(filePath, latest);
        if (TryRead(path + BackupSuffix, makeDefault) is not { } previous)
            return null;

        Log.Warning($"{Path.GetFileName(path)} is missing or damaged; its previous version takes its place.");
        return TakeOver(filePath, previous);
    }

    /// <summary>
    /// Writes a record that opened only under an earlier player's id under the present one's, so that it stays open.
    /// </summary>
    private T TakeOver<T>(string filePath, T record) where T : class, IStoredRecord
    {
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

    private T? TryRead<T>(string path, Func<T> makeDefault) where T : class, IStoredRecord
    {
        if (!Path.Exists(path))
            return null;

        try
        {
            return RecordReader.FromJson(key.Decrypt(File.ReadAllText(path)), makeDefault());
        }
        catch (Exception error)
        {
            // Left in place, the next save would turn it into the backup and push the good one out.
            AtomicFile.SetAside(path);
            signalBus.ReportError($"{Path.GetFileName(path)} could not be read and is set aside.", error);
            return null;
        }
    }
}
