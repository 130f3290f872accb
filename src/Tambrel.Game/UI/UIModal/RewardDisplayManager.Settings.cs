using Tambrel.Data.Structures;

namespace Tambrel.UI.UIModal;

using SkinGroups = SerializableDictionary<ColorChoiceSkinData.RarityTypes, RewardGroupDisplayData>;

public sealed partial class RewardDisplayManager
{
    /// <summary>How rewards look: by what they were given for, and skins by their rarity.</summary>
    public sealed class Settings
    {
        public required SkinGroups ColorChoiceSkinRarityRewardGroupDisplayDataDict { get; init; }

        public SerializableDictionary<string, RewardGroupDisplayData>? RewardGroupDisplayDataDict { get; init; }

        public required RewardGroupDisplayData DefaultRewardGroupDisplayData { get; init; }

        /// <summary>The reward's own looks, and the default ones for every currency that it leaves out.</summary>
        public RewardGroupDisplayData GetRewardGroupDisplayData(string rewardId)
        {
            if (RewardGroupDisplayDataDict == null || !RewardGroupDisplayDataDict.TryGetValue(rewardId, out var own))
                return DefaultRewardGroupDisplayData;

            SerializableDictionary<CurrencyTypes, RewardDisplayData> merged = [];
            foreach (var (type, look) in DefaultRewardGroupDisplayData.RewardDisplayDataDict.Concat(own.RewardDisplayDataDict))
                merged[type] = look;
            return new(merged);
        }
    }
}
