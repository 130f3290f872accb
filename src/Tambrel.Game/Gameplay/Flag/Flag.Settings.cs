using Tambrel.Data.Structures;

namespace Tambrel.Gameplay.Flag;

public sealed partial class Flag
{
    /// <summary>The flag's timings, its wave and the size of its shape.</summary>
    public sealed class Settings
    {
        /// <summary>How long the verdict on the last allowed submission is shown before the level fails.</summary>
        public float WronglyPaintedFeedbackSecondDuration { get; init; } = 0.75f;
        public Vector2 CorrectlyPaintedFeedbackScalePunch { get; init; } = new(-0.25f);
        public float CorrectlyPaintedFeedbackSecondDuration { get; init; } = 1;
        public int CorrectlyPaintedFeedbackVibrato { get; init; } = 4;
        public float FlagFadeInSecondDuration { get; init; } = 1.34f;
        public float UnpaintedFlagSegmentDrawAttentionTweenExtraInitialDelay { get; init; } = 0.5f;
        public FlagWavingData FlagWavingData { get; init; }
        public int FlagVertexRowCount { get; init; } = 30;
        public int FlagVertexColumnCount { get; init; } = 60;
        public float MinFlagShapeScale { get; init; } = 1.02f;
        public float MaxFlagShapeScale { get; init; } = 1.037f;
        public float MinFlagDimensionPixels { get; init; } = 800;
        public float MaxFlagDimensionPixels { get; init; } = 1200;
    }
}
