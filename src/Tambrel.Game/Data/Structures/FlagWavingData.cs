using Tambrel.Utils;

namespace Tambrel.Data.Structures;

/// <summary>The shape of a flag's wave, authored for a flag of the reference width.</summary>
public readonly record struct FlagWavingData(float WavePhaseOffset, float XPosWeight, float YWaveFrequency, float YWaveAmplitude)
{
    public float GetXPosWeight(float flagSpriteWidth) => XPosWeight * FlagDataGlobals.ReferenceFlagSpriteWidth / flagSpriteWidth;
}
