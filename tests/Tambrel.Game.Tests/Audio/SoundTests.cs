/*
 * Plays the coin sound in two games by turns and counts the coin sources in each mixer.
 */
using Tambrel.Authoring;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Audio;

public sealed class SoundTests
{
    [Fact]
    public void A_sound_plays_once_a_frame_in_each_of_two_games_that_take_turns()
    {
        using Driver first = new(), second = new();
        foreach (var game in new[] { first, second, first, second })
        {
            game.MakeCurrent();
            Sounds.Coin.Play();
        }

        // Each game was asked twice within one frame and holds one coin, so the limit is kept per
        // game.
        Assert.Equal((1, 1), (Coins(first), Coins(second)));
        // The second game was made current last, yet the next coin lands in the first, so stepping
        // a game also makes it current.
        first.Step();
        Sounds.Coin.Play();
        Assert.Equal((2, 1), (Coins(first), Coins(second)));

        static int Coins(Driver game) => game.Stage.Mixer.Playing.Count(source => source.Clip?.Name == "coin");
    }
}
