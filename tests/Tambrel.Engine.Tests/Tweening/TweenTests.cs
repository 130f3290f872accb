/*
 * Plays tweens and sequences in the driver's simulated time and checks their values, their
 * callbacks and when they die. The tests animate _value through To, which takes one second at an
 * even pace, and callbacks note their names in _calls. No tween is started by hand; stepping
 * frames is enough to move it.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _calls = [];
    private float _value;

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Each_leg_of_a_sequence_starts_where_the_last_ended_and_a_restart_replays_them()
    {
        var sequence = new Sequence()
            .Append(To(10)).AppendInterval(1).AppendCallback(() => _calls.Add("on")).Append(To(30)).KeepAlive();

        var firstPlay = Sample();
        // A value that no leg uses. If the restart began from here and not from the recorded 0,
        // its first sample would be 54.5 and not 5.
        _value = 99;
        sequence.Restart();

        // Each sample is 0.5 seconds after the last: 5 and 10 in the first leg, 10 twice in the
        // interval, 20 and 30 in the second leg, then 30 at rest.
        Assert.Equal([5, 10, 10, 10, 20, 30, 30], firstPlay);
        Assert.Equal(firstPlay, Sample());
        Assert.Equal(["on", "on"], _calls);

        float[] Sample() => [.. Enumerable.Range(0, 7).Select(_ => { _driver.Step(2, 0.25f); return _value; })];
    }

    /// <summary>
    /// A quarter of a second into a leg from 0 to 10 the value is 2.5. Completing jumps to 10 and
    /// calls OnComplete before OnKill, but skips the callback inserted in the sequence.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, "killed")]
    [InlineData(true, 10, "completed killed")]
    public void A_kill_leaves_the_value_or_jumps_it_to_the_end_without_inserted_callbacks(
        bool complete, float value, string calls)
    {
        var sequence = new Sequence().Append(To(10)).AppendCallback(() => _calls.Add("inserted"))
            .OnComplete(() => _calls.Add("completed")).OnKill(() => _calls.Add("killed"));
        _driver.Step(1, 0.25f);

        sequence.Kill(complete);
        // Time runs on past the sequence's end, to show that nothing moves or calls back after the
        // kill.
        _driver.Wait(2);

        Assert.Equal((value, calls), (_value, string.Join(' ', _calls)));
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_goes_no_further()
    {
        // Declared on its own first, because the callback has to capture the variable.
        var sequence = new Sequence();
        sequence.AppendCallback(() => sequence.Kill()).Append(To(10));

        _driver.Wait(2);

        Assert.Equal(0, _value);
    }

    [Fact]
    public void A_tween_dies_with_its_node_and_a_delayed_call_ignores_the_time_scale()
    {
        var node = _driver.Add(new Node());
        var fade = new Sequence().Append(node.FadeTo(0, 1));
        node.Destroy();
        // Game time stands still from here on, so the call can only come from real time, of which
        // 0.6 seconds pass.
        _driver.Stage.Time.Scale = 0;
        Tween.DelayedCall(0.5f, () => _calls.Add("called"));

        _driver.Wait(0.6f);

        Assert.False(fade.IsActive);
        Assert.Equal(["called"], _calls);
    }

    /// <summary>
    /// The start is read through the getter when a leg begins, so To(30) starts at 10 although it
    /// is built while _value is 0.
    /// </summary>
    private Tween To(float end) => Tween.To(() => _value, value => _value = value, end, 1).SetEase(Ease.Linear);
}
