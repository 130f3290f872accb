using Tambrel.Engine.Rendering;
using Tambrel.Utils;

namespace Tambrel.Authoring.Art;

/// <summary>A flag's wave, in the pixels of its sprite: x from the sprite's middle, y up.</summary>
public readonly record struct Wave(float PhaseOffset, float XPosWeight, float Frequency, float Amplitude)
{
    public static Wave Of(Material material) => new(
        material.GetFloat(SpriteUtils.WavePhaseOffset),
        material.GetFloat(SpriteUtils.XPosWeight),
        material.GetFloat(SpriteUtils.YWaveFrequency),
        material.GetFloat(SpriteUtils.YWaveAmplitude));

    public float At(float x) => ShaderUtils.GetWavingYDisplacement(new(x, 0), PhaseOffset, XPosWeight, Frequency, Amplitude);
}
