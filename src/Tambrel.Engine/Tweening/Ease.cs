namespace Tambrel.Engine.Tweening;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InBack,
    OutBack,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackSwing = 1.7f;

    /// <summary>The progress at time <paramref name="t"/>, which is first clamped to [0, 1].</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InBack => t * t * ((BackSwing + 1) * t - BackSwing),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };
}
