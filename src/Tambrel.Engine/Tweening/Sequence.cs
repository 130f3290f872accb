/*
 * Keeps entries sorted by start time and plays them from its own clock: a step turns eased
 * progress into a time, seeks the tweens begun by then and runs the callbacks passed. Parts stay
 * active after completing, until the sequence is killed, so a restart can rewind them.
 */
namespace Tambrel.Engine.Tweening;

/// <summary>Tweens, pauses and callbacks on one time line. An ease set on the sequence bends that whole line.</summary>
public sealed class Sequence() : Tween(Ease.Linear)
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        // Otherwise the runner would advance it as well. Its delay and duration are read here, so
        // set them beforehand.
        tween.Pause();
        Link ??= tween.Link;
        return Add(new(at, tween, null), at + tween.FullDuration);
    }

    public Sequence AppendInterval(float seconds)
    {
        // A tween joined next starts with the pause, not after it.
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_lastStart = Duration, callback);

    public Sequence InsertCallback(float at, Action callback) => Add(new(at, null, callback), at);

    private protected override void Apply(float progress, bool hasEnded, in Pass pass)
    {
        // Infinity carries each part to its end, whatever rounding leaves.
        var time = hasEnded ? float.PositiveInfinity : progress * Duration;
        for (var i = 0; i < _entries.Count && _entries[i].At <= time && !pass.IsInterrupted; i++)
        {
            var entry = _entries[i];
            entry.Tween?.Seek(time - entry.At, pass);
            if (entry is not { Callback: { } callback, WasCalled: false })
                continue;

            // Marked before the call, since a callback that restarts the sequence clears the mark.
            entry.WasCalled = true;
            if (pass.WithCallbacks)
                callback();
        }
    }

    private protected override void Restore()
    {
        // Backwards, so that of two tweens on one value, the earlier one's start is put back last.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Tween?.Rewind();
            _entries[i].WasCalled = false;
        }
    }

    private protected override void KillParts() => _entries.ForEach(static entry => entry.Tween?.Kill());

    private Sequence Add(Entry entry, float end)
    {
        // Goes after entries with the same start, so ties run in the order added.
        _entries.Insert(_entries.FindLastIndex(earlier => earlier.At <= entry.At) + 1, entry);
        Duration = Math.Max(Duration, end);
        return this;
    }

    private sealed record Entry(float At, Tween? Tween, Action? Callback)
    {
        public bool WasCalled { get; set; }
    }
}
