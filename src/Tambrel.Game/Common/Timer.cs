/*
 * Counts elapsed seconds towards a target and reports through two callbacks, one for each tick and
 * one for the end. Factory takes an instance from the pool and sets it up through OnSpawned; from
 * then on the owner must call Tick, and Dispose to hand it back. A stopped timer ignores Tick.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.Common;

/// <summary>A pooled countdown that its owner advances once a frame.</summary>
public sealed class Timer(GameTime time) : IPoolable, IDisposable
{
    /// <summary>
    /// A marker, not a length: Tick compares against it explicitly, since any elapsed time from 0
    /// up already exceeds -1 and would otherwise end the timer.
    /// </summary>
    public const float InfiniteDuration = -1;

    private float _targetSeconds;
    private float _elapsedSeconds;
    private bool _oneShot;
    private TickCallback? _onTickCallback;
    private Action? _onTimerEndCallback;
    private IMemoryPool? _memoryPool;

    public delegate void TickCallback(float targetSeconds, float elapsedSeconds);

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Sets the target, callbacks, mode and pool anew, because a pooled instance still holds values
    /// from its last use. The elapsed time is reset only by Start.
    /// </summary>
    public void OnSpawned(
        float targetSeconds, TickCallback? onTick, Action? onEnd, bool oneShot, bool autoStart, IMemoryPool pool)
    {
        _targetSeconds = targetSeconds;
        _onTickCallback = onTick;
        _onTimerEndCallback = onEnd;
        _oneShot = oneShot;
        _memoryPool = pool;
        if (autoStart)
            Start();
        else
            Stop();
    }

    // The callbacks go too, or the pool would keep their owner's whole scene alive.
    public void OnDespawned() => (_memoryPool, _onTickCallback, _onTimerEndCallback) = (null, null, null);

    public void Start(float elapsedSeconds = 0) => (_elapsedSeconds, IsRunning) = (elapsedSeconds, true);

    public void Stop() => IsRunning = false;

    /// <summary>Ends at most once, however long the frame was; a repeating timer carries the surplus over.</summary>
    public void Tick()
    {
        if (!IsRunning)
            return;

        _elapsedSeconds += time.Delta;
        _onTickCallback?.Invoke(_targetSeconds, _elapsedSeconds);
        if (_elapsedSeconds < _targetSeconds || _targetSeconds == InfiniteDuration)
            return;

        if (_oneShot)
            Stop();
        else
            _elapsedSeconds -= _targetSeconds;
        // Called last, when the state is settled, so the callback can start the timer again
        // without being overruled. With a target of 2 and 5 seconds elapsed, a repeating timer
        // enters it with 3 left over and ends again on the next tick.
        _onTimerEndCallback?.Invoke();
    }

    public void Dispose()
    {
        Stop();
        _memoryPool?.Despawn(this);
    }

    /// <summary>Hands timers out of their pool.</summary>
    public sealed class Factory(Pool<Timer> pool)
    {
        public Timer Create(float targetSeconds, TickCallback? onTick, Action? onEnd, bool oneShot, bool autoStart)
        {
            var timer = pool.Take();
            timer.OnSpawned(targetSeconds, onTick, onEnd, oneShot, autoStart, pool);
            return timer;
        }

        public Timer CreateInfiniteTimer(TickCallback? onTick, bool autoStart) =>
            Create(InfiniteDuration, onTick, onEnd: null, oneShot: false, autoStart);
    }
}
