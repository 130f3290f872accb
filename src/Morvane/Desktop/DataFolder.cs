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
                : Unwritable(error.Message);
        }
    }

    public string Location { get; }

    /// <summary>Opens the folder in which the system keeps the player's data for the game, creating it if need be.</summary>
    public static DataFolder OpenDefault() =>
        new(SDL_GetPrefPath(Product.Company, Product.Name) ?? throw Unwritable(SDL_GetError()));

    public void Dispose() => _lock.Dispose();

    private static bool IsHeldByAnother(Exception error)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020), LinuxWouldBlock = 11, MacWouldBlock = 35;
        return error.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
    }

    private static StartupException Unwritable(string? reason) =>
        new($"{Product.Name} cannot write to its data folder, so your progress could not be saved. {reason?.TrimEnd('.')}. " +
            "Check the folder's permissions and the free space on its disk, then start the game again.")
        {
            NeedsAction = true,
        };
}
