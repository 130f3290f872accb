/*
 * Plays the flag's rules through signals and segment presses on an Easel: judging a submission,
 * undo, completeness, refused presses, the booster and the visual cues. Letters stand for colours,
 * so a test can compare the easel's Paint and Locks with short strings and count the signals
 * heard. The order of the signals matters, as a submission and the end of its feedback change
 * which segments can be painted.
 */
using Tambrel.Authoring.Art;
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Events;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Game.Tests.Gameplay;

public sealed class FlagTests
{
    // A verdict is written segment by segment: + right, ~ a colour that belongs elsewhere, - wrong.
    [Theory]
    [InlineData("RW", "WR", "~~")]
    [InlineData("RRW", "WWR", "~-~")]
    [InlineData("RWB", "RRB", "+-+")]
    [InlineData("RWBR", "GRRR", "-~-+")]
    [InlineData("RWB", "W.B", "~-+")]
    public void A_wrong_flag_is_judged_and_marked_segment_by_segment(string stripes, string paint, string verdict)
    {
        using var easel = new Easel(stripes, decoys: "G");
        var game = easel.Game;
        easel.PaintAll(paint);

        game.Bus.Fire<SubmittedPaintedClassicLevelFlagSignal>();

        // A colour counts as misplaced only as often as it is still wanted. With stripes RWBR
        // painted GRRR, the last R is right, which leaves one R wanted: the R on 1 gets ~ and the
        // R on 2 gets -.
        var judged = Assert.Single(easel.Heard<SubmittedWronglyPaintedFlagSignal>());
        Assert.Equal(IdsOf('+'), judged.CorrectlyPaintedSegmentIds);
        Assert.Equal(IdsOf('~'), judged.SecondaryMatchSegmentIds);
        Assert.Equal(IdsOf('-'), judged.NoMatchSegmentIds);
        Assert.Equal(
            verdict.Select(sign => sign switch { '+' => Icons.CheckBadge, '~' => Icons.SwapBadge, _ => Icons.CrossBadge }),
            game.Segments.Select(segment => game.Find<Image>($"Mark{segment.Id}").Sprite));
        Assert.DoesNotContain(game.Segments, segment => segment.IsPaintable);

        game.Bus.Fire<WrongFlagSubmitFeedbackEndedSignal>();
        // Once the feedback has ended and the wrong segments are blank, neither an undo nor a wipe
        // may touch the right ones, which are locked.
        game.Bus.Fire<UndoLastPaintRequestedSignal>();
        game.Bus.Fire<UnpaintFlagRequestedSignal>();

        Assert.Equal(string.Concat(stripes.Zip(verdict, (color, sign) => sign == '+' ? color : '.')), easel.Paint);
        Assert.Equal(string.Concat(verdict.Select(sign => sign == '+' ? 'x' : '.')), easel.Locks);
        Assert.All(game.Segments, segment => Assert.True(segment.IsPaintable));

        IEnumerable<int> IdsOf(char sign) => Enumerable.Range(0, verdict.Length).Where(id => verdict[id] == sign);
    }

    // A stroke is a segment's id and a colour. The states are the flag after the darts, and after each undo there is.
    [Theory]
    [InlineData("0R 0W", "", "W. R. ..")]
    [InlineData("0R 0R 1W", "", "RW R. ..")]
    [InlineData("0G 0R", "G", "R. ..")]
    [InlineData("0R 0G 0R", "G", "R. ..")]
    [InlineData("0R 1W 0G", "G", ".W ..")]
    [InlineData("0W 1R 0G 0Y 0W 1G 1W", "GY", "WW WR W. ..")]
    [InlineData("0G 1Y", "GY", "..")]
    public void Every_undo_changes_the_flag_and_none_brings_back_a_removed_colour(string strokes, string removed, string states)
    {
        using var easel = new Easel("RW", decoys: "GY");
        foreach (var stroke in strokes.Split(' '))
            easel.Game.PaintSegment(stroke[0] - '0', Easel.ColorOf(stroke[1]));
        // Removing a colour blanks the segments that show it and does not bring back what lay
        // beneath: 0R 1W 0G without G gives ".W".
        if (removed != "")
            easel.Game.Bus.Fire(new ColorChoicesRemovedSignal([.. removed.Select(Easel.ColorOf)]));

        List<string> seen = [easel.Paint];
        // Undoes until the easel hears that nothing is left; the limit of ten states ends the loop
        // if that does not come.
        while (easel.Heard<EmptyPrevPaintCommandsDetectedSignal>() is [] && seen.Count < 10)
        {
            // Take 0W 1R 0G 0Y 0W 1G 1W without G and Y. The first undo uncovers R on 1. The later
            // W on 0 now covers only an earlier W, so the next undo passes over it and takes the R
            // off: WW, WR, W., then blank.
            easel.Game.Bus.Fire<UndoLastPaintRequestedSignal>();
            seen.Add(easel.Paint);
        }

        Assert.Equal(states, string.Join(' ', seen));
        Assert.Single(easel.Heard<PrevPaintCommandDetectedSignal>());
    }

    [Theory]
    [InlineData("RW.", false, false, false)]
    [InlineData("RRR", false, true, false)]
    [InlineData("RBR", true, false, false)]
    [InlineData("BK.", false, false, true)]
    public void The_flag_is_complete_in_two_colours_or_more_and_its_borders_lighten_between_two_dark_ones(
        string paint, bool isComplete, bool isOneColor, bool hasBrightBorders)
    {
        using var easel = new Easel("RWB", decoys: "K");

        easel.PaintAll(paint);

        // Complete means painted throughout in more than one colour, right or wrong: RBR counts on
        // a flag of RWB, RRR does not.
        Assert.Equal(isComplete, easel.Heard<FlagCompletelyPaintedSignal>() is [_]);
        Assert.Equal(new(isOneColor), easel.Heard<FlagCompletelyPaintedWithSameColorStatusUpdatedSignal>()[^1]);
        Assert.Equal(
            hasBrightBorders ? 1 : 0,
            easel.Game.Find<Flag>().ShapeSpriteRenderer.Material.GetFloat(FlagProperties.SegmentBorderColorIsBright));
    }

    [Fact]
    public void A_press_paints_nothing_without_a_colour_under_a_dialog_or_on_a_locked_segment()
    {
        using var easel = new Easel("RWB");
        var game = easel.Game;
        // Paints segment 1 in its right colour and locks it; the flag has no segment 7, and that
        // id must change nothing.
        game.Bus.Fire(new CorrectlyPaintTheFlagSegmentsRequestedSignal([1, 7]));

        game.PressSegment(0);
        game.Bus.Fire<ActiveModalDetectedSignal>();
        // Under a dialog a press is not even an attempt, so the signal about a missing colour must
        // still be single at the end.
        game.PressSegment(0);
        game.SelectColor(Easel.ColorOf('R'));
        game.PressSegment(0);
        game.Bus.Fire<NoActiveModalDetectedSignal>();
        game.PressSegment(1);

        Assert.Equal(".W.", easel.Paint);
        Assert.Single(easel.Heard<PaintAttemptedWithNoColorSignal>());
        Assert.True(game.Segments[1].LockedFlagSegmentFeedback.IsPlaying);
    }

    [Fact]
    public void A_failed_flag_stays_unpaintable_whatever_ends_after_the_failure()
    {
        using var easel = new Easel("RW");
        var game = easel.Game;
        easel.PaintAll("WR");
        game.Bus.Fire<SubmittedPaintedDailyFlagLevelFlagSignal>();
        game.Bus.Fire<LevelFailureDetectedSignal>();
        game.WaitUntil(() => easel.Heard<LastWronglyPaintedFlagFeedbackFinishedSignal>() is [_]);

        // After an ordinary wrong submission this signal makes the segments paintable again; after
        // a failure it must not.
        game.Bus.Fire<WrongFlagSubmitFeedbackEndedSignal>();
        game.Bus.Fire<NoActiveModalDetectedSignal>();
        game.PressSegment(0);

        Assert.Equal("..", easel.Paint);
    }

    [Fact]
    public void The_booster_fills_blanks_then_mends_mistakes_then_says_that_all_is_right()
    {
        using var easel = new Easel("RWB");
        easel.PaintAll("RB.");

        // The blank on 2 is filled first although 1 is wrong. The second call mends 1, and the
        // third finds no mistake, so it locks the rest and sends the message.
        Assert.Equal(("RBB", "..x"), Boost());
        Assert.Equal(("RWB", ".xx"), Boost());
        Assert.Empty(easel.Heard<CorrectlyPaintedFlagMessageModalRequestedSignal>());
        Assert.Equal(("RWB", "xxx"), Boost());
        Assert.Single(easel.Heard<CorrectlyPaintedFlagMessageModalRequestedSignal>());

        (string, string) Boost()
        {
            easel.Game.Bus.Fire<CorrectPaintBoosterRequestedSignal>();
            return (easel.Paint, easel.Locks);
        }
    }

    [Fact]
    public void Blank_segments_pulse_while_a_colour_is_in_hand_and_bursts_end_by_themselves()
    {
        using var easel = new Easel("RWB");
        var game = easel.Game;
        easel.PaintAll("RW.");
        Assert.NotEmpty(game.All<PaintParticles>());

        // By the time the blank segment has dimmed, the two painted ones must still be at full
        // brightness and the particles gone.
        game.WaitUntil(() => game.Segments.Any(segment => segment.BackgroundBrightness < 0.9f));
        Assert.Equal([1, 1], game.Segments.Take(2).Select(segment => segment.BackgroundBrightness));
        Assert.Empty(game.All<PaintParticles>());

        game.Bus.Fire(new FlagCanStartDrawAttentionTweenStatusUpdateRequestedSignal(false));
        Assert.Equal(1, game.Segments[2].BackgroundBrightness);
    }
}
