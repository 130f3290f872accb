/*
 * Plays the classic campaign in stretches, from a new player's tutorial to the first level of the
 * second difficulty. A stretch records the game's signals, wins its levels by pressing, and then
 * checks the wins, unlocks and reward dialogs against what the level numbers imply. The device
 * outlives the first game, so a second launch on it shows whether progress and balances were
 * really saved.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.WholeGame;

public sealed class PlaythroughTests
{
    private const int LevelCount = ShippedContent.LevelCount;

    /// <summary>Levels to a case, so that the cases run side by side. The last goes on into the second difficulty.</summary>
    private const int Stretch = 25;

    /// <summary>
    /// The upper bound takes in LevelCount itself: with 200 levels the starts would be 0, 25 and so
    /// on to 200, and the last case would play win 201 alone.
    /// </summary>
    public static TheoryData<int> Starts => [.. Enumerable.Range(0, LevelCount + 1).Where(i => i % Stretch == 0)];

    // The first stretch is a new player's; each later one goes on from the save of a player who has pressed that far.
    [Theory]
    [MemberData(nameof(Starts))]
    public void A_new_player_gets_through_every_level_and_into_the_second_difficulty_by_pressing_alone(int completed)
    {
        // Number of the last win in this stretch, inclusive; LevelCount + 1 is the first flag
        // again at the second difficulty.
        var end = Math.Min(completed + Stretch, LevelCount + 1);
        using var device = new HeadlessPlatform();
        Balances earned;
        using (var game = Launch(completed, device))
        {
            // Recording has to begin before the first press, or the tutorial's win would be
            // missing from the list compared below.
            var (wins, dialogs) = (game.Record<ClassicLevelCorrectFlagSubmitSignal>(), game.Record<ShowModalSignal>());
            var parts = game.Record<ClassicChapterPartUnlockSignal>();
            var difficulties = game.Record<ClassicDifficultyUnlockSignal>();
            var flagIds = game.Data.GetClassicLevelDataCollection().ConvertAll(level => level.FlagId);
            if (completed == 0)
            {
                game.Press("PlayButton");
                game.WalkClassicTutorial();
                game.Press("SubmitButton");
            }

            // A new player has already won level 1 in the tutorial, so the loop starts at 2; a
            // save with 25 wins starts it at 26.
            for (var number = Math.Max(completed, 1) + 1; number <= end; number++)
            {
                if (number > completed + 1 || completed == 0)
                    game.ReturnToLevelSelect();
                Assert.Equal(number - 1, game.Data.GetUniqueCompletedClassicLevelCount());
                game.OpenLevel(number);
                game.SolveLevel();
            }

            if (end > LevelCount)
                Assert.True(game.PaletteColors.Count > PaletteSize(flagIds[0], difficulty: 0));

            // The last win's reward, when it opens a part, comes on the way back to the list.
            game.ReturnToLevelSelect();
            // Win i maps to flag i % LevelCount at difficulty i / LevelCount, so with 200 levels
            // win index 200 is the first flag at difficulty 1.
            Assert.Equal(
                Enumerable.Range(completed, end - completed).Select(i => (flagIds[i % LevelCount], i / LevelCount)),
                wins.Select(win => (win.LevelId, win.LevelDifficulty)));
            // The unlock belongs to the stretch that reaches LevelCount, not to one that starts
            // there.
            Assert.Equal(completed < LevelCount && end >= LevelCount ? 1 : 0, difficulties.Count);
            Assert.Equal(parts.Count, dialogs.Count(dialog => dialog.ContentId.EndsWith("_free_reward")));
            // A booster's dialog is expected only when its threshold lies above the starting count
            // and no higher than the last win.
            Assert.Equal(
                new[] { CurrencyTypes.DartsBoosters, CurrencyTypes.CorrectPaintBoosters }
                    .Count(booster => game.Data.GetRequiredCompletedClassicLevelsForBoosterUnlock(booster) is var count
                        && count > completed && count <= end),
                dialogs.Count(dialog => dialog.ContentId == "booster_unlock"));

            earned = game.SavedBalances;
            Assert.Equal(earned, game.FetchRemoteBalances());
        }

        using var later = GameDriver.Launch(platform: device);
        Assert.Equal((end, earned), (later.Data.GetUniqueCompletedClassicLevelCount(), later.SavedBalances));
    }

    private static GameDriver Launch(int completed, HeadlessPlatform device) => completed == 0
        ? GameDriver.Launch(platform: device)
        : GameDriver.Launch(new SavedProgress(completed) { DailyFlagTutorialDone = false, HasRatedApp = false }, device);

    /// <summary>
    /// Counts the distinct segment colours plus the distinct wrong colours of that difficulty, as a
    /// yardstick for the palette on screen.
    /// </summary>
    private static int PaletteSize(string flagId, int difficulty)
    {
        var flag = ShippedContent.ReadFlag(flagId).FlagGameplayData;
        return flag.FlagSegmentDataCollection.Select(segment => segment.RightColor).Distinct().Count()
            + flag.WrongColorsPerDifficulty[difficulty].MyList.Distinct().Count();
    }
}
