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
        try
        {
            // The system drops the lock with the process, so one that was killed leaves nothing stale behind.
            _lock = new FileStream(Path.Combine(location, LockFile), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            using var probe = File.Create(Path.Combine(location, ProbeFile), 0, FileOptions.DeleteOnClose);
            var block = new byte[4096];
            for (var written = 0; written < ProbeBytes; written += block.Length)
                probe.Write(block);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _lock?.Dispose();
            throw IsHeldByAnother(error)
                ? new StartupException($"{Product.Name} is already running.")
                : Refusal(location, error);
        }
    }

    public string Location { get; }

    /// <summary>Opens the folder in which the system keeps the player's data for the game, creating it if need be.</summary>
    public static DataFolder OpenDefault() =>
        new(SDL_GetPrefPath(Product.Company, Product.Name) ?? throw Unwritable(SDL_GetError()));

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

    public void Dispose() => _lock.Dispose();

    private static bool IsHeldByAnother(Exception error)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020), LinuxWouldBlock = 11, MacWouldBlock = 35;
        return error.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
    }

    // Nothing has been written when this is said, so whatever progress the folder holds is as it was.
    private static StartupException Refusal(string location, Exception error)
    {
        location = Path.TrimEndingDirectorySeparator(location);
        var obstacle = new[] { LockFile, ProbeFile }.FirstOrDefault(name => Directory.Exists(Path.Combine(location, name)));
        var what = obstacle != null
            ? $"A folder named {obstacle} in {location} is in the way of a file that the game needs there. "
                + "Move that folder away"
            : FreeSpace(location) < ProbeBytes
                ? $"The disk that holds its data folder, {location}, is full. Make room on it"
                : $"It cannot write to its data folder, {location}: {Reason(error)}. Make the folder writable";
        return Refusal($"{what}, then start the game again.");
    }

    private static StartupException Refusal(string what) =>
        new($"{Product.Name} cannot start. {what} Your saved progress is untouched.") { NeedsAction = true };

    private static StartupException Unwritable(string? reason) =>
        Refusal($"It cannot make its data folder: {reason?.TrimEnd('.')}. "
            + "Check that your home folder can be written, then start the game again.");

    /// <summary>The system's reason, without the path that the message names already.</summary>
    private static string Reason(Exception error)
    {
        if (error.Message.StartsWith("Access to the path", StringComparison.Ordinal))
            return "permission denied";

        var reason = error.Message.Split(" : '")[0].TrimEnd('.');
        return reason.Length > 1 ? char.ToLowerInvariant(reason[0]) + reason[1..] : reason;
    }
}
