using Microsoft.Data.Sqlite;

namespace Tambrel.Services.Local;

internal sealed partial class ServiceStore
{
    // How SQLite says that a file is at fault, as opposed to a disk that is full or busy.
    private const int UnsupportedFormat = 1;
    private const int ReadOnly = 8;
    private const int Corrupt = 11;
    private const int CannotOpen = 14;
    private const int NotADatabase = 26;

    // The spare copy is older than the save. Its balances would undo purchases, and its session id could erase the save.
    private const string ForgetWhatTheSaveKnows = "DELETE FROM balances; DELETE FROM cloud; DELETE FROM requests";

    /// <summary>
    /// SQLite reads a store a page at a time, so a large one is not read whole by the game's requests; but the check at
    /// opening reads every page, and what the store holds is bounded: a row or two of ids, tokens, balances and requests a
    /// player, and the cloud copies of a few kilobytes each, for the few players of one computer. Beyond this a store is
    /// damaged, however well it reads, and is set aside unchecked.
    /// </summary>
    public const long MaxFileBytes = 64 << 20;

    private string SparePath => path + ".spare";

    private string DraftPath => path + ".tmp";

    private SqliteConnection Open()
    {
        // SQLite would open them, and wait for ever on a pipe.
        foreach (var suffix in (ReadOnlySpan<string>)["", "-wal", "-shm", "-journal", ".spare"])
            PlainFiles.SetAsideOther(host, path + suffix);

        if (File.Exists(path))
        {
            if (IsTooLarge(path))
                SetAside(isReadOnly: false);
            else if (OpenIfWhole(path, out var isReadOnly) is { } existing)
                return existing;
            else
                SetAside(isReadOnly && !CanWrite(path));
        }
        else if (Directory.Exists(path) || new FileInfo(path).LinkTarget != null)
        {
            // A folder, or a link that leads nowhere: nothing in it is a store, and it would refuse the new one.
            Directory.Move(path, AsidePaths.Free(path, ".damaged"));
            host.LogWarning($"{path} is no file, and has been set aside.");
        }

        // Built beside its place, so that a crash cannot leave half a store there.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!TryDraftFromSpareCopy())
            DraftEmptyStore();

        Delete(path);
        File.Move(DraftPath, path);
        return OpenIfWhole(path, out _) ?? throw new IOException("A new store does not read back.");
    }

    /// <summary>Makes way for a new store. One that is whole but cannot be written is kept as it is if it cannot be moved.</summary>
    private void SetAside(bool isReadOnly)
    {
        if (!isReadOnly)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            host.LogWarning($"{path} is damaged, and has been set aside.");
            return;
        }

        try
        {
            File.Move(path, AsidePaths.Free(path, ".readonly"));
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new IOException(
                $"it cannot be written (it is read-only or immutable), nor moved aside ({error.Message}), so the services "
                + "stay unavailable until it can be written", error);
        }

        host.LogWarning($"{path} cannot be written (it is read-only), and has been set aside whole as {path}.readonly.");
    }

    private bool TryDraftFromSpareCopy()
    {
        if (!File.Exists(SparePath) || IsTooLarge(SparePath))
            return false;

        // A spare that cannot be opened is no spare; a draft that cannot be written is a disk to wait for.
        try
        {
            File.OpenHandle(SparePath).Dispose();
        }
        catch (Exception error) when (error.IsFileError())
        {
            host.LogWarning($"{SparePath} could not be read: {error.Message}");
            return false;
        }

        Delete(DraftPath);
        File.Copy(SparePath, DraftPath);
        using var draft = OpenIfWhole(DraftPath, out _);
        if (draft is null)
            return false;

        new Transaction(draft).Execute(ForgetWhatTheSaveKnows);
        host.LogWarning($"{path} has been restored from its spare copy.");
        return true;
    }

    private void DraftEmptyStore()
    {
        Delete(DraftPath);
        using var draft = Connect(DraftPath);
        CreateTables(new Transaction(draft));
    }

    private void WriteSpareCopy(Transaction store)
    {
        try
        {
            Delete(DraftPath);
            store.Execute("VACUUM INTO $1", DraftPath);
            File.Move(DraftPath, SparePath, overwrite: true);
        }
        catch (Exception error) when (IsStoreError(error))
        {
            host.LogWarning($"{SparePath} could not be written: {error.Message}");
        }
    }

    private bool IsTooLarge(string file)
    {
        var length = new FileInfo(file).Length;
        if (length <= MaxFileBytes)
            return false;

        host.LogWarning($"{file} holds {length:N0} bytes, where a whole store holds at most {MaxFileBytes:N0}, so it is damaged.");
        return true;
    }

    /// <param name="isReadOnly">Whether it could not be opened because it could not be written.</param>
    private static SqliteConnection? OpenIfWhole(string file, out bool isReadOnly)
    {
        SqliteConnection? connection = null;
        var isWhole = false;
        isReadOnly = false;
        try
        {
            connection = Connect(file);
            var store = new Transaction(connection);

            // Commits then reach the log without waiting for the disk, which keeps them well inside a frame.
            store.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            var tables = store.Query(row => row.GetString(0), "SELECT sql FROM sqlite_schema WHERE sql NOT NULL");
            isWhole = tables.ToHashSet().SetEquals(Tables) && store.Scalar("PRAGMA integrity_check(1)") is "ok";

            // One wrong bit in the header makes a store that reads well and can never be written.
            store.Execute("PRAGMA user_version = 1");
        }
        catch (SqliteException error)
            when (error.SqliteErrorCode is UnsupportedFormat or ReadOnly or Corrupt or CannotOpen or NotADatabase)
        {
            isReadOnly = error.SqliteErrorCode == ReadOnly;
            return null;
        }
        finally
        {
            if (!isWhole)
                connection?.Dispose();
        }

        return isWhole ? connection : null;
    }

    // SQLite calls a store with a wrong bit in its header read-only as well.
    private static bool CanWrite(string file)
    {
        try
        {
            File.OpenHandle(file, FileMode.Open, FileAccess.ReadWrite).Dispose();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return false;
        }
    }

    private static SqliteConnection Connect(string file)
    {
        // A pooled connection would keep a damaged file open; the default wait for a lock would freeze the game for 30 s.
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    private static void Delete(string file)
    {
        foreach (var suffix in (ReadOnlySpan<string>)["", "-wal", "-shm", "-journal"])
            File.Delete(file + suffix);
    }
}
