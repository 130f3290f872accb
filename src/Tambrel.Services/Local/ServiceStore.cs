using Microsoft.Data.Sqlite;

namespace Tambrel.Services.Local;

/// <summary>services.db: what a server would know. It is opened by the first request that needs it.</summary>
internal sealed partial class ServiceStore(IServiceHost host, string path) : IDisposable
{
    private static readonly string[] Tables =
    [
        "CREATE TABLE players (id TEXT PRIMARY KEY) STRICT",
        "CREATE TABLE player_tokens (hash TEXT PRIMARY KEY, player TEXT NOT NULL) STRICT",
        "CREATE TABLE cloud (player TEXT, kind TEXT, key TEXT, data BLOB NOT NULL, sum TEXT, "
            + "PRIMARY KEY (player, kind, key)) STRICT",
        "CREATE TABLE balances (player TEXT, id TEXT, amount INTEGER NOT NULL CHECK (amount >= 0), "
            + "PRIMARY KEY (player, id)) STRICT",
        "CREATE TABLE inventory (player TEXT, id TEXT, PRIMARY KEY (player, id)) STRICT",
        "CREATE TABLE requests (player TEXT, id TEXT, PRIMARY KEY (player, id)) STRICT",
        "CREATE TABLE profiles (id TEXT PRIMARY KEY, name TEXT, short_name TEXT, email TEXT, color INTEGER, player TEXT) STRICT",
        "CREATE TABLE profile_tokens (hash TEXT PRIMARY KEY, profile TEXT NOT NULL, shares_email INTEGER NOT NULL) STRICT",
    ];

    private SqliteConnection? _connection;
    private bool _isDisposed;

    /// <summary>Loads SQLite on a spare thread, touching no file. On the frame thread it would freeze the menu.</summary>
    public static void WarmUp() => Task.Run(() =>
    {
        using var connection = Connect(":memory:");
        var store = new Transaction(connection);
        CreateTables(store);
        using var scope = connection.BeginTransaction();
        store.Execute("INSERT INTO players VALUES ($1)", Secrets.Hash(Secrets.NewId()));
        store.Scalar("SELECT id FROM players");
        scope.Commit();
    });

    /// <summary>Runs the work in one transaction. A store that cannot be used looks like a network that is down.</summary>
    public T Run<T>(Func<Transaction, T> work)
    {
        if (_isDisposed)
            throw new ServiceRequestException(FailureReason.Network, "the services have shut down");

        try
        {
            _connection ??= Open();
            var transaction = new Transaction(_connection);
            T answer;
            using (var scope = _connection.BeginTransaction())
            {
                answer = work(transaction);
                scope.Commit();
            }

            if (transaction.NeedsSpareCopy)
                WriteSpareCopy(transaction);
            return answer;
        }
        catch (Exception error) when (IsStoreError(error))
        {
            // Opening checks the file, so the caller's retry heals whatever can be healed.
            Close();
            host.LogWarning($"{path} could not be used: {error.Message}");
            throw new ServiceRequestException(FailureReason.Network, "the store cannot be used");
        }
    }

    public void Dispose()
    {
        _isDisposed = true;
        Close();
    }

    private static void CreateTables(Transaction store) =>
        store.Execute($"PRAGMA synchronous = OFF; BEGIN; {string.Join("; ", Tables)}; COMMIT");

    private static bool IsStoreError(Exception error) => error is SqliteException || error.IsFileError();

    private void Close()
    {
        _connection?.Dispose();
        _connection = null;
    }
}
