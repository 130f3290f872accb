using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.UI.Localization;

namespace Tambrel.UI.Tutorial;

/// <summary>A tutorial's message box: a character, what it says, perhaps an arrow, and the dimmer behind them.</summary>
public sealed class TutorialMessageUI : Node
{
    private static readonly Color DimmerColor = Color.Black.WithAlpha(0.5f);

    private SignalBus _signalBus = null!;
    private TutorialMessageUIData _pendingTutorialMessageBoxData;
    private Routine? _playShowAndHideMessageFeedbackRoutine;

    public required Image CharacterImage { get; init; }

    public required LocalizedText MessageLocalizedText { get; init; }

    public required LocalizeStringEvent MessageLocalizeStringEvent { get; init; }

    public required Node CharacterImageAndMessageContainerTransform { get; init; }

    public required Node ArrowContainerTransform { get; init; }

    /// <summary>The dimmer, which keeps presses from everything that is not lifted above it.</summary>
    public required Button BackgroundButton { get; init; }

    /// <summary>Shows the box, holds while it is up, and hides it when resumed.</summary>
    public required EffectSequence ShowAndHideMessageFeedback { get; init; }

    /// <summary>The same for the dimmer, which stays from one box to the next rather than flicker between them.</summary>
    public required EffectSequence ShowAndHideBackgroundFeedback { get; init; }

    public required EffectSequence ShowTapAnywhereToContinueFeedback { get; init; }

    public required EffectSequence HideTapAnywhereToContinueFeedback { get; init; }

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    public void AddOnClickBackgroundButtonListener(Action listener) => BackgroundButton.Clicked += listener;

    public void RemoveOnClickBackgroundButtonListener(Action listener) => BackgroundButton.Clicked -= listener;

    public void AddLocalizedParamReplace(string name, string key) => MessageLocalizedText.AddLocalizedParamReplace(name, key);

    public void AddConstParamReplace(string name, string value) => MessageLocalizedText.AddConstParamReplace(name, value);

    /// <summary>Shows a box as soon as the one before it has gone.</summary>
    public void TryShow(TutorialMessageUIData box, Action? onShown = null)
    {
        _pendingTutorialMessageBoxData = box;
        if (onShown != null)
            ShowAndHideMessageFeedback.Played += HandlePlayed;

        if (ShowAndHideMessageFeedback.IsPlaying)
            ShowAndHideMessageFeedback.Completed += ShowPendingTutorialMessage;
        else
            Show(box);

        void HandlePlayed()
        {
            ShowAndHideMessageFeedback.Played -= HandlePlayed;
            onShown();
        }
    }

    public void Show(TutorialMessageUIData box)
    {
        BackgroundButton.Color = DimmerColor;
        if (!ShowAndHideBackgroundFeedback.IsHolding)
            ShowAndHideBackgroundFeedback.Play();

        CharacterImageAndMessageContainerTransform.WorldPosition = box.MessageBoxTargetTransform.WorldPosition;
        CharacterImageAndMessageContainerTransform.Active = true;
        ArrowContainerTransform.Active = box.ArrowTargetTransform != null;
        if (box.ArrowTargetTransform is { } target)
        {
            ArrowContainerTransform.WorldPosition = target.WorldPosition;
            ArrowContainerTransform.Scale = new(1, box.ArrowPointsUp ? -1 : 1);
        }

        _signalBus.Fire(new UpdateInGameCharacterVisibilityRequestedSignal(!box.HasInGameCharacter));
        CharacterImage.Sprite = box.CharacterSprite;
        MessageLocalizeStringEvent.Key = box.MessageLocKey;

        _playShowAndHideMessageFeedbackRoutine?.Stop();
        ShowAndHideMessageFeedback.Stop();
        _playShowAndHideMessageFeedbackRoutine = StartRoutine(PlayShowAndHideMessageFeedback(box.SecondDelay));

        BackgroundButton.Interactable = box.CanTapAnywhereToContinue;
        if (box.CanTapAnywhereToContinue)
            ShowTapAnywhereToContinueFeedback.Play();
    }

    public void Hide(bool hasFollowUpMessage)
    {
        if (!hasFollowUpMessage)
        {
            _signalBus.Fire(new UpdateInGameCharacterVisibilityRequestedSignal(true));
            ShowAndHideBackgroundFeedback.Resume();
        }

        // A box that still waits its turn is dismissed as well, or it would appear after the tutorial has moved on.
        ShowAndHideMessageFeedback.Completed -= ShowPendingTutorialMessage;
        _playShowAndHideMessageFeedbackRoutine?.Stop();
        if (ShowAndHideMessageFeedback is { IsPlaying: true, IsHolding: false })
            ShowAndHideMessageFeedback.SkipToEnd();

        ArrowContainerTransform.Active = false;
        ShowAndHideMessageFeedback.Resume();

        if (!ShowTapAnywhereToContinueFeedback.IsPlaying)
            return;

        ShowTapAnywhereToContinueFeedback.Stop();
        HideTapAnywhereToContinueFeedback.Play();
    }

    private void ShowPendingTutorialMessage()
    {
        ShowAndHideMessageFeedback.Completed -= ShowPendingTutorialMessage;
        Show(_pendingTutorialMessageBoxData);
    }

    private IEnumerable<Wait> PlayShowAndHideMessageFeedback(float secondDelay)
    {
        if (secondDelay > 0)
            yield return Wait.Seconds(secondDelay);
        ShowAndHideMessageFeedback.Play();
    }
}
