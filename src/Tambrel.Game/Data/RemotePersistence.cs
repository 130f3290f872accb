using System.Text;
using System.Text.Json;
using Tambrel.Data.Serialization;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;
using Tambrel.Engine;
using Tambrel.Services;
using Tambrel.Services.CloudSave;

namespace Tambrel.Data;

/// <summary>The signed-in player's copies of the two records in cloud save, as plain JSON.</summary>
public sealed class RemotePersistence(ICloudSaveService cloudSave, UserDataFactory userDataFactory)
{
    public const string UserDataKey = "userData";
    public const string PurchaseReceiptDataKey = "purchaseReceipts";

    public static string GetDataJson(IStoredRecord data) => RecordWriter.ToJson(data);

    public Task SaveUserData(UserData userData) => ForceSaveObjectData(UserDataKey, userData);

    public Task SavePurchaseReceiptData(PurchaseReceiptData receipts) => SaveFileStream(PurchaseReceiptDataKey, receipts);

    /// <returns>The cloud's record; the given one when the cloud has none; null when the cloud could not be read.</returns>
    /// <param name="misfits">Gets the fields of the cloud's record that were left out, as their values do not fit them.</param>
    /// <exception cref="DamagedCloudCopyException">The cloud's record is no JSON object.</exception>
    public Task<UserData?> LoadUserData(UserData keyNotFoundUserData, List<string> misfits) =>
        RetrieveSpecificData(UserDataKey, userDataFactory.Create, keyNotFoundUserData, misfits);

    /// <returns>The cloud's record; an empty one for a player who never bought anything; null when it cannot be read.</returns>
    /// <exception cref="JsonException">The cloud's file is damaged.</exception>
    public async Task<PurchaseReceiptData?> TryLoadPurchaseReceiptData()
    {
        await using var content = await LoadFileStream(PurchaseReceiptDataKey);
        if (content == null)
            return null;

        using var file = new StreamReader(content);
        return RecordReader.FromJson(await file.ReadToEndAsync(), new PurchaseReceiptData());
    }

    /// <summary>The session that a damaged copy of the save names, if the damage begins after it.</summary>
    public static string? ReadSessionIdBeforeDamage(string content)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(content));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;

            while (reader.Read())
            {
                if (reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 }
                    && reader.ValueTextEquals(UserData.SessionIdKey))
                {
                    return reader.Read() && reader.TokenType == JsonTokenType.String && reader.GetString() is { Length: > 0 } id
                        ? id
                        : null;
                }
            }
        }
        catch (JsonException)
        {
            // The damage comes first.
        }

        return null;
    }

    private static async Task LogFailure(string key, Func<Task> save)
    {
        try
        {
            await save();
        }
        catch (Exception error)
        {
            Log.Error($"\"{key}\" could not be saved to the cloud.", error);
            throw;
        }
    }

    private Task ForceSaveObjectData(string key, IStoredRecord data) =>
        LogFailure(key, () => cloudSave.SaveItemsAsync(new Dictionary<string, string> { [key] = GetDataJson(data) }));

    private async Task SaveFileStream(string key, IStoredRecord data)
    {
        await using var content = new MemoryStream(Encoding.UTF8.GetBytes(GetDataJson(data)));
        await LogFailure(key, () => cloudSave.SaveFileAsync(key, content));
    }

    /// <summary>A file that was never saved reads as a record of defaults; one that cannot be read is null.</summary>
    private async Task<Stream?> LoadFileStream(string key)
    {
        try
        {
            return await cloudSave.LoadFileAsync(key);
        }
        catch (CloudSaveException error)
        {
            return error.Reason == FailureReason.NotFound ? new MemoryStream([.. "{}"u8]) : null;
        }
    }

    // The copy has no twin to stand in for it, so one field that does not fit costs that field alone.
    private async Task<T?> RetrieveSpecificData<T>(string key, Func<T> makeDefault, T keyNotFoundValue, List<string> misfits)
        where T : class, IStoredRecord
    {
        try
        {
            var items = await cloudSave.LoadItemsAsync([key]);
            if (!items.TryGetValue(key, out var json))
                return keyNotFoundValue;

            try
            {
                return RecordReader.FromJsonFieldByField(json, makeDefault(), misfits);
            }
            catch (JsonException error)
            {
                throw new DamagedCloudCopyException(key, json, error);
            }
        }
        catch (CloudSaveException)
        {
            return null;
        }
    }
}
