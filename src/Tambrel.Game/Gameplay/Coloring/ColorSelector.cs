/*
 * Runs the palette from signals and keeps the selected colour of each game. A setup signal returns
 * the old choices to their pool, spawns new ones, shuffles them into the container and lays them
 * out. A press arrives as a signal and goes through the SelectedColor setter, which calls Updated;
 * the handler then tells the rest of the game and starts or stops the tween that draws attention
 * to the choices. Construct has to run before OnCreate, which already uses the signal bus.
 */
using System.Runtime.CompilerServices;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Coloring;

/// <summary>The palette: a level's right colours mixed with decoys. It owns the selected colour.</summary>
public sealed partial class ColorSelector : Node
{
    // One game has one selection, and the tests run several games in one process, so it is kept by stage.
    private static readonly ConditionalWeakTable<Stage, Selection> Selections = [];

    private readonly List<ColorChoice> _rightColorChoices = [];
    /// <summary>
    /// The decoys still in play; those hit by darts leave this list before their effect has ended.
    /// </summary>
    private readonly List<ColorChoice> _wrongColorChoices = [];
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private Settings _settings = null!;
    private ColorChoice.Factory _colorChoiceFactory = null!;
    /// <summary>
    /// The round of the attention loop that is running, or null when the loop is stopped.
    /// </summary>
    private Tween? _colorChoiceDrawAttentionTween;
    private bool _canStartDrawAttentionTween = true;

    private delegate void SelectedColorUpdatedDelegate();

    /// <summary>The colour of a blank segment, and the selected colour while there is none.</summary>
    public static Color UnpaintedSegmentColor => Color.Clear;

    /// <summary>The colour that a press on a segment paints with, in the game of the calling thread.</summary>
    public static Color SelectedColor
    {
        // The table holds its stages weakly, so a selection goes away with its game and needs no
        // clean-up.
        get => Selections.GetOrCreateValue(Stage.Current).Color;
        private set
        {
            var selection = Selections.GetOrCreateValue(Stage.Current);
            selection.Color = value;
            // Listeners are called even when the same colour is set again.
            selection.Updated?.Invoke();
        }
    }

    public required ToggleGroup ToggleGroup { get; init; }
    public required Node ColorChoiceContainerTransform { get; init; }

    public void Construct(
        SignalBus signalBus, GameDataExpert gameDataExpert, Settings settings, ColorChoice.Factory colorChoiceFactory) =>
        (_signalBus, _gameDataExpert, _settings, _colorChoiceFactory) = (signalBus, gameDataExpert, settings, colorChoiceFactory);

    /// <summary>
    /// Builds a new list on each call, so callers can shuffle it or change the fields while they go
    /// through it. Decoys waiting for their darts effect to end are not in it.
    /// </summary>
    public List<ColorChoice> GetColorChoices() => [.. _rightColorChoices, .. _wrongColorChoices];

    protected override void OnCreate()
    {
        // The reset comes before this palette subscribes to Updated, so it fires no signal from
        // here.
        SelectedColor = UnpaintedSegmentColor;
        Own(_signalBus.Listen()
            .To<ColorSelectorUpdateRequestedSignal>(Setup)
            .To<SelectedColorUpdateRequestedSignal>(UpdateSelectedColor)
            .To<DartsBoosterRequestedSignal>(UseDartsBooster)
            .To<UpdateColorSelectorTutorialHighlightRequestedSignal>(UpdateTutorialHighlight)
            .To<ColorChoiceCanStartDrawAttentionTweenStatusUpdateRequestedSignal>(UpdateCanStartDrawAttentionTweenStatus));
        Selections.GetOrCreateValue(Stage).Updated += HandleSelectedColorUpdated;
    }

    protected override void OnDestroy()
    {
        // The selection belongs to the stage and can outlive this node, so the handler must be
        // taken off or it would be called on a destroyed palette.
        Selections.GetOrCreateValue(Stage).Updated -= HandleSelectedColorUpdated;
        _fadeInTween?.Kill(complete: true);
        TryKillColorChoiceDrawAttentionTween(complete: true);
        if (!QuitUtils.IsQuitting)
            DisposeColorChoices();
    }

    private void Setup(ColorSelectorUpdateRequestedSignal signal)
    {
        DisposeColorChoices();
        // The last layout left this false, and the group must allow having no toggle on before all
        // of them are switched off.
        ToggleGroup.AllowSwitchOff = true;
        ToggleGroup.SetAllTogglesOff();
        var skin = _gameDataExpert.GetSelectedColorChoiceSkinData();
        // The signal repeats a colour for each segment that has it; red, white and red make two
        // choices.
        foreach (var color in signal.RightColors.Distinct())
            _rightColorChoices.Add(Spawn(color));
        foreach (var color in signal.WrongColors.Distinct())
            _wrongColorChoices.Add(Spawn(color));

        var choices = GetColorChoices();
        // Children are added in shuffled order, so that their places do not give away which
        // colours are right.
        choices.Shuffle();
        foreach (var choice in choices)
            ColorChoiceContainerTransform.Add(choice);
        UpdateColorChoiceLayout(choices.Count, shouldShowIntro: true, hasRowCountChanged: false);

        ColorChoice Spawn(Color color) => _colorChoiceFactory.Create(color, ToggleGroup, skin);
    }

    private void DisposeColorChoices()
    {
        // The pending list is included because a new level or a destroyed palette can come while
        // darts are still playing. Disposing those choices also removes the listener that would
        // have laid out the palette afterwards.
        foreach (var choices in new[] { _rightColorChoices, _wrongColorChoices, _pendingRemovedColorChoices })
        {
            choices.ForEach(choice => choice.Dispose());
            choices.Clear();
        }
    }

    private void UpdateSelectedColor(SelectedColorUpdateRequestedSignal signal)
    {
        // A press during the intro finishes it at once, so the choices are at full size before the
        // selection changes.
        _fadeInTween?.Kill(complete: true);
        SelectedColor = signal.SelectedColor;
    }

    private void HandleSelectedColorUpdated()
    {
        var isUnpaintedColor = SelectedColor == UnpaintedSegmentColor;
        _signalBus.Fire(new SelectedColorUpdatedSignal(isUnpaintedColor));
        if (isUnpaintedColor)
            TryStartNewColorChoiceDrawAttentionTween();
        else
            TryKillColorChoiceDrawAttentionTween(complete: true);
    }

    private void UpdateCanStartDrawAttentionTweenStatus(ColorChoiceCanStartDrawAttentionTweenStatusUpdateRequestedSignal signal)
    {
        _canStartDrawAttentionTween = signal.CanStartTween;
        // Forbidding the tween stops it where it stands, whereas the other callers have it
        // completed first.
        if (signal.CanStartTween)
            TryStartNewColorChoiceDrawAttentionTween();
        else
            TryKillColorChoiceDrawAttentionTween(complete: false);
    }

    private void TryStartNewColorChoiceDrawAttentionTween()
    {
        // The old loop is ended first, so that two loops do not move the same choices.
        TryKillColorChoiceDrawAttentionTween(complete: true);
        if (!_canStartDrawAttentionTween)
            return;

        // The callback fills a round with the choices in a fresh random order and stores that
        // round in the field, so that a later kill reaches it. The delay is 2.625 seconds for the
        // default 3.5, which is where the intro's scaling ends.
        _colorChoiceDrawAttentionTween = TweenLoopUtils.GetInfiniteLoopSequence(round =>
        {
            var choices = GetColorChoices();
            choices.Shuffle();
            foreach (var choice in choices)
                round.Append(choice.GetDrawAttentionTween());
            _colorChoiceDrawAttentionTween = round;
        }, _settings.ColorSelectorSetupTweenSecondDuration * 0.75f);
    }

    private void TryKillColorChoiceDrawAttentionTween(bool complete)
    {
        if (_colorChoiceDrawAttentionTween is { } tween)
            TweenLoopUtils.KillInfiniteLoops(tween, complete);
        _colorChoiceDrawAttentionTween = null;
    }

    private void UpdateTutorialHighlight(UpdateColorSelectorTutorialHighlightRequestedSignal signal)
    {
        // The choices have a sorting layer of their own, so raising the palette alone is not
        // enough and each one is switched too.
        SortingLayer = _gameDataExpert.GetTutorialHighlightSortingLayerName(signal.ShouldEnableTutorialHighlight);
        foreach (var choice in GetColorChoices())
        {
            if (signal.ShouldEnableTutorialHighlight)
                choice.StartTutorialHighlight();
            else
                choice.StopTutorialHighlight();
        }
    }

    /// <summary>
    /// A class with a parameterless constructor, as ConditionalWeakTable needs for
    /// GetOrCreateValue; the setter changes it in place.
    /// </summary>
    private sealed class Selection
    {
        public Color Color { get; set; }

        public SelectedColorUpdatedDelegate? Updated { get; set; }
    }
}
