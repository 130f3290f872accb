/*
 * Plays the daily flag through a GameDriver and checks its limit of five submissions, its progress
 * across restarts and its localized date. Unlike a classic level, a day can be lost, and an
 * unfinished day is kept and resumed. The tests read the attempt from the header through Counter,
 * and pass a HeadlessPlatform from one game to the next to see what was stored. The expected dates
 * and month totals rest on the platform's clock, which starts on 12 March 2026.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Gameplay.GameManagers;

public sealed class DailyFlagLevelTests
{
    [Fact]
    public void The_last_wrong_submission_fails_the_day()
    {
        using var game = GameDriver.Launch(new SavedProgress());
        var ends = game.Record<DailyFlagLevelEndSignal>();
        game.PlayDailyFlag();
        Assert.True(game.PaletteColors.Count >= 6);
        for (var attempt = 1; attempt <= 5; attempt++)
        {
            // The counter names the attempt about to be made: 1/5 before the first submission and
            // 5/5 before the last.
            Assert.Equal($"{attempt}/5", Counter(game));
            game.SubmitWrongFlag();
        }

        game.WaitForDialog("level_completed");
        // Backing out of the dialog must neither reopen the day for painting nor move the counter
        // past 5/5.
        game.PressBack();
        game.Wait(2);
        Assert.Equal("5/5", Counter(game));
        Assert.Contains(game.All<Label>(), label => label.Text == "Out of tries");
        // A share button may exist as long as it cannot be pressed.
        Assert.Null(game.All<Button>().FirstOrDefault(button => button.Name == "ShareButton" && game.CanPress(button)));
        Assert.DoesNotContain(game.Segments, segment => segment.IsPaintable);
        // A lost day is finished as well, so nothing is left to resume.
        Assert.False(game.Data.HasPendingDailyFlagLevel());

        game.Press("ContinueButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        // The single entry shows that the end is reported once, in spite of the back key.
        Assert.Equal([(false, true, 5)], ends.Select(end => (end.Success, end.Failed, end.WrongSubmitCount)));
        Assert.Equal(0, game.Data.GetTotalCompletedDailyFlagLevelCount());
    }

    // The game is killed so long after the day's winning submit, before the dialog, and started again on its files as they were.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1.5f)]
    public void A_daily_win_outlives_a_kill_during_the_celebration_and_counts_once(float secondsAfterSubmit)
    {
        HeadlessPlatform killed;
        using (var game = GameDriver.Launch(new SavedProgress()))
        {
            game.PlayDailyFlag();
            game.SolveLevel();
            game.Press("ContinueButton");
            game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
            // A new day is needed for a second daily flag. It falls on 13 March, in the same
            // month, so the total and the month's count both become 2.
            game.Platform.Clock.Now += TimeSpan.FromDays(1);
            game.PlayDailyFlag();
            killed = game.SubmitAndCopyAsKilled(secondsAfterSubmit);
        }

        using (killed)
        using (var restarted = GameDriver.Launch(platform: killed))
        {
            var data = restarted.Data;
            // A win counted again at the restart would give 3 here, and a lost one would give 1.
            Assert.Equal((2, 2, false), (data.GetTotalCompletedDailyFlagLevelCount(), data.GetMonthCompletedDailyFlagLevelCount(),
                data.HasPendingDailyFlagLevel()));
            Assert.Empty(data.GetDailyFlagLevelWrongSubmits());
        }
    }

    [Fact]
    public void The_day_is_taken_up_after_a_restart_and_shared_whole()
    {
        using var platform = new HeadlessPlatform();
        using (var first = GameDriver.Launch(new SavedProgress(), platform))
        {
            first.PlayDailyFlag();
            // Only segment 1 gets its right colour, which makes the first shared row red, green,
            // red, red.
            foreach (var segment in first.Segments)
                first.PaintSegment(segment.Id, segment.Id == 1 ? segment.RightColor : first.PaletteColors[^1]);
            first.Press("SubmitButton");
        }

        using var game = GameDriver.Launch(platform: platform);
        var ends = game.Record<DailyFlagLevelEndSignal>();
        game.PlayDailyFlag();
        // The submission made before the restart stays spent.
        Assert.Equal("2/5", Counter(game));
        // Only the rightly painted segment comes back, and it is locked. The wrong colours are
        // gone, which leaves nothing to undo.
        Assert.Equal([1], game.Segments.Where(segment => segment.IsPainted).Select(segment => segment.Id));
        Assert.True(game.Segments[1].IsLockedCorrectlyPainted);
        Assert.False(game.Find<Button>("UndoButton").Interactable);

        game.SolveLevel();
        game.Press("ShareButton");
        // The first row comes from before the restart. 1/31 is one win out of the 31 days of
        // March.
        Assert.Equal(
            "Morvane Daily Flag\nMar 12, 2026\n🟥🟩🟥🟥\n🟩🟩🟩🟩\nThis Month 📅 1/31\nTotal Completed 🏁 1\n"
                + "#Morvane\nJoin Me! https://morvane.example/play",
            platform.Clipboard);
        // The wrong submission from before the restart is in the total of 1, while the last try,
        // begun after it, has 0.
        Assert.Equal([(true, 1, 0)], ends.Select(end => (end.Success, end.WrongSubmitCount, end.LastTryWrongSubmitCount)));
        Assert.False(game.Data.HasPendingDailyFlagLevel());
    }

    [Fact]
    public void The_date_follows_the_language_in_its_words_and_their_order()
    {
        using var game = GameDriver.Launch(new SavedProgress());
        game.PlayDailyFlag();
        Assert.Equal("Mar 12", game.Find<Label>("DateHeader").Text);

        // The level stays open while the language changes, so the labels must follow without being
        // reopened.
        game.Data.SelectLocale("fr");
        Assert.Equal(("12 mars", "1/5"), (game.Find<Label>("DateHeader").Text, Counter(game)));

        game.Data.SelectLocale("ru");
        Assert.Equal("12 мар.", game.Find<Label>("DateHeader").Text);

        game.Data.SelectLocale("ja");
        Assert.Equal("3月12日", game.Find<Label>("DateHeader").Text);

        // Persian has a calendar of its own, in which this day is the 21st of Esfand.
        game.Data.SelectLocale("fa");
        Assert.Equal("12 مارس", game.Find<Label>("DateHeader").Text);
    }

    /// <summary>
    /// In a daily level this label holds the attempt and the limit, where a classic level shows the
    /// country.
    /// </summary>
    private static string Counter(GameDriver game) => game.Find<Label>("BottomHeader").Text;
}
