/*
 * Runs one pacer on a simulated clock and checks the rest it gives after each frame.
 */
using Morvane.Windowing;

namespace Morvane.Tests.Windowing;

public sealed class FramePacerTests
{
    [Fact]
    public void Quick_frames_rest_to_the_display_rate_and_a_stall_is_not_made_up_for()
    {
        (int Work, int Idle)[] frames = [(2, 18), (5, 15), (20, 0), (500, 0), (2, 18), (2, 18)];
        var pacer = new FramePacer();
        var now = TimeSpan.Zero;

        foreach (var frame in frames)
        {
            now += TimeSpan.FromMilliseconds(frame.Work);
            // A frame lasts 20 ms here, so 2 ms of work leaves 18, even right after the 500 ms
            // stall.
            var rest = pacer.RestAfterFrame(now, framesPerSecond: 50);
            Assert.Equal(frame.Idle, rest.TotalMilliseconds, precision: 3);
            now += rest;
        }
    }
}
