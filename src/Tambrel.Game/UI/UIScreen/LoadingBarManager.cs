/*
 * Keeps the proportion reached apart from the one on display, and moves the second towards the
 * first with a short tween. Each progress signal ends the tween under way and starts another from
 * what is shown at that moment, so the bar does not jump. Completion skips the tween and shows
 * 100% at once.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIScreen;

/// <summary>Shows how far the start-up has come. Only its completion fills the bar.</summary>
public sealed class LoadingBarManager : Node
{
    public const float InitialLoadingProportion = 0.05f;

    private const float MostBeforeCompletion = 0.99f;
    private const float StepSeconds = 0.25f;

    private SignalBus _signalBus = null!;
    private float _loadingProportion = InitialLoadingProportion;
    private float _displayLoadingProportion;
    private Tween? _loadingTween;

    public required Slider LoadingBar { get; init; }

    public required Label LoadingPercentageText { get; init; }

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    public void IncreaseLoadingPercentage(LoadingProportionIncreasedSignal signal)
    {
        _loadingTween?.Kill();
        if (signal.HasCompletedLoading)
        {
            UpdateLoadingPercentageVisuals(1);
            return;
        }

        // The first step of 0.25 moves the target from 0.05 to 0.30. However much the steps add,
        // it stops at 0.99.
        _loadingProportion = Math.Clamp(_loadingProportion + signal.ExtraLoadingProportion, 0, MostBeforeCompletion);
        _loadingTween = Tween.To(() => _displayLoadingProportion, UpdateLoadingPercentageVisuals, _loadingProportion, StepSeconds)
            .SetEase(Ease.OutQuad);
    }

    public void UpdateLoadingPercentageVisuals(float proportion)
    {
        LoadingBar.NormalizedValue = _displayLoadingProportion = proportion;
        // The cast drops the fraction, so 0.305 reads "30%".
        LoadingPercentageText.Text = $"{(int)(proportion * 100)}%";
    }

    protected override void OnCreate()
    {
        UpdateLoadingPercentageVisuals(InitialLoadingProportion);
        Own(_signalBus.Listen().To<LoadingProportionIncreasedSignal>(IncreaseLoadingPercentage));
    }

    /// <summary>
    /// A tween still running would go on updating the widgets after the node is gone.
    /// </summary>
    protected override void OnDestroy() => _loadingTween?.Kill();
}
