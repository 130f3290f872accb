/*
 * Plays single levels and checks what surrounds the flag: which buttons can be pressed, when the
 * legend goes, whether the layout fits and how the confetti looks. Each test launches its own game
 * from a blank SavedProgress and finds the widgets by type or name.
 */
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Confetti;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen.InGame;

public sealed class InGameScreenTests
{
    [Fact]
    public void The_buttons_follow_the_state_of_the_flag()
    {
        using var game = GameDriver.Launch(new SavedProgress());
        game.PlayLevel("pl");
        Assert.Empty(Pressable());
        game.PaintSegment(0);
        Assert.Equal(["Undo", "Unpaint"], Pressable());
        // This flag has two segments, and Submit opens only once both are painted. Undo then takes
        // back the second alone, which closes Submit again, and Unpaint clears what is left.
        game.PaintSegment(1);
        Assert.Equal(["Submit", "Undo", "Unpaint"], Pressable());
        game.Press("UndoButton");
        Assert.Equal(["Undo", "Unpaint"], Pressable());
        game.Press("UnpaintButton");
        Assert.Empty(Pressable());

        // The result keeps the order of this list, so the expected arrays must be written in the
        // same order.
        string[] Pressable() =>
            [.. ((string[])["Submit", "Undo", "Unpaint"]).Where(name => game.CanPress(game.Find<Button>($"{name}Button")))];
    }

    [Fact]
    public void The_legend_outlasts_the_marks_and_makes_way_for_Geos_advice_and_for_the_submit_button()
    {
        using var game = GameDriver.Launch(new SavedProgress());
        game.PlayLevel("pl");
        // Both ways of dismissing the legend run in the same level, so the second wrong submission
        // must also bring it back.
        foreach (var next in new Action[] { () => game.Press("DisabledSubmitButton"), () => game.PaintFlag() })
        {
            game.SubmitWrongFlag();
            Assert.NotNull(game.TryFind<VerdictLegend>());
            next();
            game.Wait(0.3f);
            Assert.Null(game.TryFind<VerdictLegend>());
        }
    }

    [Theory]
    [InlineData("qa", 0)]
    [InlineData("fr", 9)]
    [InlineData("ch", 9)]
    [InlineData("np", 0)]
    public void Flags_of_every_shape_fit_between_the_headers_and_the_palette(string flagId, int difficultyLevel)
    {
        using var game = GameDriver.Launch(new SavedProgress());
        game.PlayLevel(flagId, difficultyLevel);
        game.Wait(2);

        var flag = game.Find<Image>("Shape").WorldRect;
        var palette = game.Find<ColorSelector>().WorldRect;
        // Y grows upwards: Max.Y is an upper edge and Y a lower one. From the top down, the order
        // must be header, flag, palette, Undo button, with no overlap.
        Assert.InRange(flag.Max.Y, flag.Y, game.Find<Label>("BottomHeader").WorldRect.Y);
        Assert.InRange(palette.Max.Y, palette.Y, flag.Y);
        Assert.InRange(palette.Y, game.Find<Button>("UndoButton").WorldRect.Max.Y, flag.Y);
        Assert.InRange(flag.Width, 400, 1080);
    }

    [Fact]
    public void Confetti_in_the_flags_colours_leaves_the_cannon_and_still_falls_on_the_dialog()
    {
        using var game = GameDriver.Launch(new SavedProgress());
        game.PlayLevel("de");
        game.SolveLevel();
        game.WaitForDialog("level_completed");

        var confetti = game.Find<ConfettiParticles>();
        Assert.True(game.Find<ConfettiCannon>().WorldRect.Contains(confetti.ConfettiBurstTransform.WorldPosition));
        // The black stripe is expected as this dark grey, while the other two colours of the flag
        // are used unchanged.
        var brightenedBlack = new Color(0.15f, 0.15f, 0.15f);
        Assert.All(confetti.ConfettiParticleSystems, system =>
        {
            Assert.True(system.IsPlaying);
            Assert.Equal([brightenedBlack, game.Segments[1].RightColor, game.Segments[2].RightColor], system.StartColors);
        });
    }
}
