using Tambrel.Data;
using Tambrel.Services.Analytics;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Economy;

public sealed partial class PurchaseTests
{
    /// <summary>
    /// The game is killed after each write of the save, at each call to the services and at every frame in which its files
    /// changed, during a purchase, and started again on its files as they were: the coins are bought once or not at all, and recorded as often.
    /// </summary>
    [Fact]
    public void A_purchase_is_recorded_once_whatever_moment_the_game_is_killed()
    {
        var kills = new List<HeadlessPlatform>();
        try
        {
            using (var game = InShop(Shopper))
            {
                game.Network.Latency = TimeSpan.FromSeconds(0.1);
                var before = FolderState(game.Platform);
                game.Network.Called += _ => kills.Add(game.Platform.CopyAsKilled());
                game.Resolve<SaveWriter>().Wrote += () => kills.Add(game.Platform.CopyAsKilled());
                game.Press("BuyCoins1");
                for (var frame = 0; frame < 120; frame++)
                {
                    var now = FolderState(game.Platform);
                    if (now != before)
                        kills.Add(game.Platform.CopyAsKilled());
                    before = now;
                    game.Step();
                }

                Assert.Equal("buy_coins_1_purchase_reward", game.DialogIds.Last());
                Assert.Equal(1, SpendingEvents(game.Platform));
            }

            Assert.True(kills.Count >= 8, $"Only {kills.Count} moments to kill at.");
            foreach (var killed in kills)
            {
                using var restarted = GameDriver.Launch(platform: killed);
                restarted.WaitForEconomy();
                restarted.Wait(5);
                var bought = restarted.SavedBalances == Untouched ? 0 : 1;
                restarted.AssertBalances(bought == 0 ? Untouched : new(700, 25));
                var cloud = restarted.Finish(
                    new RemotePersistence(restarted.Services.CloudSave, null!).TryLoadPurchaseReceiptData())!;
                Assert.Equal(
                    (bought, bought, bought),
                    (restarted.Data.GetVirtualPurchaseCount(), cloud.GetVirtualPurchaseCount(),
                        restarted.Data.GetCoinPurchaseCount()));

                // A kill just after the record was written, before its event, costs the event.
                Assert.InRange(SpendingEvents(killed), 0, bought);
            }
        }
        finally
        {
            kills.ForEach(kill => kill.Dispose());
        }
    }

    private static string FolderState(HeadlessPlatform device) => string.Join(
        ' ', Directory.GetFiles(device.DataFolder).Order().Select(path => $"{path}:{File.GetLastWriteTimeUtc(path).Ticks}:"
            + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))));

    private static int SpendingEvents(HeadlessPlatform device) => File.ReadLines(device.PathOf("analytics.jsonl"))
        .Count(line => line.Contains($"\"{StandardEvents.SpendVirtualCurrency}\"") && line.Contains("BUY_COINS_1"));
}
