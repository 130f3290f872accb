using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the moment it is made, unless it is paused or put into a <see cref="Sequence"/>. It
/// reads its start value when it first plays and keeps it, so a restart replays the same change.
/// </summary>
public abstract partial class Tween
{
    private readonly TweenRunner _runner = Stage.Current.Tweens;
    private float _elapsed;
    private bool _hasStarted;

    // Rises whenever the tween is redirected, so that a step interrupted by one of its own callbacks stops there.
    private int _run;

    private protected Tween(Ease ease)
    {
        Ease = ease;
        Play();
    }

    /// <summary>Seconds, without the delay.</summary>
    public float Duration { get; private protected set; }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>False once the tween has been killed, which by default it is when it completes.</summary>
    public bool IsActive { get; private set; } = true;

    internal Ease Ease { get; set; }

    internal float Delay { get; set; }

    internal bool IsRealTime { get; set; }

    internal bool KillsOnComplete { get; set; } = true;

    internal Node? Link { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal bool IsScheduled { get; set; }

    internal float FullDuration => Delay + Duration;

    public void Play()
    {
        IsPlaying = IsActive && !IsComplete;
        if (IsPlaying)
            _runner.Schedule(this);
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Puts the start values back and plays from the beginning, delay included.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;

        _run++;
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end. The completion action runs; a sequence's inserted callbacks only when asked for.</summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive || IsComplete)
            return;

        _run++;
        SeekAsRoot(FullDuration, withCallbacks);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;

        _run++;
        (IsActive, IsPlaying) = (false, false);
        KillParts();
        Killed?.Invoke();
    }

    internal void Advance(GameTime time)
    {
        if (Link is { IsDestroyed: true })
            Kill();
        else
            SeekAsRoot(_elapsed + (IsRealTime ? time.RealDelta : time.Delta), withCallbacks: true);
    }

    internal void Seek(float elapsed, in Pass pass)
    {
        _elapsed = elapsed;
        if (IsComplete || !IsActive || elapsed < Delay)
            return;

        _hasStarted = true;
        var hasEnded = elapsed >= FullDuration;
        Apply(hasEnded ? 1 : Ease.At((elapsed - Delay) / Duration), hasEnded, pass);
        if (!hasEnded || pass.IsInterrupted)
            return;

        (IsComplete, IsPlaying) = (true, false);
        Completed?.Invoke();
    }

    internal void Rewind()
    {
        if (_hasStarted)
            Restore();
        (_elapsed, _hasStarted, IsComplete) = (0, false, false);
    }

    private protected abstract void Apply(float progress, bool hasEnded, in Pass pass);

    private protected abstract void Restore();

    private protected virtual void KillParts()
    {
    }

    private void SeekAsRoot(float elapsed, bool withCallbacks)
    {
        Seek(elapsed, new(this, _run, withCallbacks));
        if (IsComplete && KillsOnComplete)
            Kill();
    }

    /// <summary>One step of an outermost tween through all that it holds.</summary>
    internal readonly record struct Pass(Tween Root, int Run, bool WithCallbacks)
    {
        public bool IsInterrupted => Root._run != Run;
    }
}
