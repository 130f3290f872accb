/*
 * Runs iterators a step at a time on the frame loop, where each yielded Wait decides when the next
 * step is due. Start runs the first step at once, inside the caller; from then on the runner's
 * Update adds each frame's time to the wait and steps once it is over. A routine that finishes,
 * throws, is stopped or loses its owner is dropped at the end of Update.
 */
namespace Tambrel.Engine.Scenes;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>A piece of work stepped by the frame loop.</summary>
public sealed class Routine
{
    private readonly Node _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly GameTime _time;
    private Wait _wait;
    private float _waited;
    /// <summary>
    /// Keeps a routine started earlier in a frame from stepping again in that frame's update.
    /// </summary>
    private long _steppedFrame;
    private bool _hasEnded;

    internal Routine(Node owner, IEnumerable<Wait> steps, GameTime time)
    {
        _owner = owner;
        _steps = steps.GetEnumerator();
        _time = time;
    }

    public bool IsRunning => !_hasEnded && !_owner.IsDestroyed;

    public void Stop() => _hasEnded = true;

    internal void Advance()
    {
        if (!IsRunning || _steppedFrame == _time.FrameCount)
            return;

        // With Seconds(0.5) and frames of 0.2, this reaches 0.6 on the third frame and steps; the
        // surplus 0.1 is not carried over.
        _waited += _wait.IsRealTime ? _time.RealDelta : _time.Delta;
        if (_waited >= _wait.Duration)
            Step();
    }

    internal void Step()
    {
        try
        {
            // An unmet condition leaves the wait in place, to be asked again next frame; one that
            // throws ends the routine.
            if (_wait.Condition?.Invoke() == false)
                return;

            if (_steps.MoveNext())
                (_wait, _waited, _steppedFrame) = (_steps.Current, 0, _time.FrameCount);
            else
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Guard.Report($"A routine of {_owner}", error);
        }
    }
}

/// <summary>The routines of a stage, stepped in the order in which they were started.</summary>
internal sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Node owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps, time);
        _routines.Add(routine);
        if (routine.IsRunning)
            routine.Step();
        return routine;
    }

    public void Update()
    {
        // Indexed because a step may start routines, and a list that grows would break a foreach.
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Advance();
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
