using Tambrel.Engine.Scenes;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>Gives a shop tile's goods the look that they will have in the reward dialog.</summary>
public sealed class ShopItemRewardDisplayUpdater : Node
{
    private RewardDisplayManager.Settings _rewardDisplayManagerSettings = null!;

    public IReadOnlyList<RewardDisplay> RewardDisplays { get; init; } = [];

    public void Construct(RewardDisplayManager.Settings settings) => _rewardDisplayManagerSettings = settings;

    public void SetupRewardDisplayData(string rewardId)
    {
        var group = _rewardDisplayManagerSettings.GetRewardGroupDisplayData(rewardId);
        foreach (var display in RewardDisplays)
            display.SetupRewardDisplayData(group);
    }
}
