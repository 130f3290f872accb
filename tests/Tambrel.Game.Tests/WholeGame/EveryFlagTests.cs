using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.WholeGame;

public sealed class EveryFlagTests
{
    [Fact]
    public void Every_flag_is_solved_by_pressing_where_its_swatches_and_segments_are_drawn()
    {
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 0));
        var flagIds = game.Data.GetClassicLevelDataCollection().Select(level => level.FlagId).ToList();

        foreach (var flagId in flagIds)
        {
            game.PlayLevel(flagId);
            var error = Record.Exception(game.SolveLevel);
            Assert.True(error == null, $"{flagId}: {error}");
            game.Find<LevelCompletedModal>().Close();
            game.WaitForClosingDialogs();
        }

        Assert.Equal(ShippedContent.LevelCount, game.Data.GetUniqueCompletedClassicLevelCount());
    }
}
