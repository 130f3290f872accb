/*
 * Checks the palette's layout, its presses and the effect of the darts booster on an Easel, which
 * holds just a flag and a palette. Stripes name the right colours and decoys the wrong ones, a
 * letter each, and the palette shows both together. The selected colour is read from a static
 * member of ColorSelector, which has to give the selection of the game that ran last.
 */
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Events;

namespace Tambrel.Game.Tests.Gameplay.Coloring;

public sealed class PaletteTests
{
    [Theory]
    [InlineData("RWR", "", "2")]
    [InlineData("RWBG", "YK", "6")]
    [InlineData("RWBG", "YKO", "4 3")]
    [InlineData("RWBGY", "KOPCMTL", "6 6")]
    public void Each_colour_gets_one_swatch_on_the_tray_and_all_of_it_takes_the_press(string stripes, string decoys, string rows)
    {
        using var easel = new Easel(stripes, decoys);
        var palette = easel.Game.Find<ColorSelector>();
        easel.Game.SelectColor(Easel.ColorOf(stripes[0])); // Until then the swatches take turns to swell.
        easel.Game.Wait(1);
        var choices = palette.GetTopLeftToBottomRightColorChoices();

        // Swatches at the same height form a row: five stripes and seven decoys make twelve
        // swatches and read "6 6".
        Assert.Equal(rows, string.Join(' ', choices.GroupBy(choice => choice.WorldPosition.Y).Select(row => row.Count())));
        foreach (var (choice, cell) in choices.ConvertAll(choice => (choice, choice.WorldRect)))
        {
            // Two opposite corners, one unit inside the cell, stand for the whole cell, not just
            // its middle.
            foreach (var corner in new[] { cell.Min + Vector2.One, cell.Max - Vector2.One })
            {
                Assert.True(palette.BackgroundImageRect.WorldRect.Contains(corner));
                easel.Game.PressAt(corner);
                easel.Game.Wait(0.5f);
                Assert.Equal(choice.Color, ColorSelector.SelectedColor);
                Assert.Equal([choice], choices.Where(it => it.IsSelected));
            }
        }
    }

    [Theory]
    [InlineData("RWBG", "YKO", 5, true)]
    [InlineData("RWBGY", "KOPCMTL", 10, false)]
    [InlineData("RW", "Y", 2, false)]
    public void Darts_take_the_decoy_in_hand_first_and_leave_a_palette_that_works(
        string stripes, string decoys, int left, bool losesRow)
    {
        using var easel = new Easel(stripes, decoys);
        var game = easel.Game;
        // Puts the last decoy both in hand and on the flag; the darts must then clear the
        // selection and blank the segment.
        game.PaintSegment(0, Easel.ColorOf(decoys[^1]));

        game.Bus.Fire<DartsBoosterRequestedSignal>();
        game.WaitUntil(() => game.All<ColorChoice>().Count() == left);

        Assert.Equal(ColorSelector.UnpaintedSegmentColor, ColorSelector.SelectedColor);
        Assert.False(game.Segments[0].IsPainted);
        Assert.StartsWith(stripes, Easel.Spell(game.PaletteColors));
        Assert.DoesNotContain(decoys[^1], Easel.Spell(game.PaletteColors));
        // One size signal comes from the first showing, and a second only when a row goes: seven
        // swatches in rows of 4 and 3 become five in one row, while twelve become ten and keep
        // both rows.
        Assert.Equal(losesRow ? 2 : 1, easel.Heard<ColorSelectorSizeUpdatedSignal>().Length);
        Assert.Equal(left == stripes.Length, easel.Heard<NoWrongColorChoiceDetectedSignal>() is [_]);

        game.PaintFlag();
        game.Wait(1);
        var tray = game.Find<ColorSelector>().BackgroundImageRect.WorldRect;
        Assert.All(game.All<ColorChoice>(), choice => Assert.True(tray.Grow(-60).Contains(choice.WorldPosition)));
    }

    [Fact]
    public void Two_games_that_take_turns_on_one_thread_each_paint_with_their_own_selection()
    {
        using var first = new Easel("RW");
        using var second = new Easel("RW");

        first.Game.SelectColor(Easel.ColorOf('R'));
        second.Game.PressSegment(0);
        Assert.Equal(("..", 1), (second.Paint, second.Heard<PaintAttemptedWithNoColorSignal>().Length));

        // The second game picks white in between, and the first must still paint red.
        second.Game.PaintSegment(1, Easel.ColorOf('W'));
        first.Game.PressSegment(0);
        Assert.Equal(("R.", ".W"), (first.Paint, second.Paint));
        Assert.Equal(Easel.ColorOf('R'), ColorSelector.SelectedColor);
    }
}
