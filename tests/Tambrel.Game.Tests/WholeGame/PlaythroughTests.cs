using Tambrel.Common.Events;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.WholeGame;

public sealed class PlaythroughTests
{
    private const int LevelCount = ShippedContent.LevelCount;

    [Fact]
    public void A_new_player_gets_through_every_level_and_into_the_second_difficulty_by_pressing_alone()
    {
        using var device = new HeadlessPlatform();
        Balances earned;
        using (var game = GameDriver.Launch(platform: device))
        {
            var (wins, dialogs) = (game.Record<ClassicLevelCorrectFlagSubmitSignal>(), game.Record<ShowModalSignal>());
            var parts = game.Record<ClassicChapterPartUnlockSignal>();
            var difficulties = game.Record<ClassicDifficultyUnlockSignal>();

            game.Press("PlayButton");
            game.WalkClassicTutorial();
            var firstPaletteSize = game.PaletteColors.Count;
            game.Press("SubmitButton");
            for (var number = 2; number <= LevelCount + 1; number++)
            {
                game.ReturnToLevelSelect();
                Assert.Equal(number - 1, game.Data.GetUniqueCompletedClassicLevelCount());
                game.OpenLevel(number);
                game.SolveLevel();
            }

            var flagIds = game.Data.GetClassicLevelDataCollection().ConvertAll(level => level.FlagId);
            Assert.Equal(
                [.. flagIds.Select(id => (id, 0)), (flagIds[0], 1)], wins.Select(win => (win.LevelId, win.LevelDifficulty)));
            Assert.Single(difficulties);
            Assert.True(game.PaletteColors.Count > firstPaletteSize);
            Assert.Equal(parts.Count, dialogs.Count(dialog => dialog.ContentId.EndsWith("_free_reward")));
            Assert.Equal(2, dialogs.Count(dialog => dialog.ContentId == "booster_unlock"));

            game.ReturnToLevelSelect();
            earned = game.SavedBalances;
            Assert.Equal(earned, game.FetchRemoteBalances());
        }

        using var later = GameDriver.Launch(platform: device);
        Assert.Equal((LevelCount + 1, earned), (later.Data.GetUniqueCompletedClassicLevelCount(), later.SavedBalances));
    }
}
