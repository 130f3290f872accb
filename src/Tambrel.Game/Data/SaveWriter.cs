using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.Data;

/// <summary>
/// Sees the save's writes through. One that the disk refuses is tried again until it works, so that a full disk cuts short
/// nothing that the player does, and costs nothing once there is room.
/// </summary>
public sealed class SaveWriter(Stage stage, SignalBus signalBus) : ITickable, IDisposable
{
    public const float RetrySeconds = 3;

    /// <summary>Less than one save file, with its draft.</summary>
    private const long NoRoom = 64 * 1024;

    private readonly List<Action> _refused = [];
    private double _nextRetry;

    /// <summary>Whether the files are behind what the player has done.</summary>
    public bool IsFailing => _refused.Count > 0;

    /// <summary>Whether the disk had no room when a write was last refused, which is then known and not guessed at.</summary>
    public bool IsDiskFull { get; private set; }

    /// <param name="write">Writes the state of the moment at which it runs. Refused twice, it still waits only once.</param>
    public void Write(Action write)
    {
        try
        {
            write();
            _refused.Remove(write);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _nextRetry = stage.Time.RealSinceStart + RetrySeconds;
            IsDiskFull = HasNoRoom();
            if (_refused.Contains(write))
                return;

            _refused.Add(write);
            signalBus.ReportError("The save could not be written, and will be tried again.", error);
        }
    }

    public void Tick()
    {
        if (IsFailing && stage.Time.RealSinceStart >= _nextRetry)
            Retry();
    }

    public void Dispose() => Retry();

    private void Retry() => Array.ForEach([.. _refused], Write);

    private bool HasNoRoom() => stage.Platform.FreeDataSpace < NoRoom;
}
