using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    /// <summary>The rewards, thresholds and skins that the rules work with.</summary>
    public sealed record Settings
    {
        /// <summary>Keep the amounts even, here and for chapters: group "b" gets half.</summary>
        public required IReadOnlyList<CurrencyData> CompletedClassicChapterPartRewards { get; init; }

        public required IReadOnlyList<CurrencyData> CompletedClassicChapterRewards { get; init; }

        public required SerializableDictionary<CurrencyTypes, Sprite> CurrencySprites { get; init; }

        public required SerializableDictionary<CurrencyTypes, int> RequiredCompletedClassicLevelsForBoosterUnlock { get; init; }

        public int MinSessionCountForRateRequest { get; init; } = 1;

        public int RecurringSessionCountForRateRequest { get; init; } = 15;

        public int MinCurrentSessionCompletedClassicLevelsForRateRequest { get; init; } = 2;

        /// <summary>The first skin stands in for any unknown one.</summary>
        public required IReadOnlyList<ColorChoiceSkinData> ColorChoiceSkinDataCollection { get; init; }

        public string TutorialHighlightSortingLayerName { get; init; } = "TutorialHighlight";

        public string DefaultSortingLayerName { get; init; } = "Default";

        public int DailyFlagMaxSubmitCount { get; init; } = 5;
    }
}
