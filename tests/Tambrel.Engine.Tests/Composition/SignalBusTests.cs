/*
 * Checks how signals are declared, subscribed to and fired, on a bus and between a scene's bus and
 * its parent. Handlers write into a list of calls, and the recorder set up in the constructor
 * catches what the bus logs. Ping is declared for each test, while Pong is declared only where a
 * test needs it.
 */
using Tambrel.Engine.Composition;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Composition;

public sealed class SignalBusTests
{
    private readonly SignalBus _bus = new();
    private readonly RecordedLog _log = new();
    private readonly List<string> _calls = [];

    public SignalBusTests()
    {
        Log.LocalSink = _log;
        _bus.Declare<Ping>();
    }

    [Fact]
    public void A_handler_removed_during_a_fire_is_skipped_and_one_added_waits_for_the_next()
    {
        _bus.Subscribe<Ping>(First);
        _bus.Subscribe<Ping>(Removed);
        _bus.Subscribe<Ping>(_ => _calls.Add("last"));

        _bus.Fire<Ping>();
        _bus.Fire<Ping>();

        // The first fire gives "first" and "last": Removed is taken off before its turn, and the
        // new handler has to wait. The second gives "last" and then "added", in order of
        // subscription.
        Assert.Equal(["first", "last", "last", "added"], _calls);

        void First()
        {
            _calls.Add("first");
            _bus.Unsubscribe<Ping>(First);
            _bus.Unsubscribe<Ping>(Removed);
            _bus.Subscribe<Ping>(() => _calls.Add("added"));
        }

        void Removed() => _calls.Add("removed");
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        // The throwing handler is subscribed first, so the second only runs if the bus catches the
        // exception.
        _bus.Listen().To<Ping>(() => throw new FormatException()).To<Ping>(() => _calls.Add("second"));

        _bus.Fire<Ping>();

        Assert.Equal(["second"], _calls);
        Assert.Contains(nameof(FormatException), Assert.Single(_log.TakeProblems()));
    }

    [Fact]
    public void A_scene_reaches_the_projects_signals_but_not_the_other_way_round()
    {
        var scene = new SignalBus(_bus);
        scene.Declare<Pong>();
        _bus.Subscribe<Ping>(() => _calls.Add("project"));

        scene.Fire<Ping>();

        Assert.Equal(["project"], _calls);
        // Pong is declared on the scene's bus alone, so firing it on the parent throws.
        Assert.Throws<InvalidOperationException>(_bus.Fire<Pong>);
    }

    [Fact]
    public void A_fire_that_nobody_hears_is_a_warning_unless_the_signal_is_optional()
    {
        _bus.Declare<Pong>(optional: true);
        // Disposing the listener at once leaves Ping declared but without a handler. Clear serves
        // only as a method to subscribe.
        _bus.Listen().To<Ping>(_calls.Clear).Dispose();

        _bus.Fire<Ping>();
        _bus.Fire<Pong>();

        Assert.StartsWith("Warning: Ping", Assert.Single(_log.TakeProblems()));
        // False, because disposing the listener had already removed this handler.
        Assert.False(_bus.TryUnsubscribe<Ping>(_calls.Clear));
    }

    private sealed record Ping;

    private sealed record Pong;
}
