using Tambrel.Engine.Tweening;

namespace Tambrel.Engine.Effects;

/// <summary>
/// An authored effect that code plays and stops without knowing what it does. One with <see cref="AfterHold"/> steps
/// holds after its first steps until it is resumed, as a message stays up until it is dismissed.
/// </summary>
public sealed class EffectSequence
{
    private Tween? _running;
    private bool _skipsHold;
    private bool _isPastHold;

    public event Action? Played;

    /// <summary>Raised when the effect reaches its end or is skipped to it; not when it is stopped.</summary>
    public event Action? Completed;

    /// <summary>Fills the sequence afresh for each play. The effect ends with the first node that it tweens.</summary>
    public required Action<Sequence> Steps { get; init; }

    public Action<Sequence>? AfterHold { get; init; }

    /// <summary>How long the hold lasts when nobody resumes the effect.</summary>
    public float HoldSeconds { get; init; } = float.PositiveInfinity;

    /// <summary>Puts things as they are when the effect is not playing. Runs before each play and when it is stopped.</summary>
    public Action? Rest { get; init; }

    /// <summary>Starts the steps again at their end, until the effect is stopped.</summary>
    public bool Loops { get; init; }

    /// <summary>True from the start to the end, the hold included.</summary>
    public bool IsPlaying => _running is { IsActive: true, IsComplete: false };

    public bool IsHolding { get; private set; }

    public void Play()
    {
        Halt();
        Rest?.Invoke();
        (_skipsHold, _isPastHold) = (false, false);
        if (Loops)
            Run(Steps, () => _running?.Restart()).KeepAlive();
        else
            Run(Steps, AfterHold == null ? Finish : Hold);
        Played?.Invoke();
    }

    public void Stop()
    {
        var wasPlaying = IsPlaying;
        Halt();
        if (wasPlaying)
            Rest?.Invoke();
    }

    /// <summary>Ends the hold; asked for before the hold is reached, it lets the effect run straight through.</summary>
    public void Resume()
    {
        _skipsHold = true;
        if (IsHolding)
            _running?.Complete();
    }

    public void SkipToEnd()
    {
        if (Loops)
        {
            Stop();
            return;
        }

        _skipsHold = true;
        if (!_isPastHold && AfterHold != null)
            _running?.Complete(withCallbacks: true);
        _running?.Complete(withCallbacks: true);
    }

    public void RemoveListeners() => Played = Completed = null;

    private Sequence Run(Action<Sequence> steps, Action next)
    {
        var sequence = new Sequence();
        steps(sequence);
        sequence.Link ??= _running?.Link;
        _running = sequence.OnComplete(next);
        return sequence;
    }

    private void Hold()
    {
        IsHolding = !_skipsHold;
        if (IsHolding)
            Run(hold => hold.AppendInterval(HoldSeconds), LeaveHold);
        else
            LeaveHold();
    }

    private void LeaveHold()
    {
        (IsHolding, _isPastHold) = (false, true);
        Run(AfterHold!, Finish);
    }

    private void Finish()
    {
        _running = null;
        Completed?.Invoke();
    }

    private void Halt()
    {
        _running?.Kill();
        (_running, IsHolding) = (null, false);
    }
}
