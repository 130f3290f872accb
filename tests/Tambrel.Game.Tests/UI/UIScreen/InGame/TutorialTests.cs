using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Character;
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
        game.PressBack();
        game.Press("TutorialDimmer");

        game.WaitForTutorialBox("TUTORIAL_CLASSIC_PICK_COLOR");
        game.SelectColor(game.Segments[0].RightColor);
        Assert.False(game.Segments[0].IsPaintable);

        var arrow = game.WaitForTutorialBox("TUTORIAL_CLASSIC_PAINT").ArrowContainerTransform;
        Assert.Same(game.Segments[0], game.Stage.Input.HitTest(arrow.WorldPosition)?.Parent);
        game.PressSegment(0);
        game.PressSegment(1);
        Assert.Equal([true, false, false], game.Segments.Select(segment => segment.IsPainted));

        game.Press("UndoButton");
        Assert.False(game.Segments[0].IsPainted);
        game.PaintFlag();
        game.WaitForTutorialBox("TUTORIAL_CLASSIC_SUBMIT");
        Assert.False(game.CanPress(game.Find<Button>("UndoButton")));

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
        game.WaitForClosingDialogs();

        foreach (var key in (string[])["WELCOME", "FLAG", "TRIES", "MARKS"])
        {
            Assert.DoesNotContain('{', game.WaitForTutorialBox($"TUTORIAL_DAILY_{key}").MessageLocalizedText.Text);
            game.PressAt(game.Segments[1].ToWorld(game.Segments[1].Center));
        }

        game.PaintSegment(1);
        game.PlayDailyFlag();
        game.PaintSegment(1);
        Assert.Equal([new("daily_flag")], begins);
        Assert.Equal([new("daily_flag")], completions);
    }

    [Fact]
    public void Rushing_through_the_daily_tutorial_leaves_no_box_behind_and_brings_Geo_back()
    {
        using var game = GameDriver.Launch(new SavedProgress { DailyFlagTutorialDone = false });
        game.PlayDailyFlag();
        game.WaitForTutorialBox("TUTORIAL_DAILY_WELCOME");
        for (var press = 0; press < 4; press++)
            game.Press("TutorialDimmer");
        game.Wait(2);

        Assert.Null(game.TryFind<Label>("TutorialText"));
        Assert.Equal("Idle", game.Find<InGameCharacter>().AnimationStateMachine.Current.Name);
        game.SolveLevel();
    }
}
