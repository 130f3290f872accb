using System.Text;
using Microsoft.Data.Sqlite;
using Tambrel.Data;
using Tambrel.Data.Serialization;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;

namespace Tambrel.Testing.RandomPlay;

/// <summary>
/// A player's copies in the cloud, read from the services' store behind the network's back, so that looking changes nothing
/// that the game meets.
/// </summary>
/// <param name="Save">None if the cloud holds no save, or one that does not read.</param>
/// <param name="Purchases">The number of purchase records that the cloud holds.</param>
internal sealed record CloudCopy(UserData? Save, int Purchases)
{
    public static CloudCopy Read(string storePath, string? playerId)
    {
        var connection = new SqliteConnectionStringBuilder
        {
            DataSource = storePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var store = new SqliteConnection(connection.ToString());
        store.Open();
        return new(
            TryRead(Text(store, playerId, "item", RemotePersistence.UserDataKey), new UserData("en", new Random(0))),
            TryRead(Text(store, playerId, "file", RemotePersistence.PurchaseReceiptDataKey), new PurchaseReceiptData())
                ?.GetVirtualPurchaseCount() ?? 0);
    }

    private static string? Text(SqliteConnection store, string? playerId, string kind, string key)
    {
        using var query = store.CreateCommand();
        query.CommandText = "SELECT data FROM cloud WHERE player = $player AND kind = $kind AND key = $key";
        query.Parameters.AddWithValue("$player", playerId ?? "");
        query.Parameters.AddWithValue("$kind", kind);
        query.Parameters.AddWithValue("$key", key);
        return query.ExecuteScalar() is byte[] data ? Encoding.UTF8.GetString(data) : null;
    }

    private static T? TryRead<T>(string? json, T defaults) where T : class, IStoredRecord
    {
        try
        {
            return json == null ? null : RecordReader.FromJson(json, defaults);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
