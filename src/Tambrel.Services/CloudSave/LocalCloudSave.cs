/*
 * Stores a player's text items and files as rows of one cloud table, told apart by a kind column.
 * The public methods pass a delegate to LocalAuthentication.SendAsync, which supplies the
 * Transaction and the player. Text is kept as UTF-8 bytes, so items and files share Write and
 * Read, and with them the blank-key check and the checksum. Failure tells SendAsync how to build
 * this service's own exception.
 */
using System.Text;
using Tambrel.Services.Accounts;
using Tambrel.Services.Local;

namespace Tambrel.Services.CloudSave;

/// <summary>Cloud save in the local store. What is saved is what was handed in at the call.</summary>
internal sealed class LocalCloudSave(IServiceHost host, LocalAuthentication account) : ICloudSaveService
{
    private const string ItemKind = "item";
    private const string FileKind = "file";

    public Task SaveItemsAsync(IReadOnlyDictionary<string, string> items)
    {
        var snapshot = items.ToArray();
        return account.SendAsync(ServiceCall.SaveItems, Failure, (store, player) =>
        {
            foreach (var (key, text) in snapshot)
                Write(store, player, ItemKind, key, Encoding.UTF8.GetBytes(text));
        });
    }

    public Task<IReadOnlyDictionary<string, string>> LoadItemsAsync(IReadOnlyCollection<string> keys)
    {
        var snapshot = keys.ToArray();
        return account.SendAsync<IReadOnlyDictionary<string, string>>(ServiceCall.LoadItems, Failure, (store, player) =>
        {
            Dictionary<string, string> found = [];
            foreach (var key in snapshot)
            {
                if (Read(store, player, ItemKind, key) is { } data)
                    found[key] = Encoding.UTF8.GetString(data);
            }

            return found;
        });
    }

    public Task SaveFileAsync(string key, Stream content)
    {
        // The stream is read from its current position to its end before the method returns, so
        // the caller may dispose it straight away. An error while reading it is thrown directly to
        // the caller.
        var copy = new MemoryStream();
        content.CopyTo(copy);
        var data = copy.ToArray();
        return account.SendAsync(ServiceCall.SaveFile, Failure, (store, player) => Write(store, player, FileKind, key, data));
    }

    /// <summary>
    /// A damaged file also ends in NotFound, since Read answers null for it.
    /// </summary>
    public Task<Stream> LoadFileAsync(string key) =>
        account.SendAsync<Stream>(ServiceCall.LoadFile, Failure, (store, player) => Read(store, player, FileKind, key) is { } data
            ? new MemoryStream(data, writable: false)
            : throw new ServiceRequestException(FailureReason.NotFound, $"there is no file \"{key}\""));

    private static void Write(Transaction store, string player, string kind, string key, byte[] data)
    {
        if (string.IsNullOrWhiteSpace(key))
            throw new ServiceRequestException(FailureReason.Invalid, "a key must not be blank");
        // The values are given without column names, so they must keep the table's column order.
        // The hash covers exactly the bytes stored, and Read has to compute it the same way.
        store.Execute("INSERT OR REPLACE INTO cloud VALUES ($1, $2, $3, $4, $5)", player, kind, key, data, Secrets.Hash(data));
    }

    private byte[]? Read(Transaction store, string player, string kind, string key)
    {
        const string Sql = "SELECT data, sum FROM cloud WHERE player = $1 AND kind = $2 AND key = $3";
        // The pattern matches exactly one row, so a missing row gives null. A sum that is not text
        // becomes null and then fails the comparison below.
        if (store.Query(row => ((byte[])row[0], row[1] as string), Sql, player, kind, key) is not [var (data, sum)])
            return null;

        // SQLite does not notice a flipped bit inside a value, and one in a session id would have the game erase its save.
        if (sum == Secrets.Hash(data))
            return data;

        host.LogWarning($"The cloud copy of \"{key}\" is damaged, and counts as never saved.");
        return null;
    }

    private static CloudSaveException Failure(FailureReason reason, string message) => new(reason, message);
}
