namespace Tambrel.Gameplay.Coloring;

public sealed partial class ColorSelector
{
    /// <summary>The palette's measures, in screen pixels, and what a darts booster takes from it.</summary>
    public sealed class Settings
    {
        public int MaxRemovedColorChoicesPerDartsBooster { get; init; } = 2;
        public int MaxColorChoiceCountPerRow { get; init; } = 6;
        public int VerticalPadding { get; init; } = 25;
        public int MaxHorizontalPadding { get; init; } = 25;
        public int VerticalSpacing { get; init; } = 25;
        public float HorizontalSpacingCellWidthProportion { get; init; } = 0.65f;
        public float MinColorSelectorHeight { get; init; } = 275;
        public float MaxColorSelectorHeight { get; init; } = 300;
        public float MaxColorSelectorHeightProportion { get; init; } = 0.15f;

        /// <summary>The choices appear between half and three quarters of this time, and then start to draw attention.</summary>
        public float ColorSelectorSetupTweenSecondDuration { get; init; } = 3.5f;
    }
}
