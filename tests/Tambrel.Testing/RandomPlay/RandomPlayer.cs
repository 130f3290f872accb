/*
 * Runs the turns of a random game and keeps what is needed to report a fault. Each turn lists the
 * targets, has the referee check them, acts, and then steps the game in frames that are checked
 * one by one. _wildInputsLeft decides the mood: it starts at zero, a win at zero sets it, and when
 * it runs out the world is calmed. Choices are drawn from one seeded Random, so adding or moving a
 * draw changes what a seed plays. A restart replaces _game but keeps the device, referee and
 * tally, so that saves can be compared across starts.
 */
using Tambrel.Common.Events;
using Tambrel.Gameplay.Events;

namespace Tambrel.Testing.RandomPlay;

/// <summary>
/// Plays the whole game from a seed, in turns of two moods. Wild, it presses anything while the world misbehaves; then the
/// world calms down, and from wherever that has left it, it must find its way to a win. A <see cref="Referee"/> watches.
/// </summary>
public sealed partial class RandomPlayer : IDisposable
{
    private const int LongestWildTurn = 400;
    private const float SecondsToWin = 120;
    private const int RememberedInputs = 60;

    /// <summary>
    /// Trimmed from the end of an item's name so that numbered items share one count: a name like
    /// "pack_12" becomes "pack".
    /// </summary>
    private static readonly char[] Digits = [.. "_0123456789"];

    private readonly int _seed;
    private readonly Random _random;
    private readonly HeadlessPlatform _device;
    private readonly Referee _referee;
    private readonly Queue<string> _lastInputs = [];
    private GameDriver _game;
    private int _wildInputsLeft;
    private bool _isClumsy;
    /// <summary>
    /// In game seconds as the tally counts them, so moving the device's clock does not touch the
    /// limit.
    /// </summary>
    private double _calmSince;

    public RandomPlayer(int seed)
    {
        (_seed, _random, _device) = (seed, new(seed), new(seed));
        _referee = new(_device.PathOf("services.db"));

        // Most seeds start further on, or the late chapters and the dear skins would seldom be met.
        if (seed % 3 != 0)
        {
            var progress = new SavedProgress(_random.Next(1, 400))
            {
                DailyFlagTutorialDone = false,
                HasRatedApp = false,
                Coins = _random.Next(2000),
                Gems = _random.Next(300),
            };
            // Launched and closed on the same device before the referee watches, so its first look
            // is at the game launched below.
            GameDriver.Launch(progress, _device).Dispose();
        }

        _game = Launch();
    }

    public Tally Tally { get; } = new();

    /// <exception cref="InvalidOperationException">The game broke a rule. The message says how to get there again.</exception>
    public void Play(long inputs)
    {
        try
        {
            // Counts noted inputs, not turns, and starts from the present tally, so a second call
            // plays on from where the first stopped.
            for (var end = Tally.Inputs + inputs; Tally.Inputs < end;)
                TakeTurn();
        }
        catch (Exception fault)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"morvane-seed-{_seed}.png");
            _game.SaveFrame(picture);
            throw new InvalidOperationException(
                $"Seed {_seed}, input {Tally.Inputs}, at {Whereabouts()} ({picture}), after\n{string.Join('\n', _lastInputs)}",
                fault);
        }
    }

    public void Dispose()
    {
        // Quitting comes first, as it still needs the device, and the device is disposed even if
        // the quit check throws.
        using (_device)
            Quit();
    }

    private void TakeTurn()
    {
        var targets = Target.AllIn(_game);
        _referee.CheckThatThePlayerCanAct(targets, Tally.Seconds);
        if (_wildInputsLeft > 0)
        {
            ActWildly(targets);
            // With 1 left, this turn is still wild, and the world calms down before the next.
            if (--_wildInputsLeft == 0)
                CalmDown();
        }
        else
        {
            ActWithPurpose(targets);
            if (Tally.Seconds - _calmSince > SecondsToWin)
                throw new TimeoutException($"No level could be won in {SecondsToWin} s.");
        }

        Pause();
        // Draws a frame now and then only to see that drawing does not throw; the picture is
        // dropped.
        if (Chance(1 / 300.0))
            _game.Draw().Dispose();
        if (_device.QuitRequested)
            Restart();
    }

    // Mostly at once, as the faults hide inside animations. No frame at all puts two inputs into one, as a slow machine does.
    private void Pause()
    {
        // One roll in ten gives no frame, nine in twenty 1 to 3 normal ones, and eight in twenty 1
        // to 4 slow ones. The last gives up to 7 long frames, or one time in five up to 23, which
        // is 6.9 s and still below the referee's 10 s without a target.
        var (frames, seconds) = _random.Next(20) switch
        {
            < 2 => (0, 0),
            < 11 => (_random.Next(1, 4), Driver.FrameSeconds),
            < 19 => (_random.Next(1, 5), 0.08f),
            _ => (_random.Next(1, Chance(0.2) ? 24 : 8), 0.3f),
        };
        for (var frame = 0; frame < frames; frame++)
            Step(seconds);
    }

    private void Step(float seconds = Driver.FrameSeconds)
    {
        _game.Step(seconds: seconds);
        // Added after the step, so inputs and signals within a frame carry the time at which it
        // began.
        Tally.Seconds += seconds;
        _referee.CheckFrame(_game, Tally.Seconds);
    }

    private GameDriver Launch()
    {
        // Each start has a bus of its own, so the referee and the counts must be attached anew
        // here.
        var game = new GameDriver(_device);
        _referee.Watch(game);
        game.Bus.Listen()
            .To<ShowModalSignal>(signal =>
                Tally.Count($"dialog {(signal.ContentId.Contains("_purchase_") ? "purchase_reward" : signal.ContentId)}"))
            .To<ClassicLevelCompletionDetectedSignal>(CountWin)
            .To<DailyFlagLevelCorrectFlagSubmitSignal>(() => Tally.Count("daily flag won"))
            .To<DailyFlagLevelEndSignal>(signal => Tally.Count("daily flag lost", signal.Failed))
            .To<SubmittedWronglyPaintedFlagSignal>(() => Tally.Count("wrong flag"))
            .To<DuplicateFreeRewardsRequestedSignal>(() => Tally.Count("reward doubled"))
            .To<SignInWithThirdPartyAuthenticationSignal>(() => Tally.Count("account taken over"))
            .To<SpendVirtualCurrencySignal>(signal => Tally.Count($"spent on {signal.ItemName.TrimEnd(Digits)}"));
        return game;
    }

    private void Quit()
    {
        // Room is made first so that a full disk cannot stop the last save: the referee expects
        // the balances at quit to come back at the next start.
        MakeRoomOnTheDisk();
        _referee.CheckQuit(_game);
    }

    private void CountWin()
    {
        Tally.Count("level won");
        // A win during a wild turn is counted but does not lengthen it. The upper bound is
        // exclusive, so a turn lasts 1 to 399 inputs.
        if (_wildInputsLeft == 0)
            (_wildInputsLeft, _isClumsy) = (_random.Next(1, LongestWildTurn), Chance(0.25));
    }

    private void Note(string input)
    {
        Tally.Inputs++;
        _lastInputs.Enqueue($"{Tally.Seconds,10:F2} s  {Whereabouts()}: {input}");
        if (_lastInputs.Count > RememberedInputs)
            _lastInputs.Dequeue();
    }

    private string Whereabouts() => string.Join(" > ", [_game.SceneName, .. _game.DialogIds]);

    /// <summary>
    /// The draw is at least 0 and below 1, so 0 never passes and 1 always does.
    /// </summary>
    private bool Chance(double probability) => _random.NextDouble() < probability;

    /// <summary>
    /// The list must not be empty, or the index throws.
    /// </summary>
    private T AnyOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
