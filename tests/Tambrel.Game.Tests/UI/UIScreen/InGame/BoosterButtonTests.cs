/*
 * Plays levels in a launched game and checks how the darts and correct-paint boosters look, what a
 * press spends and what it changes. Each test starts its own game from a SavedProgress, presses
 * buttons by name and reads the outcome from the widgets and from game.Data. Look sums up the
 * visuals of a booster in one string, either a state or the count shown, so a test can compare
 * both boosters at once.
 */
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen.BoosterButtons;

namespace Tambrel.Game.Tests.UI.UIScreen.InGame;

public sealed class BoosterButtonTests
{
    [Fact]
    public void A_locked_booster_only_says_what_unlocks_it()
    {
        // With 4 completed levels darts are already open while correct paint is still locked, so
        // one game shows both states. The other tests complete 10, which opens both.
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 4));
        game.PlayLevel("cz");
        game.Press("CorrectPaintBoosterButton");
        game.Wait(1);

        var hint = game.Find<BoosterButton>("CorrectPaintBooster").CompleteLevelsToUnlockLocalizedText;
        Assert.True(hint.IsShown);
        Assert.Contains("8 levels", hint.Text);
        Assert.Equal(("3", "locked"), (Look(game, "DartsBooster"), Look(game, "CorrectPaintBooster")));
        // The stock is read from the data because a locked button hides it. It is still 3, so the
        // press spent nothing.
        Assert.Equal(3, game.Data.GetCorrectPaintBoosterCount());
    }

    [Fact]
    public void Darts_take_the_decoys_away_and_then_their_own_button()
    {
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 10));
        game.PlayLevel("fr", difficultyLevel: 1);
        game.Press("DartsBoosterButton");
        Assert.Equal((4, "2"), (game.PaletteColors.Count, Look(game, "DartsBooster")));

        // This press takes the palette from 4 colours to 3 and the stock from 2 to 1. The button
        // then goes although a dart is left, so it is the palette without decoys that removes it,
        // not an empty stock.
        game.Press("DartsBoosterButton");
        Assert.Equal((3, 1), (game.PaletteColors.Count, game.Data.GetDartsBoosterCount()));
        Assert.Null(game.TryFind<Button>("DartsBoosterButton"));
        // Solving the level proves that the darts left every colour the flag needs.
        game.SolveLevel();
    }

    [Fact]
    public void Correct_paint_paints_one_segment_for_each_press_until_there_is_nothing_to_fix()
    {
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 10));
        game.PlayLevel("pl");
        for (var used = 1; used <= 2; used++)
        {
            game.Press("CorrectPaintBoosterButton");
            game.Wait(1.5f);
            Assert.Equal(used, game.Segments.Count(segment => segment.IsCorrectlyPainted && segment.IsLockedCorrectlyPainted));
        }

        // Both segments of this flag are right by now, so the third press has nothing to paint and
        // brings up a dialog.
        game.Press("CorrectPaintBoosterButton");
        game.WaitForDialog("correctly_painted_flag");
        Assert.Equal("empty", Look(game, "CorrectPaintBooster"));
        game.PressBack();
        game.SolveLevel();
    }

    [Theory]
    [InlineData("DartsBooster", "CorrectPaintBooster")]
    [InlineData("CorrectPaintBooster", "DartsBooster")]
    public void An_empty_booster_opens_its_own_shop_and_shows_what_is_bought_there(string bought, string other)
    {
        using var game = GameDriver.Launch(new SavedProgress(10) { Coins = 5000, DartsBoosters = 0, CorrectPaintBoosters = 0 });
        game.PlayLevel("it");
        game.Press($"{bought}Button");
        game.WaitForDialog("booster_shop");
        game.Press("BuyPack0");
        game.Press("CollectButton");
        game.Wait(2);

        // The count comes from the button, not from a fixed number, so the contents of the pack
        // may change without breaking the test.
        var count = game.Find<BoosterButton>(bought).GetCurrencyAmount();
        Assert.True(count > 0);
        Assert.Equal(($"{count}", "empty"), (Look(game, bought), Look(game, other)));
    }

    [Fact]
    public void A_booster_cannot_be_pressed_before_the_flag_has_loaded()
    {
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 10));
        game.OpenLevelSelect();
        game.Press("DailyFlagButton");
        // PressAt does not wait for the button to become pressable, so the press arrives while the
        // flag is still loading.
        game.PressAt(game.Find<BoosterButton>("DartsBooster").WorldRect.Center);

        game.SolveLevel();
        Assert.Equal(3, game.Data.GetDartsBoosterCount());
    }

    /// <summary>
    /// Each pattern names all three visuals, so a padlock shown together with a count gives "a
    /// mixture", which no test expects.
    /// </summary>
    private static string Look(GameDriver game, string name) => game.Find<BoosterButton>(name) switch
    {
        { PadlockImage.Enabled: true, CurrencyVisuals.Active: false, NoCurrencyVisuals.Active: false } => "locked",
        { PadlockImage.Enabled: false, CurrencyVisuals.Active: false, NoCurrencyVisuals.Active: true } => "empty",
        { PadlockImage.Enabled: false, CurrencyVisuals.Active: true, NoCurrencyVisuals.Active: false } it =>
            it.CurrencyAmountText.Text,
        _ => "a mixture",
    };
}
