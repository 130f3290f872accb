/*
 * Plays the classic levels in slices of 25, each slice in its own game launched with no level
 * completed, so no case leans on another. A case takes its flag ids from the level data, solves
 * them in turn through the driver and closes the completion dialog after each, and the final count
 * shows that the wins were stored.
 */
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.WholeGame;

public sealed class EveryFlagTests
{
    /// <summary>Levels to a case, so that the cases run side by side.</summary>
    private const int Stretch = 25;

    /// <summary>
    /// Yields 0, 25, 50 and so on below the level count; a last slice with fewer levels left is
    /// simply shorter.
    /// </summary>
    public static TheoryData<int> Firsts => [.. Enumerable.Range(0, ShippedContent.LevelCount).Where(i => i % Stretch == 0)];

    [Theory]
    [MemberData(nameof(Firsts))]
    public void Every_flag_is_solved_by_pressing_where_its_swatches_and_segments_are_drawn(int first)
    {
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 0));
        var flagIds = game.Data.GetClassicLevelDataCollection().Select(level => level.FlagId).Skip(first).Take(Stretch).ToList();

        foreach (var flagId in flagIds)
        {
            game.PlayLevel(flagId);
            // The exception is caught only to put the flag id into the failure message.
            var error = Record.Exception(game.SolveLevel);
            Assert.True(error == null, $"{flagId}: {error}");
            game.Find<LevelCompletedModal>().Close();
            game.WaitForClosingDialogs();
        }

        Assert.Equal(flagIds.Count, game.Data.GetUniqueCompletedClassicLevelCount());
    }
}
