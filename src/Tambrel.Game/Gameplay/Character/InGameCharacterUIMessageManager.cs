/*
 * Chooses which message the speech bubble shows and when it goes away, in answer to painting,
 * colour and submission signals. Showing and hiding pass through ShowMessage and TryHideMessage,
 * which drive one effect sequence and announce each change with
 * InGameCharacterMessageDisplayStatusUpdatedSignal. InGameCharacter listens to that signal to
 * switch between its message and idle animations. Construct must run before OnCreate, which needs
 * the signal bus.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Character;

/// <summary>The character's speech bubble, which says why a paint or a submission was refused.</summary>
public sealed class InGameCharacterUIMessageManager : Node
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    /// <summary>
    /// Lets a newly selected colour dismiss only the message that asked for one. The starting value
    /// has no effect, because TryHideMessage does nothing until a bubble is playing.
    /// </summary>
    private bool _lastMessageIsSelectColor = true;
    private bool _flagIsCompletelyPaintedWithSameColor;

    /// <summary>Shows the bubble, holds while it is up, and hides it when resumed.</summary>
    public required EffectSequence ShowAndHideMessageFeedback { get; init; }

    public required LocalizeStringEvent MessageLocalizeStringEvent { get; init; }

    public void Construct(Settings settings, SignalBus signalBus) => (_settings, _signalBus) = (settings, signalBus);

    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<FlagSegmentsShareSameColorsStatusUpdatedSignal>(UpdateUseMultipleColorsMessageFeedback)
        .To<PaintAttemptedWithNoColorSignal>(ShowPaintAttemptWithNoColorMessageFeedback)
        .To<SubmitAttemptedWithoutCompletelyPaintedFlagSignal>(HandleSubmitAttemptWithoutCompletelyPaintedFlag)
        .To<FlagCompletelyPaintedSignal>(TryHideMessage)
        .To<SelectedColorUpdatedSignal>(TryHideSelectColorMessage)
        .To<FlagCompletelyPaintedWithSameColorStatusUpdatedSignal>(UpdateFlagIsCompletelyPaintedWithSameColor));

    /// <summary>
    /// When the segments no longer share a colour, this hides whichever message is up, not only the
    /// one about using multiple colours.
    /// </summary>
    private void UpdateUseMultipleColorsMessageFeedback(FlagSegmentsShareSameColorsStatusUpdatedSignal signal)
    {
        if (signal.FlagSegmentsShareSameColor)
            ShowMessage(_settings.UseMultipleColorsMessageLocalizationKey);
        else
            TryHideMessage();
    }

    private void ShowPaintAttemptWithNoColorMessageFeedback() => ShowMessage(_settings.SelectColorMessageLocalizationKey);

    /// <summary>
    /// A flag painted all over in one colour can also be refused here, and asking the player to
    /// paint all of it would then mislead. The last reported status decides between the two
    /// messages.
    /// </summary>
    private void HandleSubmitAttemptWithoutCompletelyPaintedFlag() => ShowMessage(_flagIsCompletelyPaintedWithSameColor
        ? _settings.UseMultipleColorsMessageLocalizationKey
        : _settings.PaintAllTheFlagMessageLocalizationKey);

    private void TryHideSelectColorMessage()
    {
        if (_lastMessageIsSelectColor)
            TryHideMessage();
    }

    private void UpdateFlagIsCompletelyPaintedWithSameColor(FlagCompletelyPaintedWithSameColorStatusUpdatedSignal signal) =>
        _flagIsCompletelyPaintedWithSameColor = signal.FlagIsCompletelyPaintedWithSameColor;

    private void ShowMessage(string key)
    {
        // Ends a bubble that is still up before its text changes. Listeners then get false
        // followed by true, so the message animation is the last one requested.
        TryHideMessage();
        _lastMessageIsSelectColor = key == _settings.SelectColorMessageLocalizationKey;
        MessageLocalizeStringEvent.Key = key;
        ShowAndHideMessageFeedback.Play();
        _signalBus.Fire(new InGameCharacterMessageDisplayStatusUpdatedSignal(true));
    }

    private void TryHideMessage()
    {
        // Without this check, hiding when no bubble is up would still announce a change and send
        // the character back to idle.
        if (!ShowAndHideMessageFeedback.IsPlaying)
            return;

        // The sequence is holding with the bubble shown, and resuming lets it run on to its hiding
        // part.
        ShowAndHideMessageFeedback.Resume();
        _signalBus.Fire(new InGameCharacterMessageDisplayStatusUpdatedSignal(false));
    }

    /// <summary>The keys of the three things that the character can say.</summary>
    public sealed record Settings
    {
        public string UseMultipleColorsMessageLocalizationKey { get; init; } = "IN_GAME_CHARACTER_MESSAGE_USE_MULTIPLE_COLORS";

        public string PaintAllTheFlagMessageLocalizationKey { get; init; } = "IN_GAME_CHARACTER_MESSAGE_PAINT_ALL_THE_FLAG";

        public string SelectColorMessageLocalizationKey { get; init; } = "IN_GAME_CHARACTER_MESSAGE_SELECT_COLOR";
    }
}
