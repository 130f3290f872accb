/*
 * Covers what the level list does around playing: locked and open levels, the reveal of a finished
 * flag, rewards, the daily flag, and content that cannot be loaded. Most tests launch with a
 * number of completed levels, open the list, play a level and return to see what has changed.
 * InLevelSelect does the first two steps; tests that need their own clock, content folder or
 * second launch create a HeadlessPlatform and pass it in.
 */
using Tambrel.Common;
using Tambrel.Testing;
using Tambrel.UI.Common;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Game.Tests.UI.UIScreen.LevelSelect;

public sealed partial class LevelSelectTests
{
    /// <summary>
    /// One difficulty has this many levels, so LevelCount + 6 is the sixth flag at the second
    /// difficulty, which has index 1.
    /// </summary>
    private const int LevelCount = ShippedContent.LevelCount;

    [Fact]
    public void A_locked_level_says_what_unlocks_it_and_an_open_one_of_any_difficulty_is_played()
    {
        using var game = InLevelSelect(LevelCount + 4);
        // With LevelCount + 4 = 201 completed, levels up to 203 are open and 204 is the first
        // locked one. Its hint therefore asks for 203.
        var locked = game.ScrollToLevel(LevelCount + 7);
        var hint = locked.CompleteLevelsToUnlockLocalizedText;
        game.Press(locked);
        game.Wait(1);
        Assert.Equal((SceneNames.ClassicLevelSelectMenu, true), (game.SceneName, hint.IsShown));
        Assert.Contains("203", hint.Text);

        // Levels that come into view further down must not carry over the hint of the one pressed.
        game.ScrollToLevel(LevelCount + 30);
        Assert.DoesNotContain(game.VisibleLevels, level => level.CompleteLevelsToUnlockLocalizedText.IsShown);

        game.OpenLevel(LevelCount + 6);
        Assert.Equal(("de", 1), (game.Data.GetCurrentClassicLevelFlagId(), game.Data.GetCurrentClassicLevelDifficultyLevel()));
        game.Press("QuitButton");
        // A completed level of the lower difficulty can still be played, and opening it sets the
        // saved difficulty back to 0.
        game.OpenLevel(2);
        Assert.Equal(("pl", 0), (game.Data.GetCurrentClassicLevelFlagId(), game.Data.GetCurrentClassicLevelDifficultyLevel()));
    }

    [Fact]
    public void A_flag_just_completed_is_revealed_in_view_and_only_once()
    {
        using var game = InLevelSelect(completed: 49);
        game.OpenLevel(50);
        game.SolveLevel();
        game.Press("ContinueButton");
        game.OpenLevelSelect();

        game.WaitUntil(() => Revealing().Length > 0);
        Assert.Equal([50], Revealing());

        // The list is scrolled away and back to show that the reveal does not play again, while
        // the flag stays visible at its full size.
        game.ScrollToLevel(1);
        var level = game.ScrollToLevel(50);
        Assert.Empty(Revealing());
        Assert.True(level.CompletedFlagImage is { Enabled: true, WorldRect.Width: > 100 });

        int[] Revealing() =>
            [.. game.VisibleLevels.Where(it => it.JustCompletedLevelFeedbackPlayer.IsPlaying).Select(GameDriver.NumberOf)];
    }

    /// <summary>
    /// Level 6 ends a part of a chapter and level 46 a whole chapter, which has its own dialog.
    /// With quits set, the game is closed before the reward is collected.
    /// </summary>
    [Theory]
    [InlineData(5, false, "completed_chapter_part_free_reward")]
    [InlineData(5, true, "completed_chapter_part_free_reward")]
    [InlineData(45, true, "completed_chapter_free_reward")]
    public void The_last_level_of_a_part_pays_once_and_opens_the_next_part(int completed, bool quits, string dialog)
    {
        using var device = new HeadlessPlatform();
        var game = GameDriver.Launch(new SavedProgress(completed), device);
        game.OpenLevel(completed + 1);
        game.SolveLevel();
        game.Press("ContinueButton");
        game.WaitForDialog(dialog);
        if (quits)
        {
            game.Dispose();
            // No progress is passed this time: the saved state comes from the device, which
            // outlives the first game. The uncollected reward must be offered again.
            game = GameDriver.Launch(platform: device);
            game.OpenLevelSelect();
            game.WaitForDialog(dialog);
        }

        // The amounts are read while the dialog shows them, before collecting closes it.
        var amounts = Array.ConvertAll(game.RewardAmounts, long.Parse);
        game.CollectReward();
        // The same level is solved again to show that it pays no second time. Opening the one
        // after it proves that the next part is open.
        game.OpenLevel(completed + 1);
        game.SolveLevel();
        game.Press("ContinueButton");
        game.OpenLevel(completed + 2);

        // Both balances start at 10, so they must have grown by exactly one reward.
        game.AssertBalances(new(10 + amounts[0], 10 + amounts[1]));
        // The variable is reassigned when the player quits, so it cannot be a using declaration
        // and the last game is disposed by hand.
        game.Dispose();
    }

    // A number on the calendar would read as the day: on the 29th of December, "12" looks wrong.
    [Fact]
    public void The_daily_flag_calendar_names_the_month_in_the_players_language()
    {
        using var device = new HeadlessPlatform { Clock = { Now = new(2026, 12, 29, 10, 0, 0, TimeSpan.Zero) } };
        using var game = GameDriver.Launch(new(CompletedLevels: 1), device);
        game.OpenLevelSelect();
        var month = game.Find<ClassicLevelSelectMenuManager>().MonthNumberText;

        // Select is lazy: each locale is chosen only when the assertion asks for its text, so the
        // month is read before the next locale replaces it.
        var shown = new[] { "en", "de", "ru", "ja", "ar" }.Select(locale =>
        {
            game.Stage.Localizer.TrySelect(locale);
            // A step of no time lets the label take up the new language while the clock stands
            // still.
            game.Step(seconds: 0);
            // A month that fits only in a smaller font yields "shrinks" and so fails the
            // comparison.
            return month.FittedFontSize < month.FontSize ? "shrinks" : month.Text;
        });

        Assert.Equal(["Dec", "Dez", "Дек.", "12月", "ديسمبر"], shown);
    }

    [Fact]
    public void The_daily_flag_is_marked_until_it_is_played_and_back_closes_a_dialog_before_it_leaves()
    {
        using var game = InLevelSelect(completed: 1);
        Assert.True(game.Find<AlertImage>().Image.IsShown);

        game.OpenDailyFlag();
        game.SolveLevel();
        game.Press("ContinueButton");
        game.OpenLevelSelect();
        Assert.False(game.Find<AlertImage>().Image.IsShown);

        // Once played, the daily flag opens a dialog instead of a level. The first Back closes
        // only that dialog, and the second leaves for the main menu.
        game.Press("DailyFlagButton");
        game.WaitForDialog("unavailable_daily_flag");
        game.PressBack();
        game.Wait(1);
        Assert.Equal((SceneNames.ClassicLevelSelectMenu, 0), (game.SceneName, game.DialogIds.Length));
        game.PressBack();
        game.WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>
    /// With null the flag file is missing altogether; the other case is JSON that breaks off before
    /// its closing brace.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"FlagId\": 3")]
    public void A_level_whose_flag_is_missing_or_damaged_says_so_and_the_list_stays_usable(string? flagFile)
    {
        using var content = new ScratchFolder();
        ShippedContent.CopyTo(content.Location, file => file != Path.Combine("flags", "it.json"));
        if (flagFile != null)
            File.WriteAllText(content.PathOf("flags/it.json"), flagFile);
        using var device = new HeadlessPlatform { ContentFolder = content.Location };
        using var game = GameDriver.Launch(new(CompletedLevels: 2), device);
        game.OpenLevelSelect();

        game.Press(game.ScrollToLevel(3));
        game.WaitUntil(() => game.DialogIds.Contains("damaged_content"), what: "the damaged-content dialog");
        Assert.Equal(SceneNames.ClassicLevelSelectMenu, game.SceneName);

        game.Press("FirstButton");
        // Another level still opens after the dialog is dismissed, so one bad file does not block
        // the list.
        game.OpenLevel(2);
        Assert.Equal("pl", game.Data.GetCurrentClassicLevelFlagId());
        Assert.All(game.Log.TakeProblems(), line => Assert.Contains("\"it\" could not be loaded", line));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static GameDriver InLevelSelect(int completed)
    {
        var game = GameDriver.Launch(new SavedProgress(completed));
        game.OpenLevelSelect();
        return game;
    }
}
