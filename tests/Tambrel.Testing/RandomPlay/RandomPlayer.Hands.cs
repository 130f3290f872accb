/*
 * Plays one turn at a time on the targets it is handed, either wildly by a roll of the dice or
 * with the next step towards a win. No plan is kept between turns: the move is worked out afresh
 * from the dialogs, the targets and the flag, so painting one segment may take a turn for the
 * swatch and another for the segment. Points stay in world units, with the origin mid-screen,
 * until they are turned into window points for the stage's input.
 */
using Tambrel.Common;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Testing.RandomPlay;

// What the player does with the mouse and the keyboard.
public sealed partial class RandomPlayer
{
    /// <summary>
    /// Their order here does not matter: the first target, in the targets' own order, that bears
    /// one of these names is pressed.
    /// </summary>
    private static readonly string[] WaysOnward =
    [
        "AdvertContinueButton", "CancelSignInButton", "AcceptButton", "ContinueButton", "CollectButton", "CloseButton",
        "PanelBackButton", "FirstButton", "PlayButton",
    ];

    /// <summary>
    /// Counted by kind, the name without its trailing digits, and only for presses that AnyKindOf
    /// chose.
    /// </summary>
    private readonly Dictionary<string, int> _presses = [];

    private void ActWildly(List<Target> targets)
    {
        var isPainting = _game.DialogIds is [] && _game.TryFind<Flag>() != null;
        // A case whose guard fails passes the roll on to the next that fits, so order and bounds
        // together make the odds. While a player who is not clumsy paints and no advert can be
        // closed, a 40 misses both paint cases and presses some target, or any point if there are
        // no targets.
        switch (_random.Next(100))
        {
            case < 88 when isPainting && _isClumsy:
                Paint(targets, isRight: false);
                break;
            case < 30 when isPainting:
                Paint(targets, isRight: Chance(0.7));
                break;
            case < 85 when targets.Exists(target => target.Name == "AdvertCloseButton"):
                Step(1);
                break;
            // The main menu offers its link button only after one.
            case < 15 when _game is { SceneName: SceneNames.MainMenu, DialogIds: [] }:
                Note("social log-out");
                _game.Resolve<SocialLoginManager>().LogOut();
                break;
            case < 6:
                ActWithPurpose(targets);
                break;
            case < 76 when targets.Count > 0:
                Press(AnyKindOf(targets));
                break;
            case < 83:
                Press(new(null, AnyPoint()));
                break;
            case < 88:
                Drag(targets.Count > 0 && Chance(0.5) ? AnyOf(targets).Point : AnyPoint());
                break;
            case < 92:
                TurnWheel(AnyPoint(), _random.Next(-8, 9));
                break;
            case < 94:
                PressBack();
                break;
            default:
                SufferMishap();
                break;
        }
    }

    /// <summary>Takes one step towards the next win, or lets a moment pass if there is none to take yet.</summary>
    private void ActWithPurpose(List<Target> targets)
    {
        // A completed level is replayed only when no unlocked one among the targets is still to be
        // won.
        var levels = targets.FindAll(target => target.Level is { IsUnlocked: true });
        if (targets.Find(target => WaysOnward.Contains(target.Name)) is { } wayOnward)
            Press(wayOnward);
        else if (_game.DialogIds is not [])
            PressBack();
        else if (levels.Find(target => target.Level is { IsCompleted: false }) is { } next)
            Press(next);
        else if (levels.Count > 0)
            Press(AnyOf(levels));
        else if (targets.Exists(target => target.Level != null))
            LeaveTheLockedLevels();
        else
            Paint(targets, isRight: true);
    }

    // Opening the list again is the quick way, but it opens where the preferences say, and those may be ahead of the save.
    private void LeaveTheLockedLevels()
    {
        if (_wildInputsLeft > 0 || Tally.Seconds - _calmSince < SecondsToWin / 4)
            PressBack();
        else
            TurnWheel(Vector2.Zero, notches: 8);
    }

    private void Paint(List<Target> targets, bool isRight)
    {
        // Painting right also goes over wrongly painted segments; painting wrong takes only bare
        // ones. With none left this is null, and the submit button comes next.
        var segment = _game.All<FlagSegment>().FirstOrDefault(one => isRight ? !one.IsCorrectlyPainted : !one.IsPainted);
        // Comparing with isRight turns the test round: either the swatch of the right colour, or
        // the swatches of all others.
        var choices = targets.FindAll(target => target.Node!.FindAbove<ColorChoice>() is { } choice
            && (choice.Color == segment?.RightColor) == isRight);
        // Painting wrong keeps the selected colour six times in ten without looking at it, so a
        // segment may still come out right.
        var hasColor = isRight ? ColorSelector.SelectedColor == segment?.RightColor : Chance(0.6);

        var target = segment == null ? targets.Find(target => target.Name == "SubmitButton")
            : hasColor ? targets.Find(target => target.Node == segment)
            : choices.Count > 0 ? AnyOf(choices)
            : null;
        // The tutorial lets nothing be pressed but what it asks for.
        target ??= targets.Find(one => one.Name == "SubmitButton")
            ?? targets.Find(one => one.Name == "TutorialDimmer")
            ?? targets.Find(one => one.Node == segment);
        if (target != null)
            Press(target);
        else
            Step(0.2f);
    }

    // By kind, or twenty level buttons would crowd out the one for the shop; and by novelty, or the shop would be all it saw.
    private Target AnyKindOf(List<Target> targets)
    {
        var kinds = targets.GroupBy(target => target.Name.TrimEnd(Digits)).ToList();
        // Draws one to four kinds, repeats allowed, of which the least pressed wins; a single draw
        // ignores the counts, so no kind is shut out. The query is lazy: reading it twice would
        // draw anew.
        var candidates = Enumerable.Range(0, _random.Next(1, 5)).Select(_ => AnyOf(kinds));
        var kind = candidates.MinBy(one => _presses.GetValueOrDefault(one.Key))!;
        _presses[kind.Key] = _presses.GetValueOrDefault(kind.Key) + 1;
        return AnyOf([.. kind]);
    }

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * _device.Screen.Size;

    private Vector2 InWindow(Vector2 world) => _game.Stage.Viewport.ToWindow(world);

    private void Press(Target target)
    {
        Note($"press {target}");
        _game.Stage.Input.PressPointer(InWindow(target.Point));
        if (Chance(0.2))
            Pause();
        _game.Stage.Input.ReleasePointer(InWindow(target.Point));
    }

    private void Drag(Vector2 from)
    {
        // The end may lie a tenth of the screen beyond an edge, as 0.5 times 1.2 is 0.6.
        var (to, frames) = (AnyPoint() * 1.2f, _random.Next(1, 6));
        Note($"drag {from} to {to}");
        _game.Stage.Input.PressPointer(InWindow(from));
        for (var frame = 1; frame <= frames; frame++)
        {
            _game.Stage.Input.MovePointer(InWindow(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        // Now and then the button stays down through whatever comes next.
        if (Chance(0.9))
            _game.Stage.Input.ReleasePointer(InWindow(to));
    }

    private void TurnWheel(Vector2 point, int notches)
    {
        Note($"wheel {notches} at {point}");
        // The scroll carries no place of its own, so the pointer has to be there first.
        _game.Stage.Input.MovePointer(InWindow(point));
        _game.Stage.Input.Scroll(notches);
    }

    private void PressBack()
    {
        Note("Escape");
        _game.Stage.Input.PressBack();
    }
}
