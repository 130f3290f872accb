using Tambrel.Testing.RandomPlay;

namespace Tambrel.Game.Tests.WholeGame;

[StartsFirst]
public sealed class RandomPlayTests
{
    // Tambrel.Soak runs the same player for as long as one likes.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_player_breaks_nothing(int seed)
    {
        using var player = new RandomPlayer(seed);
        player.Play(inputs: 3000);

        Assert.All(["level won", "dialog shop", "dialog settings"], met => Assert.Contains(met, player.Tally.Counts));
    }
}
