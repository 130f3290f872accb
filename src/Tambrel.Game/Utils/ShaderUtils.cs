namespace Tambrel.Utils;

/// <summary>The one formula of the flag's wave, shared by the picture and the hit areas so that they agree.</summary>
public static class ShaderUtils
{
    public static float GetWavingYDisplacement(
        Vector2 position, float wavePhaseOffset, float xPosWeight, float yWaveFrequency, float yWaveAmplitude) =>
        yWaveAmplitude * MathF.Sin(yWaveFrequency * (wavePhaseOffset + position.X * xPosWeight));
}
