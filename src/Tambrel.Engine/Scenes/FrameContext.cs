using System.Collections.Concurrent;

namespace Tambrel.Engine.Scenes;

/// <summary>Brings awaited work back to the frame loop, whichever thread finished it.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What is posted meanwhile waits for the next frame, so a loop of awaits cannot hold this one up.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                Guard.Report("Awaited work", error);
            }
        }
    }
}
