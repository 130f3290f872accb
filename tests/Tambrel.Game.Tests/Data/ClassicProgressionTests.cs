/*
 * Plays levels through a device and checks what progress pays, opens and announces. Device.Win
 * stores a win, after which the tests read the data layer's answers, the signals it sent and
 * sometimes the save file. Signals pile up until TakeSignals empties them, so a test that checks
 * them win by win must take them after every win. The long first test works out the expected
 * unlocks from the chapter data and compares them with what was sent.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Testing;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.Data;

public sealed class ClassicProgressionTests
{
    [Fact]
    public void Playing_every_level_opens_each_part_and_chapter_once_and_then_the_next_difficulty()
    {
        using var device = new Device();
        var data = device.Data;
        var levels = data.GetClassicLevelDataCollection();
        var expectedCoins = data.GetCurrencyCount(Coins);
        Assert.Equal(ShippedContent.LevelCount, levels.Count);

        var foretold = new List<int>();
        var opened = new List<int>();
        for (var won = 1; won <= levels.Count; won++)
        {
            Assert.True(data.TryGetNextClassicLevelData(0, out var next));
            // Asked before the win is stored, the answer is about the win after this one, hence
            // won + 1. The list must match the wins that really opened a part.
            if (data.NextCompletedLevelShouldDisplayFreeReward())
                foretold.Add(won + 1);
            device.Win(next.LevelIndex);

            // The last win of a difficulty wraps round: with 197 levels, win 197 gives position 0
            // at difficulty 1, where the first chapter and its first part open again.
            var position = won % levels.Count;
            var difficulty = won / levels.Count;
            data.GetClassicLevelChapterIdAndIndex(position, out var chapterId, out var chapterIndex);
            var opensChapter = data.ClassicChapterDataCollection[chapterIndex].LevelDataCollection[0] == levels[position];
            // Levels of a part share one threshold, equal to the index of the first of them. In a
            // part that starts at 6, position 6 matches and position 7 does not.
            var opensPart = levels[position].CompletedLevelCountToUnlock == position;
            var expected = new List<object>();
            // Expected signals are added in the order they must be sent: difficulty, then chapter,
            // then part.
            if (position == 0)
                expected.Add(new ClassicDifficultyUnlockSignal(1));
            if (opensChapter)
                expected.Add(new ClassicChapterUnlockSignal(difficulty, chapterId, chapterIndex));
            if (opensPart)
            {
                expected.Add(new ClassicChapterPartUnlockSignal(difficulty, chapterId, chapterIndex, position));
                // A part that also opens a chapter pays 400 coins and any other pays 120; outside
                // group a the sums are halved to 200 and 60.
                expectedCoins += (opensChapter ? 400 : 120) / (data.GetAB() == "a" ? 1 : 2);
                opened.Add(won);
            }

            Assert.Equal(expected, device.TakeSignals().Where(signal => signal.GetType().Name.EndsWith("UnlockSignal")));
            Assert.Equal((won, expectedCoins), (data.GetUniqueCompletedClassicLevelCount(), data.GetCurrencyCount(Coins)));
            Assert.Equal(opensPart, data.GetShouldDisplayClassicChapterPartReward());
            // Lowered by hand so that the next round's check sees only what its own win raised.
            data.SetShouldDisplayClassicChapterPartReward(false);
        }

        Assert.Equal(opened, foretold);
        Assert.Equal((1, 0), (data.GetCurrentMaxClassicDifficultyLevel(), data.GetCompletedClassicLevelCountOnMaxDifficulty()));
        data.GetNextLevelData(out var nextIndex, out _);
        Assert.Equal(0, nextIndex);
        // The same level won at the next difficulty counts as a new unique win: 197 and one more
        // make 198.
        device.Win(0, difficulty: 1);
        Assert.Equal((1, 198), (data.GetCurrentMaxClassicDifficultyLevel(), data.GetUniqueCompletedClassicLevelCount()));
    }

    [Theory]
    [InlineData("a", 120, 4)]
    [InlineData("b", 60, 2)]
    public void A_part_pays_by_the_players_group_and_can_be_doubled_once(string group, long coins, long gems)
    {
        using var platform = new HeadlessPlatform();
        // The first run ends before the second begins, so the group written to its save is what
        // the second device loads.
        using (var firstRun = new Device(platform))
            firstRun.WriteFile($$"""{"ab":"{{group}}"}""");
        using var device = new Device(platform);
        var data = device.Data;

        // Won backwards to show that the count of wins opens the part, not the order: the sixth
        // win pays, whichever level it is.
        Array.ForEach([5, 4, 3, 2, 1, 0], level => device.Win(level));

        var sent = device.TakeSignals().OfType<RemotePlayerBalanceIncrementRequestedSignal>()
            .SelectMany(increment => increment.LocallyIncrementedCurrencyDataCollection);
        Assert.Equal([new(Coins, coins), new CurrencyData(Gems, gems)], sent);
        // A new player starts with 10 coins, and the reward is added to them.
        Assert.Equal(10 + coins, (long)device.ReadFile()["currencyProgressData"]!["coinCount"]!["value"]!);
        Assert.True(data.ShouldDisplayClassicChapterPartX2Rewards() && !data.HasJustClaimedClassicChapterPartX2Rewards());
        data.UpdateLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards();
        Assert.True(!data.ShouldDisplayClassicChapterPartX2Rewards() && data.HasJustClaimedClassicChapterPartX2Rewards());
    }

    [Fact]
    public void The_first_win_ends_the_tutorial_and_a_repeated_one_changes_nothing_stored()
    {
        using var device = new Device();
        device.Win(0);
        Assert.Contains(new TutorialCompleteSignal("classic"), device.TakeSignals());
        Assert.False(device.Data.ClassicLevelIsJustFirstTimeCompleted("fr", 1));
        Assert.True(device.Data.ClassicLevelIsJustFirstTimeCompleted("fr", 0));

        // Winning the level again must not write to the save, though it still sends its signals
        // and counts towards the session, which ends at 2.
        Assert.False(device.Writes(() => device.Win(0)));
        Assert.Equal([new LevelCompletionSavedSignal(), new ClassicLevelCompletionDetectedSignal()], device.TakeSignals());
        Assert.False(device.Data.ClassicLevelIsJustFirstTimeCompleted("fr", 0));
        Assert.Equal(2, device.Data.GetCurrentSessionCompletedClassicLevelCount());
    }

    [Fact]
    public void Each_booster_is_announced_by_the_one_win_that_unlocks_it()
    {
        using var device = new Device();
        var announced = new List<(int, string)>();
        for (var won = 1; won <= 10; won++)
        {
            device.Win(won - 1);
            // The sprite is null when the latest win unlocked no booster, and the display flag
            // must agree with it.
            var (sprite, nameKey) = device.Data.GetJustUnlockedBoosterData();
            Assert.Equal(sprite != null, device.Data.GetShouldDisplayBoosterUnlock());
            Assert.Equal(won >= 4, device.Data.IsBoosterTypeUnlocked(DartsBoosters));
            if (sprite != null)
                announced.Add((won, nameKey));
        }

        Assert.Equal([(4, "BOOSTER_NAME_DARTS"), (8, "BOOSTER_NAME_CORRECT_PAINT")], announced);
    }

    /// <summary>
    /// After level 2 comes 3. If 3 is already won, the search goes on to 4. After 0 and 5, level 6
    /// is still locked because its part needs six wins, so the search falls back to 1, the first
    /// level left unwon.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 3)]
    [InlineData(new[] { 3, 2 }, 4)]
    [InlineData(new[] { 0, 5 }, 1)]
    public void The_next_level_is_the_next_open_one_or_else_the_first_left_behind(int[] wins, int expected)
    {
        using var device = new Device();
        Array.ForEach(wins, level => device.Win(level));

        device.Data.GetNextLevelData(out var index, out var flagId);
        Assert.Equal((expected, expected), (index, device.Data.LevelFlagIdToClassicLevelIndex(flagId)));
    }

    [Fact]
    public void Positions_map_to_chapters_at_their_borders()
    {
        using var device = new Device();
        var (data, asia) = (device.Data, device.Data.LevelCountRequiredPerClassicChapter[1]);
        (float, bool) Asia(int completed) =>
            (data.GetClassicChapterCompletionProportion(completed, 1, 1, out var isOpen), isOpen);

        // A position below zero belongs to no chapter and gives -1, and one past the last level
        // stays in the last chapter. Position asia is the first of the second chapter.
        Assert.Equal([-1, 0, 0, 1, 5, 5], new[] { -1, 0, asia - 1, asia, 196, 400 }.Select(data.GetClassicLevelChapterIndex));
        // The 197 wins of the first difficulty come on top, since the question is about the
        // second. One win short of the chapter it is closed; at its first level it is open with
        // nothing done; far beyond it, the proportion stops at 1.
        Assert.Equal(
            [(0, false), (0, true), (0.5f, true), (1, true)],
            new[] { -1, 0, data.GetClassicLevelCountInChapter(1) / 2, 100 }.Select(offset => Asia(197 + asia + offset)));
    }
}
