using System.Runtime.InteropServices;
using System.Text;
using Tambrel.Engine.Storage;

namespace Morvane.Desktop;

/// <summary>The folder of the save, known to be writable and held against a second copy of the game until disposed.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFile = "morvane.lock";
    private const string ProbeFile = "morvane.probe";

    /// <summary>Room for all that a first start writes. With less, its sign-up would fail as if the network were down.</summary>
    private const int ProbeBytes = 512 * 1024;

    private readonly FileStream _lock;

    /// <exception cref="StartupException">The folder cannot be written, or another copy of the game holds it.</exception>
    public DataFolder(string location)
    {
        Location = location;

        // Then a pipe could not be told from a save, nor a save that is there from one that is missing.
        if (FileKinds.Of(location) == FileKind.Unknown)
            throw Refusal($"The system will not say what the files in its data folder, {Path.TrimEndingDirectorySeparator(location)}, "
                + "are: it refuses the calls that ask (statx, fstatat and fstat), as some sandboxes do. "
                + "Start the game where those calls are allowed.", location);

        var lockPath = Path.Combine(location, LockFile);
        try
        {
            // The system drops the lock with the process, so one that was killed leaves nothing stale behind.
            AtomicFile.SetAsideUnlessOpenable(lockPath);
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw IsHeldByAnother(error) ? AlreadyRunning(location) : Refusal(location, LockFile, error);
        }

        try
        {
            var probePath = Path.Combine(location, ProbeFile);
            AtomicFile.SetAsideUnlessOpenable(probePath);
            using var probe = File.Create(probePath, 0, FileOptions.DeleteOnClose);
            var block = new byte[4096];
            for (var written = 0; written < ProbeBytes; written += block.Length)
                probe.Write(block);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _lock.Dispose();
            throw Refusal(location, ProbeFile, error);
        }

        SecondStarts = SecondStarts.Listen(location);
    }

    public string Location { get; }

    /// <summary>Where a second start of the game knocks, for this copy to bring its window forward.</summary>
    public SecondStarts SecondStarts { get; }

    /// <summary>Opens the folder in which the system keeps the player's data for the game.</summary>
    public static DataFolder OpenDefault() => new(DefaultLocation());

    /// <summary>The folder in which the system keeps the player's data for the game, created if need be.</summary>
    /// <remarks>SDL's answer is taken as bytes, since a Linux path need not be UTF-8 (see <see cref="FolderName"/>).</remarks>
    public static unsafe string DefaultLocation()
    {
        byte* path;
        fixed (byte* company = Encoding.UTF8.GetBytes(Product.Company + "\0"), name = Encoding.UTF8.GetBytes(Product.Name + "\0"))
            path = Unsafe_SDL_GetPrefPath(company, name);
        if (path == null)
            throw Unwritable(SDL_GetError());

        var bytes = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(path);
        try
        {
            return FolderName.Of(bytes);
        }
        catch (IOException error)
        {
            throw Refusal($"Its data folder, {FolderName.Shown(bytes)}, has a name that is not UTF-8, and {error.Message}. "
                + "Set XDG_DATA_HOME to a folder whose name is, then start the game again.", FolderName.Shown(bytes));
        }
        finally
        {
            SDL_free(path);
        }
    }

    /// <summary>The bytes left on the disk that holds the folder; null when the system does not say.</summary>
    public static long? FreeSpace(string location)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(location)).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        SecondStarts.Dispose();
        _lock.Dispose();
    }

    private static bool IsHeldByAnother(Exception error)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020), LinuxWouldBlock = 11, MacWouldBlock = 35;
        return error.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
    }

    // The running copy's window, come forward, is the answer; a message box, where it does not come.
    private static StartupException AlreadyRunning(string location) => SecondStarts.Knock(location)
        ? new($"{Product.Name} is already running, so its window has been brought forward.")
        {
            DataFolder = location,
            IsAnsweredOnScreen = true,
        }
        : new($"{Product.Name} is already running.") { DataFolder = location };

    // Nothing has been written when this is said, so whatever progress the folder holds is as it was.
    private static StartupException Refusal(string location, string file, Exception error)
    {
        location = Path.TrimEndingDirectorySeparator(location);
        var path = Path.Combine(location, file);
        var what = FileKinds.Of(path) == FileKind.Folder
            ? $"A folder named {file} in {location} is in the way of a file that the game needs there. Move that folder away"
            : FreeSpace(location) < ProbeBytes
                ? $"The disk that holds its data folder, {location}, is full. Make room on it"
                : file == LockFile && FileKinds.Of(path) == FileKind.File
                    ? $"It cannot open its lock file, {path}: {Reason(error)}. "
                        + "Make that file writable, or delete it while the game is not running"
                    : $"It cannot write to its data folder, {location}: {Reason(error)}. Make the folder writable";
        return Refusal($"{what}, then start the game again.", location);
    }

    private static StartupException Refusal(string what, string? location) =>
        new($"{Product.Name} cannot start. {what} Your saved progress is untouched.") { NeedsAction = true, DataFolder = location };

    private static StartupException Unwritable(string? reason) =>
        Refusal($"It cannot make its data folder: {reason?.TrimEnd('.')}. "
            + "Check that your home folder can be written, then start the game again.", null);

    /// <summary>The system's reason, without the path that the message names already.</summary>
    private static string Reason(Exception error)
    {
        if (error.Message.StartsWith("Access to the path", StringComparison.Ordinal))
            return "permission denied";

        var reason = error.Message.Split(" : '")[0].TrimEnd('.');
        return reason.Length > 1 ? char.ToLowerInvariant(reason[0]) + reason[1..] : reason;
    }
}
