using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Testing;

public sealed partial class GameDriver
{
    /// <summary>What the header's coin and gem counters read.</summary>
    public (string Coins, string Gems) Counters => (Find<Label>("CoinsCount").Text, Find<Label>("GemsCount").Text);

    /// <summary>What the tiles of the reward dialog read.</summary>
    public string[] RewardAmounts =>
        [.. Find<RewardDisplayManager>().RewardDisplays.Where(tile => tile.IsShown).Select(tile => tile.CurrencyCountText.Text)];

    /// <summary>Takes the reward dialog's offer and watches the advert to its end.</summary>
    public void DoubleReward()
    {
        Press("DoubleButton");
        Press("AdvertContinueButton");
        Step(2);
        WaitForClosingDialogs();
    }

    /// <summary>Closes the reward dialog and waits until everything has flown to the counters and been counted.</summary>
    public void CollectReward()
    {
        Press("CollectButton");
        Wait(3);
    }
}
