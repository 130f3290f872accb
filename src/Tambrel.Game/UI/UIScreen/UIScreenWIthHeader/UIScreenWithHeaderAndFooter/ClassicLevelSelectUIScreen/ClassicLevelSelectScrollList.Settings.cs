using Tambrel.Engine.Drawing;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

public sealed partial class ClassicLevelSelectScrollList
{
    /// <summary>The shape and colours of the level list. Distances are in cells.</summary>
    public sealed record Settings
    {
        public int MaxLevelSelectBtCountPerRow { get; init; } = 2;

        public int LevelSelectBtRowHeightCellCount { get; init; } = 2;

        /// <summary>The rows of buttons that fit in the list's height.</summary>
        public float DisplayedLevelSelectBtRowCount { get; init; } = 3.5f;

        /// <summary>The cells shown above a scroll target.</summary>
        public int ScrolledLevelSelectBtRowVerticalRowOffset { get; init; } = 2;

        /// <summary>A primary and a secondary colour for each chapter; the pairs repeat.</summary>
        public required IReadOnlyList<Color> LevelSelectRowBackgroundColors { get; init; }

        public required Color ChapterCompletionPercentageBgImageLockedColor { get; init; }

        public required Color ChapterCompletionPercentageBgImageUnlockedNotCompletedColor { get; init; }

        public required Color ChapterCompletionPercentageBgImageCompletedColor { get; init; }

        /// <summary>How far away the next level must be for a jump button to show.</summary>
        public int MinLevelSelectRowDifferenceToAllowScrollToUnlockedNotCompletedLevel { get; init; } = 15;

        public float DisplayedLevelSelectRowCount => DisplayedLevelSelectBtRowCount * LevelSelectBtRowHeightCellCount;
    }
}
