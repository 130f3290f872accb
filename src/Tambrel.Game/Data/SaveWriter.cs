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
    private readonly List<Action> _deferred = [];
    private long _deferredInFrame;
    private double _nextRetry;

    /// <summary>Each write that reached the disk, just after it did: the moments at which a kill leaves different files.</summary>
    public event Action? Wrote;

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
            return;
        }

        Wrote?.Invoke();
    }

    /// <summary>
    /// Writes as <see cref="Write"/> does, in the next frame: for a write that nobody waits for, which would otherwise hold
    /// up the first frame of a screen. Quitting first still writes it.
    /// </summary>
    public void WriteAfterThisFrame(Action write)
    {
        if (!_deferred.Contains(write))
            _deferred.Add(write);
        _deferredInFrame = stage.Time.FrameCount;
    }

    public void Tick()
    {
        if (_deferred.Count > 0 && stage.Time.FrameCount > _deferredInFrame)
            WriteDeferred();
        if (IsFailing && stage.Time.RealSinceStart >= _nextRetry)
            Retry();
    }

    public void Dispose()
    {
        WriteDeferred();
        Retry();
    }

    private void WriteDeferred()
    {
        Action[] writes = [.. _deferred];
        _deferred.Clear();
        Array.ForEach(writes, Write);
    }

    private void Retry() => Array.ForEach([.. _refused], Write);

    private bool HasNoRoom() => stage.Platform.FreeDataSpace < NoRoom;
}
