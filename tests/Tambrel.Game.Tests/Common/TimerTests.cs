/*
 * Feeds a Timer frames of given lengths and records in which of them it ends.
 */
using Tambrel.Testing;
using Timer = Tambrel.Common.Timer;

namespace Tambrel.Game.Tests.Common;

public sealed class TimerTests
{
    // The stage cuts long frames short, so they are made by speeding time up.
    private const float TimeScale = 8;

    /// <summary>
    /// In the first case four frames of 0.5 reach the target of 2 in frame 3, and the one-shot
    /// timer ignores the rest. In the second, 2.5 against a target of 1 ends in frame 0 and leaves
    /// 1.5, frame 1 leaves 0.5, frame 2 adds nothing, and frame 3 makes it 1 again.
    /// </summary>
    [Theory]
    [InlineData(2, true, new[] { 0.5f, 0.5f, 0.5f, 0.5f, 5 }, new[] { 3 })]
    [InlineData(1, false, new[] { 2.5f, 0, 0, 0.5f }, new[] { 0, 1, 3 })]
    [InlineData(Timer.InfiniteDuration, false, new[] { 1f, 100 }, new int[0])]
    public void A_timer_ends_at_most_once_a_frame(float target, bool oneShot, float[] frames, int[] endingFrames)
    {
        using var driver = new Driver();
        driver.Stage.Time.Scale = TimeScale;
        var ended = new List<int>();
        // The timer's callback reads this variable when it runs, so it records the frame being
        // ticked.
        var frame = 0;
        var factory = new Timer.Factory(new(() => new Timer(driver.Stage.Time)));
        using var timer = factory.Create(target, null, () => ended.Add(frame), oneShot, autoStart: true);

        for (; frame < frames.Length; frame++)
        {
            driver.Step(seconds: frames[frame] / TimeScale);
            timer.Tick();
        }

        Assert.Equal(endingFrames, ended);
    }
}
