using Tambrel.Data.Structures;
using Tambrel.Engine.Widgets;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Flag;

/// <summary>What the flag's shape, its emblem and its segments have in common.</summary>
internal static class FlagRenderers
{
    public static void UpdateWavingMesh(this Image renderer, Vector2 fullFlagSize, int rows, int columns, FlagWavingData wave) =>
        SpriteUtils.UpdateFlagSpriteVerticesAndTriangles(
            renderer.Sprite, renderer.Material, fullFlagSize, rows, columns,
            wave.WavePhaseOffset, wave.GetXPosWeight(fullFlagSize.X), wave.YWaveFrequency, wave.YWaveAmplitude);
}
