/*
 * Exercises the dialog shown after a solved level: its share note, the entrance of pole and flag,
 * the flag's fit and drawing, and the zoom and pan of its map. Tests open it through Show, which
 * feeds it a shipped flag's sprites and texts, then let game time pass and compare world
 * rectangles with values worked out from the layout. Positions are read only after a wait or a
 * press, because the parts move during the entrance and the zoom.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.UI.UIModal;

public sealed class LevelCompletedModalTests : DialogFixture
{
    [Fact]
    public void Sharing_says_so_for_a_moment_and_only_continuing_closes_the_dialog()
    {
        Show("cz", () => Game.Services.ShareSheet.Share("Solved", "https://example.com"));
        Assert.Equal(("Czechia", "<sprite=0> Prague"), (TextOf("FlagName"), TextOf("CapitalName")));

        Game.Press("ShareButton");
        var note = Game.Find<Node>("CopiedNote");
        Game.WaitUntil(() => !note.IsShown, seconds: 3);
        Game.Press("ContinueButton");
        Game.WaitForClosingDialogs();

        // Sharing leaves no trace between "first" and "continued", which shows that it does not
        // close the dialog. The button's callback comes before the closing signal.
        Assert.Equal(["+level_completed", "first", "continued", "-level_completed", "none"], Events);
    }

    // The note of a share belongs to its dialog: left behind, it would stand over the level list.
    [Fact]
    public void The_note_of_a_share_goes_with_its_dialog_and_one_made_without_a_dialog_keeps_its_time()
    {
        Show("fr", () => Game.Services.ShareSheet.Share("Solved", "https://example.com"));
        Game.Press("ShareButton");
        var note = Game.Find<Node>("CopiedNote");
        var share = Game.Find<Node>("ShareButton").WorldRect;
        // The note must begin at or above the button's upper edge. Moving the button's rectangle
        // to the note's height makes the overlap a test of the horizontal position alone.
        Assert.True(note.WorldRect.Min.Y >= share.Max.Y && note.WorldRect.Overlaps(share with { Y = note.WorldRect.Y }));

        Game.Press("ContinueButton");
        Game.WaitForClosingDialogs();
        Assert.False(note.IsShown);

        // With no dialog open, the note has to outlast the time a dialog's closing animation takes
        // and then disappear by itself.
        Game.Services.ShareSheet.Share("Solved", "https://example.com");
        Game.Wait(new Modal.Settings().IntroAndOutroAnimationSecondDuration);
        Assert.True(note.IsShown);
        Game.WaitUntil(() => !note.IsShown, seconds: 3);
    }

    [Fact]
    public void A_failed_flag_cannot_be_shared_and_still_unfolds_once_its_pole_has_arrived()
    {
        var modal = Show("cz", share: null);
        var start = modal.FlagpoleRect.LocalPosition.X;

        // The flag's horizontal scale must stay at zero until the pole has finished its slide of
        // 1000 units to the left, so the first moment with a positive scale already has to find
        // the pole at its end position.
        Game.WaitUntil(() => modal.FlagImageRect.Scale.X > 0);

        Assert.Equal(start - 1000, modal.FlagpoleRect.LocalPosition.X, tolerance: 0.01f);
        Assert.Null(Game.TryFind<Button>("ShareButton"));
    }

    [Fact]
    public void Flags_of_every_shape_hang_whole_from_the_top_of_the_pole_even_after_an_entrance_cut_short()
    {
        foreach (var id in new[] { "qa", "np", "ch", "vc", "lk" })
        {
            // Disposing after 0.45 seconds stops the entrance halfway. The second dialog for the
            // same flag must lay itself out as though that had not happened, with no offset or
            // scale carried over.
            var cutShort = Show(id);
            Game.Wait(0.45f);
            cutShort.Dispose();

            var modal = Show(id);
            Game.Wait(1);
            var (flag, pole) = (modal.FlagImage.WorldRect, modal.FlagpoleRect.WorldRect);
            // Pole and flag together may take the full width of their display, and the flag 0.667
            // of its height.
            var room = modal.FlagAndFlagpoleUIDisplay.Size * new Vector2(1, 0.667f);
            var natural = modal.FlagImage.Sprite!.Size;

            Assert.Equal(natural.X / natural.Y, flag.Width / flag.Height, tolerance: 0.001f);
            // The pole's upper right corner and the flag's upper left corner have to coincide.
            Assert.Equal(0, Vector2.Distance(pole.Max, new(flag.X, flag.Max.Y)), tolerance: 0.01f);
            // The tighter direction must be filled exactly: a wide flag brings the width ratio to
            // 1 and leaves the height ratio at or below it, a tall one the reverse. A larger
            // maximum would mean overflow, a smaller one wasted room.
            Assert.Equal(1, Math.Max((pole.Width + flag.Width) / room.X, flag.Height / room.Y), tolerance: 0.001f);
            Assert.DoesNotContain(Game.All<Label>(), label => label.Overflows);
            modal.Dispose();
        }
    }

    [Fact]
    public void The_flag_is_drawn_in_its_colours_and_flutters()
    {
        var modal = Show("fr");
        Game.Wait(1);
        var flag = modal.FlagImage.WorldRect;
        // The sample column lies 20 units inside the flag's free edge, in the red stripe of the
        // French flag, converted to window pixels for reading the drawn frame.
        var fly = Game.Stage.Viewport.ToWindow(new(flag.Max.X - 20, flag.Center.Y));

        var before = RedRows();
        Game.Wait(0.5f);

        Assert.Equal(flag.Height * Game.Stage.Viewport.Scale, before.Length, tolerance: 6f);
        Assert.NotEqual(before, RedRows());

        // Returns the rows in which the sampled column is red, out of 180 around the flag's
        // middle. Their number gives the drawn height, and a change in the rows themselves shows
        // the movement.
        int[] RedRows()
        {
            using var frame = Game.Draw();
            var rows = Enumerable.Range((int)fly.Y - 90, 180);
            return [.. rows.Where(y => frame.GetPixel((int)fly.X, y) is { Red: > 170, Green: < 70 })];
        }
    }

    /// <summary>
    /// The expected view follows 0.5 + 1.75 * (press - 0.5), held between 0 and 1. A press at 0.25
    /// gives 0.5 - 0.4375 = 0.0625; one at 0.01 gives -0.3575, which becomes 0. View 0 keeps the
    /// map's minimum edge in place and view 1 its maximum edge, so the enlarged map still covers
    /// its frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.75f, 0.0625f, 0.9375f)]
    [InlineData(0.01f, 0.01f, 0, 0)]
    public void The_map_zooms_towards_a_press_and_out_again_at_the_next(float pressX, float pressY, float viewX, float viewY)
    {
        Show("cz");
        Game.WaitForDialog("level_completed");
        var map = Game.Find<Image>("Map");
        var whole = map.WorldRect;

        Game.PressAt(whole.Min + whole.Size * new Vector2(pressX, pressY));
        Game.Wait(0.5f);
        AssertAt(new(whole.Min - 0.75f * whole.Size * new Vector2(viewX, viewY), 1.75f * whole.Size), map);

        Game.PressAt(whole.Center);
        AssertAt(whole, map);
    }

    [Fact]
    public void The_map_pans_only_while_zoomed_in_and_is_whole_again_at_the_next_level()
    {
        var modal = Show("cz");
        Game.WaitForDialog("level_completed");
        var map = Game.Find<Image>("Map");
        var whole = map.WorldRect;

        // Unzoomed, neither the wheel nor a drag may move the map.
        Game.TurnWheel(whole.Center, 1);
        Game.Drag(whole.Center, whole.Center + new Vector2(80, 40));
        AssertAt(whole, map);

        Game.Press("ZoomButton");
        // The button zooms about the middle: the map grows by 0.75 of its size, so its minimum
        // corner moves out by half of that, 0.375. The drag then shifts it by exactly its own
        // length.
        var zoomed = new Rect(whole.Min - 0.375f * whole.Size, 1.75f * whole.Size);
        Game.Drag(whole.Center, whole.Center + new Vector2(80, 40));
        AssertAt(new(zoomed.Min + new Vector2(80, 40), zoomed.Size), map);

        modal.Dispose();
        Show("np");
        Game.WaitForDialog("level_completed");
        AssertAt(whole, map);
    }

    /// <summary>
    /// Adds up the errors of two opposite corners, so position and size are checked together with a
    /// tolerance of 2 units in total.
    /// </summary>
    private static void AssertAt(Rect expected, Node node) => Assert.True(
        Vector2.Distance(expected.Min, node.WorldRect.Min) + Vector2.Distance(expected.Max, node.WorldRect.Max) < 2,
        $"{node.WorldRect} is not {expected}.");

    /// <summary>
    /// Both arrays go by position: flag before map, and the button's text before the flag's name
    /// and the capital's. A null share action gives a dialog without a share button.
    /// </summary>
    private LevelCompletedModal Show(string flagId, Action? share = null)
    {
        var flag = ShippedContent.ReadFlag(flagId).FlagUIData;
        return (LevelCompletedModal)Modals.ShowLevelCompletedModalWithoutPrefixesAndSuffixes(
            [flag.FlagSprite, flag.LocatorMapSprite], ["CONTINUE", flag.FlagNameLocalizationKey, flag.CapitalNameLocalizationKey],
            share, Note("continued"));
    }
}
