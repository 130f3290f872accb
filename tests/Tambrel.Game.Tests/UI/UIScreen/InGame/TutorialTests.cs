/*
 * Plays the classic and the daily tutorial as an obedient, a hasty and a rushing player would.
 * Launch without progress leads into the classic tutorial, and DailyFlagTutorialDone = false into
 * the daily one. The tests wait for boxes by their text key and press the dimmer, the palette or
 * the flag to move on. Recorded signals show how often a tutorial began or completed, so recording
 * has to start before the play that raises them.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Character;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Flag;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen.InGame;

public sealed class TutorialTests
{
    [Fact]
    public void The_first_level_lets_the_player_do_only_what_it_asks_for()
    {
        using var game = GameDriver.Launch();
        var completions = game.Record<TutorialCompleteSignal>();
        game.Press("PlayButton");
        Assert.Contains("Brushy, and this is Geo", game.WaitForTutorialBox("TUTORIAL_CLASSIC_WELCOME").MessageLocalizedText.Text);
        // Back must not leave the level during the welcome, since the next press still has to move
        // the tutorial on.
        game.PressBack();
        game.Press("TutorialDimmer");

        game.WaitForTutorialBox("TUTORIAL_CLASSIC_PICK_COLOR");
        game.SelectColor(game.Segments[0].RightColor);
        // Picking the colour is not enough: the segment takes paint only when the next box asks
        // for it.
        Assert.False(game.Segments[0].IsPaintable);

        var arrow = game.WaitForTutorialBox("TUTORIAL_CLASSIC_PAINT").ArrowContainerTransform;
        // The hit test at the arrow finds a child of the first segment, so the arrow points at
        // that segment and nothing lies over it there.
        Assert.Same(game.Segments[0], game.Stage.Input.HitTest(arrow.WorldPosition)?.Parent);
        game.PressSegment(0);
        // The second segment is pressed too, to show that only the one asked for takes paint.
        game.PressSegment(1);
        Assert.Equal([true, false, false], game.Segments.Select(segment => segment.IsPainted));

        game.Press("UndoButton");
        Assert.False(game.Segments[0].IsPainted);
        game.PaintFlag();
        game.WaitForTutorialBox("TUTORIAL_CLASSIC_SUBMIT");

        // The flag takes no paint until the submit, so nothing can be taken back either, and nothing looks as if it could.
        Assert.All(
            [game.Find<Button>("UndoButton"), game.Find<Button>("UnpaintButton")],
            button => Assert.False(button.Interactable || game.CanPress(button)));

        game.Press("SubmitButton");
        game.Press("ContinueButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        Assert.Equal([new("classic")], completions);
    }

    [Fact]
    public void A_hasty_player_who_gets_the_first_flag_wrong_can_still_finish_it()
    {
        using var game = GameDriver.Launch();
        game.Press("PlayButton");
        game.Press("TutorialDimmer");
        game.SubmitWrongFlag();
        // A wrong submission does not complete the tutorial; only the solved level below does.
        Assert.False(game.Data.HasCompletedClassicTutorial());

        game.SolveLevel();
        Assert.True(game.Data.HasCompletedClassicTutorial());
    }

    [Fact]
    public void The_daily_tutorial_moves_on_with_a_press_anywhere_and_is_shown_once()
    {
        using var game = GameDriver.Launch(new SavedProgress { DailyFlagTutorialDone = false });
        var (begins, completions) = (game.Record<TutorialBeginSignal>(), game.Record<TutorialCompleteSignal>());
        game.PlayDailyFlag();
        game.WaitForTutorialBox("TUTORIAL_DAILY_WELCOME");

        // Closing a dialog makes the flag paintable, which must not let a press through to it.
        game.Press("CoinsCounter");
        game.WaitForDialog("shop");
        game.PressBack();
        // Without this wait the presses below could meet the closing dialog instead of the
        // tutorial.
        game.WaitForClosingDialogs();

        foreach (var key in (string[])["WELCOME", "FLAG", "TRIES", "MARKS"])
        {
            // A brace left in the text would mean a placeholder that was never filled in.
            Assert.DoesNotContain('{', game.WaitForTutorialBox($"TUTORIAL_DAILY_{key}").MessageLocalizedText.Text);
            // The press lands on the flag itself, yet it may only move the tutorial on and must
            // not paint.
            game.PressAt(game.Segments[1].ToWorld(game.Segments[1].Center));
        }

        game.PaintSegment(1);
        // On the second visit the segment can be painted without any box being dismissed, and both
        // signals have still been raised just once.
        game.PlayDailyFlag();
        game.PaintSegment(1);
        Assert.Equal([new("daily_flag")], begins);
        Assert.Equal([new("daily_flag")], completions);
    }

    [Fact]
    public void A_press_as_soon_as_a_box_goes_reaches_the_palette_and_the_flag()
    {
        using var game = GameDriver.Launch();
        game.Press("PlayButton");
        game.WaitForTutorialBox("TUTORIAL_CLASSIC_WELCOME");
        game.Press("TutorialDimmer");
        game.WaitForTutorialBox("TUTORIAL_CLASSIC_PICK_COLOR");
        game.SelectColor(game.Segments[0].RightColor);
        var box = game.WaitForTutorialBox("TUTORIAL_CLASSIC_PAINT");
        game.PressSegment(0);
        // IsHolding turns false as soon as the box starts to go, so the presses below come at the
        // earliest moment a player could make them.
        game.WaitUntil(() => !box.ShowAndHideMessageFeedback.IsHolding, what: "the box to go");

        PressAtOnce(game, game.Segments[1]);

        Assert.Equal(game.Segments[1].RightColor, game.Segments[1].PaintedColor);
    }

    [Fact]
    public void Rushing_through_the_daily_tutorial_shows_every_box_once_and_loses_no_press()
    {
        using var game = GameDriver.Launch(new SavedProgress { DailyFlagTutorialDone = false });
        var completions = game.Record<TutorialCompleteSignal>();
        game.PlayDailyFlag();
        var message = game.WaitForTutorialBox("TUTORIAL_DAILY_WELCOME");
        List<string?> shown = [];
        // Four boxes are expected. The limit of 5 ends the loop if the tutorial never completes,
        // and the surplus key then fails the comparison below.
        while (completions.Count == 0 && shown.Count < 5)
        {
            // All boxes share one widget whose text changes, so the key is read afresh on each
            // pass.
            shown.Add(message.MessageLocalizedText.Key);
            // The second press comes while the box is already going. It must not skip the next
            // box, or a key would be missing from the list.
            PressTwice(game);
            game.WaitUntil(() => message.ShowAndHideMessageFeedback.IsHolding || completions.Count > 0, what: "a box");
        }

        PressAtOnce(game, game.Segments[1]);

        Assert.Equal(["TUTORIAL_DAILY_WELCOME", "TUTORIAL_DAILY_FLAG", "TUTORIAL_DAILY_TRIES", "TUTORIAL_DAILY_MARKS"], shown);
        Assert.Equal(game.Segments[1].RightColor, game.Segments[1].PaintedColor);
        // Two more seconds give a late box time to turn up, and the character time to return to
        // idle.
        game.Wait(2);
        Assert.Null(game.TryFind<Label>("TutorialText"));
        Assert.Equal("Idle", game.Find<InGameCharacter>().AnimationStateMachine.Current.Name);
        game.SolveLevel();
    }

    private static void PressTwice(GameDriver game)
    {
        var flag = game.Segments[1].ToWorld(game.Segments[1].Center);
        game.PressAt(flag);
        game.PressAt(flag);
    }

    /// <summary>Picks the segment's colour and presses the segment in the next frame, without waiting for either.</summary>
    private static void PressAtOnce(GameDriver game, FlagSegment segment)
    {
        // Single also demands that the palette offers this colour exactly once.
        var swatch = game.All<ColorChoice>().Single(choice => choice.Color == segment.RightColor).Toggle;
        game.PressAt(swatch.WorldRect.Center);
        game.PressAt(segment.ToWorld(segment.Center));
    }
}
