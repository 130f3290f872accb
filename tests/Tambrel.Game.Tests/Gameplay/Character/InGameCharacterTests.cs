/*
 * Watches the in-game character while a level is played, by the name of its current animation and
 * the key of its speech bubble. Each test gets its own game, led into the level "pl" by the
 * constructor and disposed afterwards. Animation reads the state at once, whereas Speech first
 * lets half a second pass, so the order in which the two are read matters.
 */
using Tambrel.Common.Events;
using Tambrel.Gameplay.Character;
using Tambrel.Testing;
using Tambrel.UI.Localization;

namespace Tambrel.Game.Tests.Gameplay.Character;

public sealed class InGameCharacterTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Launch(new SavedProgress(CompletedLevels: 10));

    public InGameCharacterTests() => _game.PlayLevel("pl");

    private string Animation => _game.Find<InGameCharacter>().AnimationStateMachine.Current.Name;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Left_alone_Geo_fidgets_in_turn_and_then_waits()
    {
        List<string> seen = [];
        for (var second = 0; second < 30; second++)
        {
            _game.Wait(1);
            // Sampled once a second, so an animation that lasts several seconds is listed once;
            // Idle between two others is left out.
            if (Animation != "Idle" && Animation != seen.LastOrDefault())
                seen.Add(Animation);
        }

        Assert.Equal(["Show", "LookingSideways", "Greeting", "Waiting", "LookingSideways"], seen);
    }

    [Fact]
    public void Geo_reacts_to_the_play_and_celebrates_for_good()
    {
        _game.PaintFlag(right: false);
        Assert.Equal("FlagJustCompletelyPainted", Animation);
        _game.Wait(3);
        _game.PressSegment(1);
        Assert.Equal("Idle", Animation);
        _game.Press("SubmitButton");
        Assert.Equal("WrongSubmit", Animation);
        _game.Press("CorrectPaintBoosterButton");
        Assert.Equal("Booster", Animation);

        _game.Wait(1);
        _game.SolveLevel();
        _game.Bus.Fire<UILayoutUpdateRequested>();
        // Within 25 seconds a character left alone would have begun to fidget, so this shows that
        // the celebration holds.
        _game.Wait(25);
        Assert.Equal("CorrectSubmit", Animation);
    }

    [Fact]
    public void The_bubble_says_why_a_press_was_refused_until_that_is_put_right()
    {
        _game.PressSegment(0);
        Assert.Equal(("SELECT_COLOR", "Message"), (Speech(), Animation));
        _game.SelectColor(_game.PaletteColors[0]);
        Assert.Null(Speech());

        _game.Press("DisabledSubmitButton");
        _game.SelectColor(_game.PaletteColors[1]);
        Assert.Equal("PAINT_ALL_THE_FLAG", Speech());

        _game.PressSegment(0);
        Assert.Null(Speech());
        _game.PressSegment(1);
        Assert.Equal("USE_MULTIPLE_COLORS", Speech());
        _game.Wait(5);
        _game.Press("DisabledSubmitButton");
        Assert.Equal("USE_MULTIPLE_COLORS", Speech());

        _game.PaintSegment(0);
        Assert.Null(Speech());
    }

    private string? Speech()
    {
        // Gives the bubble a moment to appear or go; null means that no text was found.
        _game.Wait(0.5f);
        return _game.TryFind<LocalizedText>("SpeechText")?.Key?.Replace("IN_GAME_CHARACTER_MESSAGE_", "");
    }
}
