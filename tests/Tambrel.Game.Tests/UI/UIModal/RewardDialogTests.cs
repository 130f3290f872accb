/*
 * Follows rewards from the dialog that shows them to the player's balances. The main test
 * completes a chapter part, optionally doubles the reward and restarts the game on the same
 * device, then compares tiles, counters, remote balances and a later launch. The others check that
 * closing twice collects once, that a purchase cannot be doubled, and which pictures and ray
 * colours a reward gets. Launching with a SavedProgress sets up the save; launching with just the
 * device carries on from what the last game left on it.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Settings;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.UI.UIModal;

public sealed class RewardDialogTests
{
    private const string PartRewardDialog = "completed_chapter_part_free_reward";

    /// <summary>
    /// Runs the four combinations of doubling and quitting, since a restart must neither lose the
    /// reward nor undo or repeat its doubling.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_reward_is_credited_once_and_doubled_once_even_if_the_game_is_quit_before_collecting(bool doubles, bool quits)
    {
        using var device = new HeadlessPlatform();
        var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 5) { Coins = 1000, Gems = 10 }, device);
        var rewards = game.Data.GetCompletedClassicChapterPartRewards();
        var (coins, gems) = (rewards[0].Count * (doubles ? 2 : 1), rewards[1].Count * (doubles ? 2 : 1));
        // With five levels already completed in the save, this one finishes the part and makes its
        // reward due.
        game.Data.TrySaveCompletedClassicLevel(game.Data.GetCurrentClassicLevelFlagId(), difficultyLevel: 0);
        OpenPendingReward(game);
        if (doubles)
        {
            game.DoubleReward();
            // Asks for doubling a second time. The amounts must stay at twice the reward instead
            // of becoming four times.
            game.Bus.Fire<DuplicateFreeRewardsRequestedSignal>();
        }

        if (quits)
        {
            // Quits with the reward still uncollected. The new game is given no progress, so
            // whatever it offers comes from the device.
            game.Dispose();
            game = GameDriver.Launch(platform: device);
            OpenPendingReward(game);
        }

        Assert.Equal([$"+{coins}", $"+{gems}"], game.RewardAmounts);
        Assert.Equal(!doubles, game.TryFind<Button>("DoubleButton") != null);
        // The counters keep the old balance until the reward is collected, even though the dialog
        // already shows the amounts.
        Assert.Equal(("1 000", "10"), game.Counters);

        game.CollectReward();
        // Counters group thousands with a space, so 1000 plus a reward of, say, 200 reads "1 200".
        // Joining the text like this works for rewards of three digits.
        Assert.Equal(($"1 {coins}", $"{10 + gems}"), game.Counters);
        Assert.Equal(new(1000 + coins, 10 + gems), game.FetchRemoteBalances());
        game.Dispose();

        // One more launch on the same device shows that the collected reward is neither offered
        // nor credited again.
        using var later = GameDriver.Launch(platform: device);
        later.Press("PlayButton");
        later.Wait(2);
        Assert.Empty(later.DialogIds);
        Assert.Equal((1000 + coins, 10 + gems), (later.Data.GetCurrencyCount(Coins), later.Data.GetCurrencyCount(Gems)));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back key")]
    [InlineData("background")]
    public void However_it_is_closed_and_however_often_each_tile_flies_to_the_counters_once(string way)
    {
        using var game = GameDriver.Launch(new());
        var flights = game.Record<CurrencyDisplayUpdateWithAttractionRequestedSignal>();
        var collected = 0;
        CurrencyData[] rewards = [new(Coins, 20), new(DartsBoosters, 2)];
        game.Resolve<ModalManager>().ShowFreeRewardModal(rewards, "gift", null, () => collected++, null, null);
        game.WaitForDialog("gift_free_reward");

        if (way == "button")
            game.Press("CollectButton");
        else if (way == "back key")
            game.PressBack();
        else
            game.PressAt(new(0, -780));
        // Comes while the dialog is already closing, so a second collection would show as a
        // repeated flight or a count of 2.
        game.PressBack();
        game.WaitForClosingDialogs();

        // One flight per reward is expected, in the order in which the rewards were given.
        Assert.Equal(rewards, flights.Select(flight => flight.IncreaseCurrencyData));
        Assert.Equal(1, collected);
    }

    [Fact]
    public void A_purchase_cannot_be_doubled()
    {
        using var game = GameDriver.Launch(new SavedProgress { Coins = 1500 });
        // A doubling callback is passed on purpose: the purchase flag has to win over it, both for
        // the button and for the signal fired below.
        game.Resolve<ModalManager>().ShowRewardModal(
            "pack", isPurchaseReward: true, [new(Coins, 1500)], "buy_coins_3", null, null, x2RequestCallback: () => { }, null);

        game.Bus.Fire<DuplicateFreeRewardsRequestedSignal>();

        Assert.Null(game.TryFind<Button>("DoubleButton"));
        Assert.NotNull(game.TryFind<Label>("PurchaseMessage"));
        Assert.Equal(["+1500"], game.RewardAmounts);
        Assert.Equal(1500, game.Data.GetCurrencyCount(Coins));
    }

    [Fact]
    public void Every_skin_is_shown_in_rays_that_tell_its_rarity_from_the_others()
    {
        using var game = GameDriver.Launch(new());
        // Selects one skin after another and opens the purchase dialog for it. The set merges
        // equal pairs of rarity and colour, leaving one pair for a rarity whose skins share a
        // colour.
        var looks = game.Data.GetColorChoiceSkinDataCollection().Select(skin =>
        {
            game.Data.SaveSelectedColorChoiceSkinId(skin.SkinId);
            var dialog = game.Resolve<ModalManager>().ShowPurchaseRewardModal([new(ColorChoiceSkin, 1)], "skin", null);
            var tile = dialog.Find<RewardDisplay>()!;
            Assert.Same(skin.ShopItemColoredSprite, tile.FullDisplayRewardImage.Sprite);
            Assert.True(tile.BackgroundVFX.IsShown && !tile.CurrencyImage.IsShown);
            return (skin.Rarity, tile.BackgroundVFX.Color);
        }).ToHashSet();

        // Two colours for one rarity would list that rarity twice and fail here; one colour for
        // two rarities fails on the next line.
        Assert.Equal(Enum.GetValues<ColorChoiceSkinData.RarityTypes>(), looks.Select(look => look.Rarity).Order());
        Assert.Distinct(looks.Select(look => look.Color));
    }

    [Fact]
    public void A_reward_with_looks_of_its_own_takes_the_rest_from_the_default_group()
    {
        // This group has a coin picture of its own but none for gems, which therefore come from
        // the default group.
        var group = RewardLooks.Groups.GetRewardGroupDisplayData("buy_coins_3");

        Assert.Same(Icons.CoinPiles[3], group.TryGetRewardDisplayData(Coins)?.RewardSprite);
        Assert.Same(Icons.Gem, group.TryGetRewardDisplayData(Gems)?.RewardSprite);
    }

    private static void OpenPendingReward(GameDriver game)
    {
        game.Press("PlayButton");
        game.WaitForDialog(PartRewardDialog);
    }
}
