using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Testing;
using Tambrel.UI.Common;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Game.Tests.UI.UIScreen.LevelSelect;

public sealed class LevelSelectTests
{
    private const int LevelCount = 197;

    [Theory]
    [InlineData(50, 52)]
    [InlineData(2 * LevelCount + 100, 2 * LevelCount + 106)]
    public void From_end_to_end_and_back_every_level_shows_once_in_order_as_it_stands(int completed, int lastOpen)
    {
        using var game = GameDriver.Launch(new SavedProgress(completed));
        var flags = game.Record<LevelSelectFlagLoadedSignal>();
        game.OpenLevelSelect();
        var flagIds = game.Data.GetClassicLevelDataCollection().ConvertAll(level => level.FlagId);
        var numbers = Enumerable.Range(1, (completed / LevelCount + 1) * LevelCount).ToArray();
        var (list, header) = (game.LevelList, game.Find<LevelSelectHeader>("PinnedHeader").ChapterHeaderText);
        List<string> pinned = [];
        game.ScrollToLevel(1);

        Assert.Equal(numbers, Sweep(notchesUp: -4));
        Assert.Equal(numbers.Length / LevelCount * 6, pinned.Count);
        Assert.Equal(["Europe 1", "Asia 1", "Africa 1", "North America 1", "South America 1", "Oceania 1"], pinned[..6]);
        Assert.Equal($"Oceania {completed / LevelCount + 1}", pinned[^1]);
        Assert.Equal(numbers.Reverse(), Sweep(notchesUp: 4));

        // The numbers in the order in which they come into view, until the wheel moves the list no further.
        List<int> Sweep(float notchesUp)
        {
            List<int> entered = [];
            int[] visible = [];
            var turnedAt = float.NaN;
            game.WaitUntil(LookAndTurn, seconds: 200, what: "the end of the list");
            return entered;

            bool LookAndTurn()
            {
                var levels = list.Content.Children.Cast<ClassicLevelSelectRow>()
                    .SelectMany(row => row.LevelSelectBtContainer.Children.Cast<ClassicLevelSelectBt>())
                    .Where(level => level.IsShown && level.WorldRect.Overlaps(list.WorldRect));
                var now = levels.OrderBy(it => -it.WorldRect.Y).ThenBy(it => it.WorldRect.X).Select(CheckedNumber).ToArray();
                Assert.Equal(Enumerable.Range(now[0], now.Length), now);
                entered.AddRange((notchesUp < 0 ? now : now.Reverse()).Except(visible));
                visible = now;
                if (pinned.LastOrDefault() != header.Text)
                    pinned.Add(header.Text);

                if (list.IsMoving)
                    return false;
                if (Math.Abs(list.ScrolledLines - turnedAt) < 0.01f)
                    return true;

                turnedAt = list.ScrolledLines;
                game.TurnWheel(list.WorldRect.Center, notchesUp);
                return false;
            }
        }

        int CheckedNumber(ClassicLevelSelectBt level)
        {
            var look = new[] { level.Completed, level.UnlockedNotCompleted, level.Locked }.Single(one => one.Visuals.IsShown);
            var number = int.Parse(look.LevelNumberText.Text);
            var expected = number <= completed ? level.Completed : number <= lastOpen ? level.UnlockedNotCompleted : level.Locked;
            Assert.Same(expected, look);
            if (number <= completed && !list.IsMoving)
            {
                var flagId = flagIds[(number - 1) % LevelCount];
                var shown = flags.FindLast(it => it.FlagAsset.FlagUIData.FlagSprite == level.CompletedFlagImage.Sprite);
                Assert.Equal(flagId, shown?.FlagAsset.FlagId);
                Assert.Equal($"FLAG_NAME_{flagId.ToUpperInvariant()}", level.LevelNameText.Key);
            }

            return number;
        }
    }

    [Theory]
    [InlineData(0, 1, "Europe 1", "0%", "0/6")]
    [InlineData(45, 43, "Europe 1", "97%", "45/46")]
    [InlineData(46, 47, "Asia 1", "0%", "46/52")]
    [InlineData(196, 192, "Oceania 1", "92%", "196/197")]
    [InlineData(2 * LevelCount + 66, 461, "Asia 3", "41%", "460/464")]
    public void It_opens_at_the_current_level(int completed, int firstInView, string chapter, string percentage, string banner)
    {
        using var game = InLevelSelect(completed);

        Assert.Equal(firstInView, GameDriver.NumberOf(game.VisibleLevels[0]));
        Assert.Equal((chapter, percentage), PinnedHeader(game));
        Assert.Equal(
            [banner],
            game.All<LevelSelectHeader>()
                .Where(header => header is { Alpha: 1, LockedChapterPartBannerText.IsShown: true })
                .Select(header => header.LockedChapterPartBannerText.Text));
    }

    [Fact]
    public void Neither_a_drag_nor_catching_a_fling_is_a_press()
    {
        using var game = InLevelSelect(completed: 40);
        var plays = game.Record<PlayClassicGameRequestedSignal>();
        var card = game.ScrollToLevel(31).WorldRect.Center;

        // The card follows the pointer, and so is still under it when it is released.
        game.Drag(card, card + new Vector2(0, 60));
        game.Drag(card, card - new Vector2(0, 300), frames: 5, fling: true);
        game.Step(5);
        game.PressAt(game.VisibleLevels[3].WorldRect.Center);

        Assert.False(game.LevelList.IsMoving);
        Assert.Empty(plays);
    }

    [Fact]
    public void A_locked_level_says_what_unlocks_it_and_an_open_one_of_any_difficulty_is_played()
    {
        using var game = InLevelSelect(LevelCount + 4);
        var locked = game.ScrollToLevel(LevelCount + 7);
        var hint = locked.CompleteLevelsToUnlockLocalizedText;
        game.Press(locked);
        game.Wait(1);
        Assert.Equal((SceneNames.ClassicLevelSelectMenu, true), (game.SceneName, hint.IsShown));
        Assert.Contains("203", hint.Text);

        game.ScrollToLevel(LevelCount + 30);
        Assert.DoesNotContain(game.VisibleLevels, level => level.CompleteLevelsToUnlockLocalizedText.IsShown);

        game.OpenLevel(LevelCount + 6);
        Assert.Equal(("de", 1), (game.Data.GetCurrentClassicLevelFlagId(), game.Data.GetCurrentClassicLevelDifficultyLevel()));
        game.Press("QuitButton");
        game.OpenLevel(2);
        Assert.Equal(("pl", 0), (game.Data.GetCurrentClassicLevelFlagId(), game.Data.GetCurrentClassicLevelDifficultyLevel()));
    }

    [Theory]
    [InlineData(1, "JumpDownButton")]
    [InlineData(120, "JumpUpButton")]
    public void Far_from_the_next_level_one_button_leads_back_to_it(int farLevel, string button)
    {
        using var game = InLevelSelect(completed: 60);
        game.Data.SaveCurrentClassicLevel("fr", 0, 0);
        var setups = game.Record<LevelSelectScrollSetupSignal>();
        game.Wait(3);
        Assert.Empty(JumpButtons());

        game.ScrollToLevel(farLevel);
        Assert.Equal([button], JumpButtons());

        game.Press(button);
        game.Wait(1);
        Assert.Empty(JumpButtons());
        Assert.Equal((61, "Asia 1"), (GameDriver.NumberOf(game.VisibleLevels[0]), PinnedHeader(game).Name));
        Assert.Equal([new("asia", 1, game.Data.GetCurrentClassicLevelFlagId(), 60, 0)], setups);

        string[] JumpButtons() =>
            [.. game.All<LevelSelectScrollButton>().Where(it => it.Button.IsShown).Select(it => it.Button.Name)];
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

        game.ScrollToLevel(1);
        var level = game.ScrollToLevel(50);
        Assert.Empty(Revealing());
        Assert.True(level.CompletedFlagImage is { Enabled: true, WorldRect.Width: > 100 });

        int[] Revealing() =>
            [.. game.VisibleLevels.Where(it => it.JustCompletedLevelFeedbackPlayer.IsPlaying).Select(GameDriver.NumberOf)];
    }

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
            game = GameDriver.Launch(platform: device);
            game.OpenLevelSelect();
            game.WaitForDialog(dialog);
        }

        var amounts = Array.ConvertAll(game.RewardAmounts, long.Parse);
        game.CollectReward();
        game.OpenLevel(completed + 1);
        game.SolveLevel();
        game.Press("ContinueButton");
        game.OpenLevel(completed + 2);

        var expected = new Balances(10 + amounts[0], 10 + amounts[1]);
        Assert.Equal((expected, expected), (game.SavedBalances, game.FetchRemoteBalances()));
        game.Dispose();
    }

    [Fact]
    public void The_daily_flag_is_marked_until_it_is_played_and_back_closes_a_dialog_before_it_leaves()
    {
        using var game = InLevelSelect(completed: 1);
        Assert.True(game.Find<AlertImage>().Image.IsShown);
        Assert.Equal($"{game.Platform.Clock.Now.Month}", game.Find<ClassicLevelSelectMenuManager>().MonthNumberText.Text);

        game.OpenDailyFlag();
        game.SolveLevel();
        game.Press("ContinueButton");
        game.OpenLevelSelect();
        Assert.False(game.Find<AlertImage>().Image.IsShown);

        game.Press("DailyFlagButton");
        game.WaitForDialog("unavailable_daily_flag");
        game.PressBack();
        game.Wait(1);
        Assert.Equal((SceneNames.ClassicLevelSelectMenu, 0), (game.SceneName, game.DialogIds.Length));
        game.PressBack();
        game.WaitForScene(SceneNames.MainMenu);
    }

    private static GameDriver InLevelSelect(int completed)
    {
        var game = GameDriver.Launch(new SavedProgress(completed));
        game.OpenLevelSelect();
        return game;
    }

    private static (string Name, string Percentage) PinnedHeader(GameDriver game)
    {
        var header = game.Find<LevelSelectHeader>("PinnedHeader");
        return (header.ChapterHeaderText.Text, header.ChapterCompletionPercentageText.Text);
    }
}
