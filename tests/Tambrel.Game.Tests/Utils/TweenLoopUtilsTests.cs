/*
 * Runs an endless tween loop on a driver's simulated time, kills it, then waits on to show that no
 * further round starts.
 */
using Tambrel.Engine.Tweening;
using Tambrel.Testing;
using Tambrel.Utils;

namespace Tambrel.Game.Tests.Utils;

public sealed class TweenLoopUtilsTests
{
    [Theory]
    [InlineData(0.5f, 0, 0)]
    [InlineData(3.5f, 3, 1)]
    public void A_loop_repeats_after_its_delay_until_it_is_killed(float killedAfter, int expectedRounds, float expectedValue)
    {
        using var driver = new Driver();
        var (rounds, value) = (0, 0f);
        Tween loop = null!;
        // Each round is a new sequence, so loop is reassigned to keep the kill aimed at the
        // current one.
        loop = TweenLoopUtils.GetInfiniteLoopSequence(
            round => loop = round.AppendCallback(() => rounds++).Append(Tween.Over(1, t => value = t)), initialDelay: 1);

        // Rounds start at 1, 2 and 3 seconds; killing at 3.5 completes the third, taking value to
        // 1.
        driver.Wait(killedAfter);
        TweenLoopUtils.KillInfiniteLoops(loop, complete: true);
        driver.Wait(3);

        Assert.Equal((expectedRounds, expectedValue), (rounds, value));
    }
}
