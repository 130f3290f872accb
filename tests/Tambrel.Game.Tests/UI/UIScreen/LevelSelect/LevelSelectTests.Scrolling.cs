/*
 * Scrolls the level list by wheel, drag, fling and jump button, and checks what is in view at each
 * point. Levels are judged by what their widgets show and by their world rectangles, and the
 * pinned header tells which chapter the list has reached. The sweep test looks again and again
 * while the list moves, whereas the others compare the state once it has settled or a press has
 * landed.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Scenes;
using Tambrel.Testing;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Game.Tests.UI.UIScreen.LevelSelect;

public sealed partial class LevelSelectTests
{
    /// <summary>
    /// The second value is the last level open at that progress: with 50 completed, 51 and 52 are
    /// open and 53 is locked.
    /// </summary>
    [Theory]
    [InlineData(50, 52)]
    [InlineData(2 * LevelCount + 100, 2 * LevelCount + 106)]
    public void From_end_to_end_and_back_every_level_shows_once_in_order_as_it_stands(int completed, int lastOpen)
    {
        using var game = GameDriver.Launch(new SavedProgress(completed));
        // Recording starts before the list opens, so the flags loaded first are caught too.
        var flags = game.Record<LevelSelectFlagLoadedSignal>();
        game.OpenLevelSelect();
        var flagIds = game.Data.GetClassicLevelDataCollection().ConvertAll(level => level.FlagId);
        // The list has one difficulty more than those completed: 494 levels of 197 each give 494 /
        // 197 + 1 = 3 rounds, or 591 numbers.
        var numbers = Enumerable.Range(1, (completed / LevelCount + 1) * LevelCount).ToArray();
        var (list, header) = (game.LevelList, game.Find<LevelSelectHeader>("PinnedHeader").ChapterHeaderText);
        List<string> pinned = [];
        game.ScrollToLevel(1);

        Assert.Equal(numbers, Sweep(notchesUp: -4));
        // Six chapters per difficulty are expected. These checks must come before the sweep back
        // up, which adds more names to the same list.
        Assert.Equal(numbers.Length / LevelCount * 6, pinned.Count);
        Assert.Equal(["Europe 1", "Asia 1", "Africa 1", "North America 1", "South America 1", "Oceania 1"], pinned[..6]);
        Assert.Equal($"Oceania {completed / LevelCount + 1}", pinned[^1]);
        Assert.Equal(numbers.Reverse(), Sweep(notchesUp: 4));

        // The numbers in the order in which they come into view, until the wheel moves the list no further.
        List<int> Sweep(float notchesUp)
        {
            List<int> entered = [];
            int[] visible = [];
            // No comparison with NaN is true, so the first look at rest turns the wheel instead of
            // ending the sweep.
            var turnedAt = float.NaN;
            game.WaitUntil(LookAndTurn, seconds: 200, what: "the end of the list");
            return entered;

            bool LookAndTurn()
            {
                var levels = list.Content.Children.Cast<ClassicLevelSelectRow>()
                    .SelectMany(row => row.LevelSelectBtContainer.Children.Cast<ClassicLevelSelectBt>())
                    .Where(level => level.IsShown && level.WorldRect.Overlaps(list.WorldRect));
                // This sorts into reading order, the top row first and each row from left to
                // right. CheckedNumber also verifies the look of each level on the way.
                var now = levels.OrderBy(it => -it.WorldRect.Y).ThenBy(it => it.WorldRect.X).Select(CheckedNumber).ToArray();
                Assert.Equal(Enumerable.Range(now[0], now.Length), now);
                // Only numbers missing from the previous look are added, so a level that left the
                // view and came back would be listed twice and fail the test. On the way up the
                // order is reversed, as lower numbers then come in last.
                entered.AddRange((notchesUp < 0 ? now : now.Reverse()).Except(visible));
                visible = now;
                if (pinned.LastOrDefault() != header.Text)
                    pinned.Add(header.Text);

                // The wheel is turned only when the list is at rest. If it then rests where it was
                // at the last turn, the end is reached.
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
            // Single fails if a level shows none of the three looks or more than one.
            var look = new[] { level.Completed, level.UnlockedNotCompleted, level.Locked }.Single(one => one.Visuals.IsShown);
            var number = int.Parse(look.LevelNumberText.Text);
            var expected = number <= completed ? level.Completed : number <= lastOpen ? level.UnlockedNotCompleted : level.Locked;
            Assert.Same(expected, look);
            // The flag is compared only while the list rests; by then it must have been loaded.
            if (number <= completed && !list.IsMoving)
            {
                // Flags repeat with each difficulty: number 198 gives (198 - 1) % 197 = 0, the
                // first flag again.
                var flagId = flagIds[(number - 1) % LevelCount];
                var shown = flags.FindLast(it => it.FlagAsset.FlagUIData.FlagSprite == level.CompletedFlagImage.Sprite);
                Assert.Equal(flagId, shown?.FlagAsset.FlagId);
                Assert.Equal($"FLAG_NAME_{flagId.ToUpperInvariant()}", level.LevelNameText.Key);
            }

            return number;
        }
    }

    /// <summary>
    /// The percentage belongs to the chapter and is rounded down: 45 of the 46 levels in Europe are
    /// 97.8, shown as 97%. The banner instead counts completed levels over all chapters.
    /// </summary>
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
        // Comparing the whole list also proves that no second banner is visible.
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
        // The fling is still running after these steps, so the press that follows has to catch the
        // list and not open the level beneath it.
        game.Step(5);
        game.PressAt(game.VisibleLevels[3].WorldRect.Center);

        Assert.False(game.LevelList.IsMoving);
        Assert.Empty(plays);
    }

    [Theory]
    [InlineData(1, "JumpDownButton")]
    [InlineData(120, "JumpUpButton")]
    public void Far_from_the_next_level_one_button_leads_back_to_it(int farLevel, string button)
    {
        using var game = InLevelSelect(completed: 60);
        game.Data.SaveCurrentClassicLevel("fr", 0, 0);
        // Recording starts after the list has opened, so the one signal expected below is that of
        // the jump.
        var setups = game.Record<LevelSelectScrollSetupSignal>();
        game.Wait(3);
        Assert.Empty(JumpButtons());

        game.ScrollToLevel(farLevel);
        Assert.Equal([button], JumpButtons());
        game.Wait(1);
        AssertCoversNothing(game, game.Find<Node>(button).WorldRect);

        game.Press(button);
        game.Wait(1);
        Assert.Empty(JumpButtons());
        // With 60 levels completed the next is number 61, which the signal gives as index 60. The
        // level saved as current appears there only as a flag id.
        Assert.Equal((61, "Asia 1"), (GameDriver.NumberOf(game.VisibleLevels[0]), PinnedHeader(game).Name));
        Assert.Equal([new("asia", 1, game.Data.GetCurrentClassicLevelFlagId(), 60, 0)], setups);

        string[] JumpButtons() =>
            [.. game.All<LevelSelectScrollButton>().Where(it => it.Button.IsShown).Select(it => it.Button.Name)];
    }

    // Neither a level, its number included, nor the name of the chapter lies under the arrow.
    private static void AssertCoversNothing(GameDriver game, Rect arrow)
    {
        var view = game.LevelList.WorldRect;
        var levelParts = game.VisibleLevels.SelectMany(level => level.SelfAndDescendants()).Where(part => part.IsShown);
        // Each part is cut to the view of the list first, since what lies outside it cannot be
        // seen under the arrow.
        Assert.DoesNotContain(levelParts, part => part.WorldRect.Intersect(view).Overlaps(arrow));
        Assert.False(game.Find<LevelSelectHeader>("PinnedHeader").ChapterHeaderText.WorldRect.Overlaps(arrow));
    }

    private static (string Name, string Percentage) PinnedHeader(GameDriver game)
    {
        var header = game.Find<LevelSelectHeader>("PinnedHeader");
        return (header.ChapterHeaderText.Text, header.ChapterCompletionPercentageText.Text);
    }
}
