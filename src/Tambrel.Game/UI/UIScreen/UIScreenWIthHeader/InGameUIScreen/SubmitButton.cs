/*
 * Switches between a pressable, pulsing submit button and a disabled twin that reports presses
 * made too early. SetInteractable is the entry point: turning it on plays the ready effect and
 * starts an endless pulse, turning it off ends the pulse. The field _drawAttentionTween is both
 * the handle for stopping the pulse and the sign that one is running, so it must be null whenever
 * none is.
 */
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

/// <summary>The submit button, which pulses while it can be pressed. While it cannot, a twin takes the press.</summary>
public sealed class SubmitButton : Node
{
    public const float DefaultBrightness = 1;
    public const string BrightnessID = Material.Brightness;

    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private Tween? _drawAttentionTween;
    /// <summary>
    /// Remembers the brightness last written to the material, so a brightness tween starts from the
    /// current value without reading the material back.
    /// </summary>
    private float _brightness = DefaultBrightness;

    public required Button Button { get; init; }

    public required Button DisabledSubmitButton { get; init; }

    /// <summary>Played when the flag becomes ready to submit.</summary>
    public required EffectSequence ReadyFeedback { get; init; }

    public void Construct(Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (_settings, _signalBus, _gameDataExpert) = (settings, signalBus, gameDataExpert);

    public void SetInteractable(bool isInteractable)
    {
        Button.Interactable = isInteractable;
        // Exactly one of the two takes the press: the twin is active just while the real button is
        // not interactable.
        DisabledSubmitButton.Active = !isInteractable;
        if (!isInteractable)
        {
            // Asks for completion so that a pulse cut short does not leave the button enlarged or
            // too bright. OnDestroy has no such need and passes false.
            TryKillDrawAttentionTween(complete: true);
        }
        else if (_drawAttentionTween == null)
        {
            // Reached only when no pulse is running, so repeated calls with true neither replay
            // the effect nor stack a second loop.
            ReadyFeedback.Play();
            TryStartNewDrawAttentionTween();
        }
    }

    public void HandleOnClickDisabledSubmitButton() => _signalBus.Fire<SubmitAttemptedWithoutCompletelyPaintedFlagSignal>();

    public void AddOnClickListener(Action listener) => Button.Clicked += listener;

    public void RemoveOnClickListener(Action listener) => Button.Clicked -= listener;

    public void StartTutorialHighlight() => SortingLayer = _gameDataExpert.GetTutorialHighlightSortingLayerName(true);

    public void StopTutorialHighlight() => SortingLayer = _gameDataExpert.GetTutorialHighlightSortingLayerName(false);

    protected override void OnDestroy() => TryKillDrawAttentionTween(complete: false);

    /// <summary>
    /// The callback stores the sequence of the current round in the field, so a later kill reaches
    /// the one that is running. With the default settings the first round waits 1.5 seconds, then
    /// takes 0.8 + 0.5 + 0.8 + 0.5 = 2.6 seconds, and only its first pulse brightens.
    /// </summary>
    private void TryStartNewDrawAttentionTween() => _drawAttentionTween = TweenLoopUtils.GetInfiniteLoopSequence(
        round => _drawAttentionTween = round
            .Append(GetDrawAttentionSubTween(withBrightness: true))
            .AppendInterval(_settings.RepeatingDrawAttentionTweenDelay)
            .Append(GetDrawAttentionSubTween(withBrightness: false))
            .AppendInterval(_settings.RepeatingDrawAttentionTweenDelay),
        _settings.InitialDrawAttentionTweenDelay);

    private void TryKillDrawAttentionTween(bool complete)
    {
        if (_drawAttentionTween != null)
            TweenLoopUtils.KillInfiniteLoops(_drawAttentionTween, complete);
        // Cleared after the kill, or SetInteractable would take the pulse as still running and
        // never start another.
        _drawAttentionTween = null;
    }

    private Sequence GetDrawAttentionSubTween(bool withBrightness)
    {
        var seconds = _settings.DrawAttentionTweenSecondDuration;
        var pulse = new Sequence()
            .Append(this.PunchScale(new(_settings.DrawAttentionTweenScalePunch), seconds))
            .SetEase(_settings.DrawAttentionTweenEase);
        if (withBrightness)
        {
            // Both brightness tweens lie over the scale punch instead of following it. With 0.8
            // seconds, brightness climbs from 1 to 1.25 by 0.4 and is back at 1 by 0.8, when the
            // punch ends too.
            pulse.Insert(0, GetBrightnessTween(_settings.DrawAttentionTweenMaxBrightness, seconds / 2));
            pulse.Insert(seconds / 2, GetBrightnessTween(DefaultBrightness, seconds / 2));
        }

        return pulse;
    }

    /// <summary>
    /// The setter writes the field and the material in one step, which keeps the two equal.
    /// </summary>
    private Tween GetBrightnessTween(float end, float seconds) =>
        Tween.To(() => _brightness, value => Button.Material.SetFloat(BrightnessID, _brightness = value), end, seconds);

    /// <summary>The rhythm and strength of the pulse.</summary>
    public sealed record Settings
    {
        public float DrawAttentionTweenSecondDuration { get; init; } = 0.8f;

        public float InitialDrawAttentionTweenDelay { get; init; } = 1.5f;

        public float RepeatingDrawAttentionTweenDelay { get; init; } = 0.5f;

        public float DrawAttentionTweenScalePunch { get; init; } = 0.15f;

        public float DrawAttentionTweenMaxBrightness { get; init; } = 1.25f;

        public Ease DrawAttentionTweenEase { get; init; } = Ease.InOutSine;
    }
}
