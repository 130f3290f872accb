using System.Reflection;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;
using Tambrel.Mobile;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.Mobile;

/// <summary>One thing a restless player or their desktop does. Moves are data, so a failing list can be cut down.</summary>
public sealed record Move(string Kind, string? Target = null, string? Other = null, float Seconds = 0, int Count = 1)
{
    public override string ToString() => Kind switch
    {
        "tap" or "hold" or "tap seen" => $"{Kind} {Target} x{Count}",
        "click" => $"press {Target}, {Count} frames, release",
        "slide" => $"press {Target}, release on {Other}",
        "frames" => $"{Count} frames of {Seconds:0.####} s",
        "burst" => $"a frame of {Seconds:0.####} s and {Count} of a tenth of a millisecond",
        _ => $"{Kind} {Target}{(Count != 1 ? $" {Count}" : "")}",
    };
}

/// <summary>
/// Plays the doubling of a chapter part's reward with a hurried hand on a busy desktop, and checks after every frame that a
/// press the game took brings a card before any "no connection"; that only a card watched to its end doubles, once a dialog,
/// and nothing else adds to the balance meanwhile; that one card at most is up, a rewarded one only when asked for and with
/// no music under it; and that every frame can be drawn. Once all is still, the header must tell the balance.
/// </summary>
public sealed class DoublingExplorer
{
    private static readonly FieldInfo SecondsLeft = typeof(AdvertCard).GetField("_secondsLeft", Hidden)!;
    private static readonly FieldInfo CountdownSeconds = typeof(AdvertCard).GetField("_countdownSeconds", Hidden)!;
    private static readonly CurrencyTypes[] Currencies =
        [CurrencyTypes.Coins, CurrencyTypes.Gems, CurrencyTypes.DartsBoosters, CurrencyTypes.CorrectPaintBoosters];

    private static readonly string[] Targets =
    [
        "DoubleButton", "DoubleButton", "DoubleButton", "DoubleButton", "AdvertCloseButton", "AdvertCloseButton",
        "AdvertContinueButton", "AdvertContinueButton", "CollectButton", "ContinueButton", "ContinueButton", "FirstButton",
        "FirstButton", "PlayButton", "background", "anything",
    ];

    private static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (1280, 1024), (360, 1000), (1600, 700)];

    private readonly GameDriver _game;
    private readonly List<string> _trail = [];
    private List<(AdvertCard Card, bool Rewarded)> _cardsUp = [];
    private int _doublingsFired;
    private int _doublingsAllowed;
    private double _earnedAt = double.NegativeInfinity;
    private bool _isAttemptOpen;
    private bool _hasAttemptShownCard = true;
    private double _attemptEndedAt = double.NegativeInfinity;
    private float _secondsWithoutCard;
    private bool _wasNoInternetUp;
    private RewardDisplayManager? _dialog;
    private int _dialogDoublings;
    private long _balance;
    private List<Engine.Audio.AudioSource> _music = [];
    private string? _scene;
    private string _dialogsShown = "";

    /// <summary>Where the targets were in the last picture: a hand aims at what it saw, not at what is there now.</summary>
    private readonly Dictionary<string, Vector2> _seen = [];

    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;

    public DoublingExplorer(GameDriver game)
    {
        _game = game;
        _game.Stage.Project.SignalBus.Subscribe<DuplicateFreeRewardsRequestedSignal>(() => _doublingsFired++);
        _game.RunFrame = seconds =>
        {
            _game.Stage.Update(seconds);
            Check();
        };
        _balance = Balance();
    }

    private double Now => _game.Stage.Time.RealSinceStart;

    public static List<Move> Draw(Random random, int count)
    {
        var moves = new List<Move> { new("tap", "ContinueButton") };
        while (moves.Count < count)
            moves.Add(DrawOne(random));
        return moves;
    }

    private static Move DrawOne(Random random)
    {
        string Target() => Targets[random.Next(Targets.Length)];
        return random.Next(100) switch
        {
            < 30 => new("tap", Target(), Count: random.Next(10) < 7 ? 1 : random.Next(2, 4)),
            < 32 => new("hold", Target()),
            < 38 => new("click", Target(), Seconds: Driver.FrameSeconds, Count: random.Next(1, 12)),
            < 39 => new("release", Target()),
            < 40 => new("leave window"),
            < 43 => new("slide", Target(), Target()),
            < 46 => new("back", Count: random.Next(10) < 8 ? 1 : 2),
            < 49 => new("focus", random.Next(2) == 0 ? "lost" : "back"),
            < 52 => new("pause", random.Next(2) == 0 ? "on" : "off"),
            < 54 => new("resize", Count: random.Next(WindowSizes.Length)),
            < 55 => new("main menu"),
            < 58 => new("reward again"),
            < 60 => new("sound device", Seconds: 0.2f + random.NextSingle() * 3),
            < 62 => new("minimise", Count: random.Next(1, 40)),
            < 68 => new("tap seen", Target(), Count: random.Next(10) < 7 ? 1 : 2),
            < 78 => new("frames", Seconds: Driver.FrameSeconds, Count: random.Next(1, 40)),
            < 84 => new("burst", Seconds: random.NextSingle() * 0.05f, Count: random.Next(1, 30)),
            < 91 => new("frames", Seconds: 0.0005f + random.NextSingle() * 0.4f, Count: random.Next(1, 6)),
            < 95 => new("frames", Seconds: 0.5f + random.NextSingle() * 2, Count: 1),
            < 99 => new("frames", Seconds: Driver.FrameSeconds, Count: random.Next(60, 400)),
            _ => new("frames", Seconds: 0.25f, Count: random.Next(100, 500)),
        };
    }

    public void Play(IEnumerable<Move> moves)
    {
        foreach (var move in moves)
        {
            _trail.Add($"{Now,8:0.000} {move}");
            Do(move);
        }

        _game.Stage.SetPaused(false);
        _game.Stage.SetFocused(true);
        _game.Step(400);
        CheckCounters();
    }

    /// <summary>Once all has flown, the header tells the balance, so it cannot show a doubling that did not happen.</summary>
    private void CheckCounters()
    {
        if (_game.DialogIds is not [] || _cardsUp is not [] || _game.TryFind<Engine.Widgets.Label>("CoinsCount") is null)
            return;

        var (coins, gems) = _game.Counters;
        var shown = (long.Parse(coins.Replace(" ", "")), long.Parse(gems.Replace(" ", "")));
        var held = (_game.Data.GetCurrencyCount(CurrencyTypes.Coins), _game.Data.GetCurrencyCount(CurrencyTypes.Gems));
        _trail.Add($"{Now,8:0.000}   the header reads {shown}, the balance is {held}");
        Require(shown == held, $"the header reads {shown} coins and gems, but the balance is {held}.");
    }

    private void Do(Move move)
    {
        var input = _game.Stage.Input;
        switch (move.Kind)
        {
            case "tap":
                for (var i = 0; i < move.Count && Where(move.Target!) is { } at; i++)
                    TapAt(at);
                break;
            case "hold":
                if (Where(move.Target!) is { } held)
                    input.PressPointer(held);
                break;
            case "slide":
                if (Where(move.Target!) is { } from && Where(move.Other!) is { } to)
                {
                    input.PressPointer(from);
                    input.MovePointer(to);
                    input.ReleasePointer(to);
                }

                break;
            case "tap seen":
                for (var i = 0; i < move.Count && _seen.TryGetValue(move.Target!, out var seen); i++)
                    TapAt(_game.Stage.Viewport.ToWindow(seen));
                break;
            case "click":
                // A press that lasts as long as a hand's, over frames in which the screen may change under it.
                if (Where(move.Target!) is { } down)
                {
                    input.PressPointer(down);
                    _game.Step(move.Count, move.Seconds);
                    input.ReleasePointer(down);
                }

                break;
            case "release":
                if (Where(move.Target!) is { } up)
                    input.ReleasePointer(up);
                break;
            case "sound device":
                // The device pulls the sound on its own; sounds that reach their end stop playing as it does.
                var buffer = new float[Engine.Audio.Mixer.SampleRate / 50 * 2];
                for (var pulled = 0f; pulled < move.Seconds; pulled += 0.02f)
                    _game.Stage.Mixer.Render(buffer);
                break;
            case "minimise":
                // Out of sight, the window's loop goes on at a gentle pace, and draws nothing.
                _game.Stage.SetPaused(true);
                _game.Stage.SetFocused(false);
                _game.Step(move.Count, 0.2f);
                _game.Stage.SetFocused(true);
                _game.Stage.SetPaused(false);
                break;
            case "leave window":
                input.LeaveWindow();
                break;
            case "back":
                for (var i = 0; i < move.Count; i++)
                    input.PressBack();
                break;
            case "focus":
                _game.Stage.SetFocused(move.Target == "back");
                break;
            case "pause":
                _game.Stage.SetPaused(move.Target == "on");
                break;
            case "resize":
                var (width, height) = WindowSizes[move.Count];
                _game.Stage.Resize(width, height);
                Picture();
                break;
            case "main menu":
                // As the level select's back button does, which only a screen without dialogs offers.
                if (_game.DialogIds is [] && _cardsUp is [])
                    _game.Bus.Fire<ToMainMenuRequestedSignal>();
                break;
            case "reward again":
                // As after the part's last level: the level select shows the reward when it next opens.
                if (_game.DialogIds is [] && _cardsUp is [])
                {
                    _game.Data.SetShouldDisplayClassicChapterPartReward(true);
                    _game.Bus.Fire<ToMainMenuRequestedSignal>();
                }

                break;
            case "frames":
                for (var i = 0; i < move.Count; i++)
                    HostFrame(move.Seconds);
                Picture();
                break;
            case "burst":
                // As the window's clock does while work waits: the time since the last frame, then tiny updates.
                _game.Step(1, move.Seconds);
                _game.Step(move.Count, 0.0001f);
                Picture();
                break;
            default:
                throw new ArgumentException(move.Kind);
        }
    }

    /// <summary>As the window's clock runs the stage: the time since the last frame, then tiny updates while work waits.</summary>
    private void HostFrame(float seconds)
    {
        _game.Step(1, seconds);
        for (var i = 0; i < 40 && _game.Stage.HasWorkWaiting; i++)
            _game.Step(1, 0.0002f);
    }

    /// <summary>Draws the frame as the window would: a frame that cannot be drawn leaves the last picture standing.</summary>
    private void Picture()
    {
        if (!_game.Stage.NeedsRedraw)
            return;
        try
        {
            _game.Draw().Dispose();
            foreach (var node in _game.All<Node>().Where(node => node.Name is { Length: > 0 } && Targets.Contains(node.Name)))
                _seen[node.Name] = node.WorldRect.Center;
        }
        catch (Exception error)
        {
            Require(false, $"the frame could not be drawn: {error}");
        }
    }

    private void TapAt(Vector2 window)
    {
        _game.Stage.Input.PressPointer(window);
        _game.Stage.Input.ReleasePointer(window);
    }

    /// <summary>Where in the window the target is drawn; none when nothing of that name is shown.</summary>
    private Vector2? Where(string target)
    {
        var world = target switch
        {
            "background" => new Vector2(-520, -700),
            "anything" => _game.All<Node>().Where(node => node is IPointerHandler && _game.CanPress(node))
                .Select(node => (Vector2?)node.WorldRect.Center).LastOrDefault(),
            _ => _game.All<Node>().LastOrDefault(node => node.Name == target)?.WorldRect.Center,
        };
        return world is { } point ? _game.Stage.Viewport.ToWindow(point) : null;
    }

    private long Balance() => Currencies.Sum(type => _game.Data.GetCurrencyCount(type));

    private void Check()
    {
        var now = Now;
        List<(AdvertCard Card, bool Rewarded)> cards =
        [
            .. _game.All<AdvertCard>().Where(card => !card.IsClosed)
                .Select(card => (card, (float)CountdownSeconds.GetValue(card)! > 0)),
        ];
        foreach (var (card, rewarded) in _cardsUp.Where(up => !cards.Exists(shown => shown.Card == up.Card)))
        {
            var left = (float)SecondsLeft.GetValue(card)!;
            _trail.Add($"{now,8:0.000}   {(rewarded ? "rewarded" : "interstitial")} card closed, {left:0.###} s left");
            if (rewarded && left <= 0)
                (_doublingsAllowed, _earnedAt) = (_doublingsAllowed + 1, now);
        }

        var dialogs = _game.DialogIds;
        foreach (var (card, rewarded) in cards.Where(shown => !_cardsUp.Exists(up => up.Card == shown.Card)))
        {
            _trail.Add($"{now,8:0.000}   {(rewarded ? "rewarded" : "interstitial")} card up");
            Require(cards.Count == 1, "two cards are up at once.");
            Require(!rewarded || (_isAttemptOpen || dialogs.Contains("loading")) && _dialog != null,
                "a rewarded card is up that no reward dialog asked for.");
            _hasAttemptShownCard |= rewarded;
        }

        List<Engine.Audio.AudioSource> music =
            [.. _game.Stage.Mixer.Playing.Where(sound => sound.Options.Track == Engine.Audio.Track.Music)];
        foreach (var started in music.Except(_music))
            _trail.Add($"{now,8:0.000}   music {started.Clip?.Name} starts");
        foreach (var stopped in _music.Except(music))
            _trail.Add($"{now,8:0.000}   music {stopped.Clip?.Name} stops");
        _music = music;
        if (_game.SceneName != _scene)
            _trail.Add($"{now,8:0.000}   scene {_scene = _game.SceneName}");
        if (string.Join(", ", dialogs) is var shownDialogs && shownDialogs != _dialogsShown)
            _trail.Add($"{now,8:0.000}   dialogs [{_dialogsShown = shownDialogs}]");

        // A card that was already up last frame has the screen and the sound to itself.
        Require(!cards.Exists(card => card.Rewarded && _cardsUp.Contains(card)) || music is [],
            "music plays under a rewarded card.");
        _cardsUp = cards;

        var dialog = _game.TryFind<RewardDisplayManager>();
        if (dialog != _dialog)
            (_dialog, _dialogDoublings) = (dialog, 0);

        var isLoading = dialogs.Contains("loading");
        if (isLoading && !_isAttemptOpen)
        {
            _trail.Add($"{now,8:0.000}   loading dialog up");
            (_isAttemptOpen, _hasAttemptShownCard) = (true, cards.Exists(card => card.Rewarded) || dialog == null);
            _secondsWithoutCard = 0;
        }

        // With the network perfect, a card follows at once, or as soon as another card has left the screen.
        if (!_hasAttemptShownCard && cards is [])
            _secondsWithoutCard += _game.Stage.Time.RealDelta;
        Require(_secondsWithoutCard < 3, "a press on Double was taken, and no card came.");

        var isNoInternetUp = dialogs.Contains("no_internet");
        if (isNoInternetUp && !_wasNoInternetUp)
        {
            _trail.Add($"{now,8:0.000}   \"no_internet\" up");
            Require(_hasAttemptShownCard && (_isAttemptOpen || now - _attemptEndedAt < 1),
                "\"no_internet\" came up although no card had been shown for the press on Double.");
        }

        _wasNoInternetUp = isNoInternetUp;
        if (!isLoading && _isAttemptOpen)
            (_isAttemptOpen, _attemptEndedAt) = (false, now);

        var doublings = _doublingsFired;
        _doublingsFired = 0;
        for (var i = 0; i < doublings; i++)
        {
            _trail.Add($"{now,8:0.000}   doubled");
            Require(_doublingsAllowed > 0 && now - _earnedAt <= 2.5,
                "the reward was doubled without a card that had been watched to its end.");
            _doublingsAllowed--;
            Require(++_dialogDoublings == 1, "one reward dialog was doubled twice.");
        }

        var balance = Balance();
        Require(balance <= _balance || doublings > 0 || dialog == null,
            $"the balance grew from {_balance} to {balance} under a reward dialog with nothing doubled.");
        _balance = balance;
    }

    private void Require(bool condition, string what)
    {
        if (!condition)
            throw new ExplorerFault(what, [.. _trail]);
    }
}

/// <summary>An invariant that a sequence of moves broke, with what happened up to there.</summary>
public sealed class ExplorerFault(string what, string[] trail) : Exception(what)
{
    public string[] Trail { get; } = trail;
}

[StartsFirst]
public sealed class DoublingExplorerTests
{
    /// <summary>Seeds that have found a fault: music that a fade was bringing back came up under the card.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(29)]
    public void A_hurried_hand_on_a_busy_desktop_breaks_no_rule_of_the_doubling(int seed)
    {
        var random = new Random(seed);
        var moves = DoublingExplorer.Draw(random, 150);
        var (paced, rated, levels) = (random.Next(2) == 0, random.Next(2) == 0, random.Next(1, 3));
        using var game = GameDriver.Launch(new SavedProgress(12 - levels) { HasRatedApp = rated, Coins = 100 });
        if (levels == 2)
        {
            game.OpenLevel(11);
            game.SolveLevel();
            game.ReturnToLevelSelect();
        }

        // Long enough after the start for an advert between levels, which then covers the reward dialog.
        game.OpenLevel(12);
        if (paced)
            game.Step(500, 0.25f);
        game.SolveLevel();

        var explorer = new DoublingExplorer(game);
        try
        {
            explorer.Play(moves);
        }
        catch (ExplorerFault fault)
        {
            throw new InvalidOperationException(string.Join('\n', [$"Seed {seed}: {fault.Message}", .. fault.Trail]), fault);
        }
    }
}
