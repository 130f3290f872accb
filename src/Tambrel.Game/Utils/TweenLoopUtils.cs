using Tambrel.Engine.Tweening;

namespace Tambrel.Utils;

/// <summary>
/// Attention loops: one round of tweens that repeats until it is killed. The owner keeps the delayed call, and its set-up
/// replaces that with the sequence, so that one field always holds what there is to kill.
/// </summary>
public static class TweenLoopUtils
{
    public static Tween GetInfiniteLoopSequence(Action<Sequence> setup, float initialDelay) =>
        Tween.DelayedCall(initialDelay, () => StartRepeatingInfiniteLoopSequence(setup));

    public static void StartRepeatingInfiniteLoopSequence(Action<Sequence> setup)
    {
        var sequence = new Sequence();
        SetupInfiniteLoops(sequence);
        setup(sequence);
    }

    public static void SetupInfiniteLoops(Tween tween) => tween.KeepAlive().OnComplete(tween.Restart);

    public static void KillInfiniteLoops(Tween tween, bool complete) => tween.OnComplete(null).Kill(complete);
}
