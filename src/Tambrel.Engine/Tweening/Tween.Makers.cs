using Tambrel.Engine.Drawing;

namespace Tambrel.Engine.Tweening;

public abstract partial class Tween
{
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(get, set, (start, t) => float.Lerp(start, end, t), seconds);

    public static Tween To(Func<long> get, Action<long> set, long end, float seconds) =>
        new ValueTween<long>(get, set, (start, t) => t == 1 ? end : start + (long)Math.Round((end - start) * (double)t), seconds);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(get, set, (start, t) => Vector2.Lerp(start, end, t), seconds);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(get, set, (start, t) => Color.Lerp(start, end, t), seconds);

    /// <summary>Hands the progress, from 0 to 1 and linear unless eased, to whatever it should move.</summary>
    public static Tween Over(float seconds, Action<float> apply) => To(static () => 0f, apply, 1, seconds).SetEase(Ease.Linear);

    /// <summary>Swings out by <paramref name="punch"/> and dies away at the start value.</summary>
    /// <param name="get">Reads the start value.</param>
    /// <param name="set">Takes each value.</param>
    /// <param name="punch">The widest swing.</param>
    /// <param name="seconds">How long it takes.</param>
    /// <param name="vibrato">Swings a second; there is always one.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 (not at all) to 1.</param>
    public static Tween Punch(Func<Vector2> get, Action<Vector2> set, Vector2 punch, float seconds, int vibrato, float elasticity)
    {
        var swings = Math.Max((int)(vibrato * seconds) - 1, 1);
        return new ValueTween<Vector2>(get, set, (start, t) => start + punch * Swing(t), seconds).SetEase(Ease.Linear);

        float Swing(float t)
        {
            var swing = float.SinPi(t * swings) * (1 - MathF.Floor(t * swings) / swings);
            return swing < 0 ? swing * elasticity : swing;
        }
    }

    /// <summary>Calls back after some real time. Killing it, even with completion, cancels the call.</summary>
    public static Tween DelayedCall(float seconds, Action callback) =>
        new Sequence().AppendInterval(seconds).AppendCallback(callback).InRealTime();

    private sealed class ValueTween<T> : Tween where T : struct
    {
        private readonly Func<T> _get;
        private readonly Action<T> _set;
        private readonly Func<T, float, T> _valueAt;
        private T? _start;

        public ValueTween(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float seconds) : base(Ease.OutQuad)
        {
            (_get, _set, _valueAt) = (get, set, valueAt);
            Duration = seconds;
        }

        private protected override void Apply(float progress, bool hasEnded, in Pass pass) =>
            _set(_valueAt(_start ??= _get(), progress));

        private protected override void Restore() => _set(_start!.Value);
    }
}
