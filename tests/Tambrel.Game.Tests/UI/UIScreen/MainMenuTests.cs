/*
 * Plays the title menu through a launched game: Play leads to a scene that depends on the player's
 * progress, and the back key leads to a confirmation before the game may quit.
 */
using Tambrel.Common;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen;

public sealed class MainMenuTests
{
    [Fact]
    public void Play_leads_a_new_player_straight_into_the_first_level()
    {
        using var game = GameDriver.Launch();
        game.WaitUntil(() => game.IsTitleMusicPlaying);
        Assert.Null(game.TryFind<Button>("SocialLinkButton") ?? game.TryFind<Button>("MyAccountButton"));

        game.Press("PlayButton");
        game.WaitForScene(SceneNames.ClassicInGame);

        Assert.Equal(game.Data.GetFirstClassicLevelData().FlagId, game.Data.GetCurrentClassicLevelFlagId());
    }

    [Fact]
    public void Play_leads_a_returning_player_to_the_level_select()
    {
        // The argument alone makes this a returning player; launched without one, as above, Play
        // opens the first level instead.
        using var game = GameDriver.Launch(new());

        game.Press("PlayButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
    }

    [Fact]
    public void The_back_key_asks_before_it_lets_the_game_close()
    {
        using var game = GameDriver.Launch();

        game.PressBack();
        game.Wait(1);
        Assert.Equal(["close_game_confirmation"], game.DialogIds);

        // Back closes the open dialog instead of confirming it, so a third press must bring the
        // question up again before SecondButton can answer it.
        game.PressBack();
        game.Wait(1);
        Assert.Empty(game.DialogIds);
        Assert.False(game.Platform.QuitRequested);

        game.PressBack();
        game.Press("SecondButton");
        Assert.True(game.Platform.QuitRequested);
    }
}
