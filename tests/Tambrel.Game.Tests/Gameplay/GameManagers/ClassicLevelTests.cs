/*
 * Plays classic levels from start to finish through a GameDriver, acting as a player does with
 * buttons and paint, then checks labels, recorded signals, the clipboard and the saved data. A
 * play runs from PlayLevel or OpenLevel through painting and SubmitButton to ContinueButton,
 * QuitButton or the back key, which lead to the level select. The restart tests run two games in
 * turn: the second is launched on the first one's HeadlessPlatform, or on a copy taken mid-play,
 * so whatever it knows of a win must have been stored by then.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Gameplay.GameManagers;

public sealed class ClassicLevelTests
{
    /// <summary>
    /// Italy is played twice: once with a wrong flag and a quit, once with a wrong flag and a win.
    /// This tells apart the counts that span both plays from those of the last play.
    /// </summary>
    [Fact]
    public void A_level_is_reported_saved_and_shared_with_this_plays_submissions()
    {
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 2));
        var ends = game.Record<ClassicLevelEndSignal>();
        game.PlayLevel("it");
        Assert.Equal(("Europe 1", "Italy"), (game.Find<Label>("TopHeader").Text, game.Find<Label>("BottomHeader").Text));
        game.SubmitWrongFlag();
        game.Press("QuitButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);

        game.PlayLevel("it");
        // One segment for each mark of the shared row: segment 0 is right (green), segment 1 gets
        // a colour that belongs to segment 2 (yellow), and segment 2 gets the palette's last
        // colour, a decoy (red).
        game.PaintSegment(0);
        game.PaintSegment(1, game.Segments[2].RightColor);
        game.PaintSegment(2, game.PaletteColors[^1]);
        game.Press("SubmitButton");
        game.SolveLevel();
        game.Press("ShareButton");

        // The grid has a row for each submission of this play only, so the wrong flag sent before
        // quitting is missing.
        Assert.Equal(
            "Morvane #3\n🌎 Italy\n🟩🟨🟥\n🟩🟩🟩\n📊 Difficulty 1\n🏁 Flags Painted 3\n"
                + "#Morvane\nJoin Me! https://morvane.example/play",
            game.Platform.Clipboard);
        Assert.Equal(1, game.Data.GetSocialSharingCount());
        // The win sets the stored count back to zero, after two wrong submissions over the two
        // plays.
        Assert.Equal(0, game.Data.GetClassicLevelWrongSubmitCount("it", 0));

        game.Press("ContinueButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        Assert.Equal(1, game.Data.GetCurrentSessionCompletedClassicLevelCount());
        // Quitting reports an end too. The win counts 2 wrong submissions in total but 1 in its
        // own play, and is still a first time because the earlier play did not complete the level.
        Assert.Equal(
            [(false, 1, 1, true), (true, 2, 1, true)],
            ends.Select(end => (end.Success, end.WrongSubmitCount, end.LastTryWrongSubmitCount, end.FirstTime)));
    }

    [Fact]
    public void Decoys_follow_the_difficulty_and_the_very_first_level_has_none()
    {
        using var game = GameDriver.Launch(new SavedProgress());
        game.PlayLevel("fr");
        var lists = game.Data.CurrentFlagAsset!.FlagGameplayData.WrongColorsPerDifficulty;
        // The three colours are the flag's own, so decoys start at index 3 of the palette in the
        // checks below.
        Assert.Equal(3, game.PaletteColors.Count);
        Assert.Null(game.TryFind<Button>("DartsBoosterButton"));

        game.PlayLevel("fr", difficultyLevel: 1);
        Assert.Equal(lists[1].MyList, game.PaletteColors[3..]);

        game.PlayLevel("fr", difficultyLevel: 40);
        // A difficulty beyond the last list falls back to that list instead of failing.
        Assert.Equal(lists[^1].MyList, game.PaletteColors[3..]);
        // Without this, the three colours of the first play could be explained by an empty list
        // for difficulty 0 rather than by the exception for the very first level.
        Assert.NotEmpty(lists[0].MyList);
    }

    /// <summary>
    /// Each expected string covers one level, and an empty one means that nothing was loaded or
    /// shown. With 10 levels completed, the second play shows the advert that the first one loaded;
    /// with 1 completed, it does neither.
    /// </summary>
    [Theory]
    [InlineData(10, "load", "show", "load")]
    [InlineData(1, "load", "", "load")]
    public void An_advert_is_loaded_one_level_before_it_is_shown(int completedLevels, params string[] expected)
    {
        using var game = GameDriver.Launch(new SavedProgress(completedLevels));
        // Requests are joined in the order they fire, so a doubled or additional one, such as
        // "loadshow", fails the comparison as well.
        var requests = "";
        game.Bus.Subscribe<RequestLoadInterstitialAdSignal>(() => requests += "load");
        game.Bus.Subscribe<RequestShowInterstitialAdSignal>(() => requests += "show");

        foreach (var request in expected)
        {
            requests = "";
            game.PlayLevel("fr");
            game.SolveLevel();
            game.Press("ContinueButton");
            game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
            Assert.Equal(request, requests);
        }
    }

    [Fact]
    public void A_win_cannot_be_backed_out_of_and_outlives_quitting_during_its_celebration()
    {
        // Created outside the first game so that its files are still there for the second.
        using var platform = new HeadlessPlatform();
        using (var game = GameDriver.Launch(new SavedProgress(), platform))
        {
            game.PlayLevel("pl");
            game.PaintFlag();
            game.Press("SubmitButton");
            game.PressBack();
            // Long enough for the back key to have had an effect, yet still before the dialog.
            // Leaving the block then quits the game in the middle of the celebration.
            game.Wait(0.5f);
            Assert.Equal(SceneNames.ClassicInGame, game.SceneName);
            Assert.Empty(game.DialogIds);
        }

        using var restarted = GameDriver.Launch(platform: platform);
        Assert.True(restarted.Data.ClassicLevelIsCompleted("pl", 0));
    }

    // The game is killed so long after the winning submit, before the dialog, and started again on its files as they were.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_win_and_its_reward_outlive_a_kill_during_the_celebration_and_are_paid_once(float secondsAfterSubmit)
    {
        HeadlessPlatform killed;
        Balances paid;
        using (var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 5)))
        {
            paid = game.SavedBalances;
            // Read before the win, while these are still the rewards of the part that level 6
            // completes. Index 0 holds the coins and index 1 the gems.
            var rewards = game.Data.GetCompletedClassicChapterPartRewards();
            paid = paid with { Coins = paid.Coins + rewards[0].Count, Gems = paid.Gems + rewards[1].Count };
            game.OpenLevel(6);
            killed = game.SubmitAndCopyAsKilled(secondsAfterSubmit);
        }

        using (killed)
        using (var restarted = GameDriver.Launch(platform: killed))
        {
            Assert.Equal(6, restarted.Data.GetUniqueCompletedClassicLevelCount());
            // The reward is already in the balance before its dialog is shown, so collecting it
            // below must add nothing.
            restarted.AssertBalances(paid);
            restarted.OpenLevelSelect();
            restarted.WaitForDialog("completed_chapter_part_free_reward");
            // Taking 10 off the expected balance leaves the reward alone, which holds only while
            // the saved progress starts with 10 coins and 10 gems.
            Assert.Equal(["+" + (paid.Coins - 10), "+" + (paid.Gems - 10)], restarted.RewardAmounts);
            restarted.CollectReward();

            // Opening the level select a second time would bring the dialog back if collecting had
            // not cleared its mark.
            restarted.PressBack();
            restarted.WaitForScene(SceneNames.MainMenu);
            restarted.OpenLevelSelect();
            restarted.Wait(1);
            Assert.Empty(restarted.DialogIds);
            restarted.AssertBalances(paid);
        }
    }

    // Killed in the very frame of the judging, after it, the game must have written the marks that the level select shows
    // the reward by: the end of the frame, which would write them too, never comes.
    [Fact]
    public void A_kill_in_the_frame_of_the_winning_submit_leaves_the_reward_dialog_for_the_level_select()
    {
        HeadlessPlatform? killed = null;
        using (var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 5)))
        {
            game.OpenLevel(6);
            // The copy is made inside the signal's handler, before the frame can end, and ??=
            // keeps the first one should the signal fire again.
            game.Bus.Subscribe<SubmittedCorrectlyPaintedFlagSignal>(() => killed ??= game.Platform.CopyAsKilled());
            game.PaintFlag();
            game.Press("SubmitButton");
        }

        using (killed)
        using (var restarted = GameDriver.Launch(platform: killed))
        {
            Assert.Equal(6, restarted.Data.GetUniqueCompletedClassicLevelCount());
            restarted.OpenLevelSelect();
            restarted.WaitForDialog("completed_chapter_part_free_reward");
        }
    }

    [Theory]
    [InlineData("SubmitButton")]
    [InlineData("DartsBoosterButton")]
    [InlineData("CorrectPaintBoosterButton")]
    public void The_back_key_during_an_effect_leaves_no_blocker_behind(string button)
    {
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 10));
        game.PlayLevel("it");
        // A wrong flag is needed for the SubmitButton case, since a win cannot be backed out of.
        game.PaintFlag(right: false);
        game.Press(button);
        Assert.True(game.Find<MouseBlocker>().IsBlockingMouse);

        game.PressBack();
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        // Gives any remainder of the interrupted effect time to run, so a blocker raised late
        // would be caught too.
        game.Wait(3);
        Assert.False(game.Find<MouseBlocker>().IsBlockingMouse);

        game.PlayLevel("it");
        game.SolveLevel();
    }

    [Fact]
    public void A_flag_that_fails_to_load_leads_back_to_the_level_select_even_in_the_tutorial()
    {
        using var game = GameDriver.Launch();
        // No flag goes by this name, so loading fails once the play signal is fired.
        game.Data.SaveCurrentClassicLevel("atlantis", difficultyLevel: 0, currentLevelIndex: 0);
        game.Bus.Fire<PlayClassicGameRequestedSignal>();

        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        game.Wait(3);
        // Exactly one problem may be logged, and it must name the flag.
        Assert.Contains("atlantis", Assert.Single(game.Log.TakeProblems()));
        Assert.False(game.Find<MouseBlocker>().IsBlockingMouse);
    }
}
