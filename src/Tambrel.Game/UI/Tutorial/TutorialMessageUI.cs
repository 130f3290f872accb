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
    private Action? _backgroundClicked;
    private bool _waitsForPreviousBox;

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

    /// <summary>Hears the presses on the dimmer that are meant for the box that is up.</summary>
    public void AddOnClickBackgroundButtonListener(Action listener) => _backgroundClicked += listener;

    public void RemoveOnClickBackgroundButtonListener(Action listener) => _backgroundClicked -= listener;

    public void AddLocalizedParamReplace(string name, string key) => MessageLocalizedText.AddLocalizedParamReplace(name, key);

    public void AddConstParamReplace(string name, string value) => MessageLocalizedText.AddConstParamReplace(name, value);

    /// <summary>Shows a box as soon as the one before it has gone.</summary>
    public void TryShow(TutorialMessageUIData box, Action? onShown = null)
    {
        _pendingTutorialMessageBoxData = box;
        if (onShown != null)
            ShowAndHideMessageFeedback.Played += HandlePlayed;

        if (ShowAndHideMessageFeedback.IsPlaying)
        {
            ShowAndHideMessageFeedback.Completed -= ShowPendingTutorialMessage;
            ShowAndHideMessageFeedback.Completed += ShowPendingTutorialMessage;
            _waitsForPreviousBox = true;
        }
        else
        {
            Show(box);
        }

        void HandlePlayed()
        {
            ShowAndHideMessageFeedback.Played -= HandlePlayed;
            onShown();
        }
    }

    public void Show(TutorialMessageUIData box)
    {
        ShowAndHideMessageFeedback.Completed -= ShowPendingTutorialMessage;
        _waitsForPreviousBox = false;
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
        if (box.SecondDelay > 0)
            _playShowAndHideMessageFeedbackRoutine = StartRoutine(PlayShowAndHideMessageFeedback(box.SecondDelay));
        else
            PlayShowAndHideMessageFeedbackNow();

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
        _waitsForPreviousBox = false;
        _playShowAndHideMessageFeedbackRoutine?.Stop();
        _playShowAndHideMessageFeedbackRoutine = null;
        if (ShowAndHideMessageFeedback is { IsPlaying: true, IsHolding: false })
            ShowAndHideMessageFeedback.SkipToEnd();

        ArrowContainerTransform.Active = false;
        ShowAndHideMessageFeedback.Resume();

        if (!ShowTapAnywhereToContinueFeedback.IsPlaying)
            return;

        ShowTapAnywhereToContinueFeedback.Stop();
        HideTapAnywhereToContinueFeedback.Play();
    }

    protected override void OnCreate() => BackgroundButton.Clicked += HandleBackgroundClicked;

    protected override void OnDestroy() => BackgroundButton.Clicked -= HandleBackgroundClicked;

    // A box that is still on its way takes the press that would otherwise dismiss it unseen: it comes at once.
    private void HandleBackgroundClicked()
    {
        if (_waitsForPreviousBox)
            ShowAndHideMessageFeedback.SkipToEnd();
        else if (_playShowAndHideMessageFeedbackRoutine != null)
            PlayShowAndHideMessageFeedbackNow();
        else
            _backgroundClicked?.Invoke();
    }

    private void ShowPendingTutorialMessage() => Show(_pendingTutorialMessageBoxData);

    private IEnumerable<Wait> PlayShowAndHideMessageFeedback(float secondDelay)
    {
        yield return Wait.Seconds(secondDelay);
        _playShowAndHideMessageFeedbackRoutine = null;
        ShowAndHideMessageFeedback.Play();
    }

    private void PlayShowAndHideMessageFeedbackNow()
    {
        _playShowAndHideMessageFeedbackRoutine?.Stop();
        _playShowAndHideMessageFeedbackRoutine = null;
        ShowAndHideMessageFeedback.Play();
    }
}
