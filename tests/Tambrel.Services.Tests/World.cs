/*
 * Runs asynchronous service code on the test's own thread, in frames of a tenth of a second. While
 * a world lives it is the current synchronization context, so continuations posted to it wait in a
 * queue until Step runs them. Run steps for a span of time, and Await steps until a task ends.
 * Dispose must follow, to put the former context back.
 */
using Tambrel.Testing;

namespace Tambrel.Services.Tests;

/// <summary>A frame loop stepped by hand, a clock, and one store for any number of devices.</summary>
internal sealed class World : SynchronizationContext, IDisposable
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(0.1);

    /// <summary>
    /// Field initializers run before the constructor's body, so this still catches the context that
    /// the world replaces.
    /// </summary>
    private readonly SynchronizationContext? _outer = Current;
    private readonly ScratchFolder _folder = new();
    private readonly Queue<Action> _posted = [];
    private readonly List<(TimeSpan Due, TaskCompletionSource Done)> _waits = [];
    private readonly List<Device> _devices = [];

    public World() => SetSynchronizationContext(this);

    /// <summary>Two hours east of Greenwich, so that mistaking local time for UTC shows.</summary>
    public ManualClock Time { get; } = new()
    {
        Now = new(2030, 5, 17, 8, 0, 0, TimeSpan.Zero),
        Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null),
    };

    /// <summary>
    /// Counts stepped frames only. Delay measures by it, so a test that moves Time.Now does not
    /// make a delay fall due.
    /// </summary>
    public TimeSpan Elapsed { get; private set; }

    public string StorePath => _folder.PathOf("services.db");

    public Device NewDevice()
    {
        _devices.Add(new Device(this, _folder.PathOf($"device{_devices.Count}")));
        return _devices[^1];
    }

    public Task Delay(TimeSpan duration)
    {
        _waits.Add((Elapsed + duration, new TaskCompletionSource()));
        return _waits[^1].Done.Task;
    }

    public void Run(double seconds)
    {
        // Part of a frame costs a whole one: 0.25 seconds take three steps.
        for (var end = Elapsed + TimeSpan.FromSeconds(seconds); Elapsed < end;)
            Step();
    }

    public void Await(Task task)
    {
        Assert.False(task.IsCompleted, "The answer came on the frame of the call.");
        for (var frames = 0; !task.IsCompleted; frames++)
        {
            // Gives up after 1000 frames, or 100 simulated seconds, so a lost answer fails the
            // test instead of hanging it.
            Assert.True(frames < 1000, "No answer came.");
            Step();
        }

        // Rethrows the task's own exception unwrapped, which Failure needs to match its type.
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        // The cast selects the overload above; without it this method would call itself.
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Why the task fails, which must be with exactly this kind of exception.</summary>
    public FailureReason Failure<T>(Task task) where T : ServiceRequestException => Assert.Throws<T>(() => Await(task)).Reason;

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue(() => callback(state));

    public void Dispose()
    {
        SetSynchronizationContext(_outer);
        // Devices go before the folder that holds their files.
        _devices.ForEach(device => device.Services.Dispose());
        _folder.Dispose();
    }

    private void Step()
    {
        Elapsed += Frame;
        Time.Now += Frame;
        var due = _waits.FindAll(wait => wait.Due <= Elapsed);
        // Due waits leave the list before they are completed, because a continuation may run
        // inside SetResult and add a wait of its own.
        _waits.RemoveAll(due.Contains);
        due.ForEach(wait => wait.Done.SetResult());
        // Actions posted by other actions run in the same frame, until the queue is empty.
        while (_posted.TryDequeue(out var action))
            action();
    }
}
