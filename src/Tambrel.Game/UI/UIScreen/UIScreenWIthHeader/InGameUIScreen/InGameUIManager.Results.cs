/*
 * Answers a submitted flag with an effect and a level's end with a dialog. Signals wired in
 * OnCreate start these methods, and the end of the wrong or correct effect is sent out as a signal
 * of its own, so listeners can wait for the effect. Success and failure meet in ShowResult, which
 * reads _flagUIData, so UpdateFlagUI must have run before a result is shown.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Gameplay.Events;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

public sealed partial class InGameUIManager
{
    /// <summary>The wrong segments are cleared when it ends.</summary>
    public required EffectSequence WrongSubmitFeedback { get; init; }

    /// <summary>The level is completed when it ends.</summary>
    public required EffectSequence CorrectSubmitFeedback { get; init; }

    public required EffectSequence LevelFailedFeedback { get; init; }

    private void ShowWronglyPaintedFlagFeedback() => WrongSubmitFeedback.Play();

    private void HandleOnCompleteWrongSubmitFeedback() => SignalBus.Fire<WrongFlagSubmitFeedbackEndedSignal>();

    private void ShowCorrectlyPaintedFlagFeedback() => CorrectSubmitFeedback.Play();

    private void HandleOnCompleteCorrectSubmitFeedback() => SignalBus.Fire<CorrectFlagSubmitFeedbackEndedSignal>();

    private void ShowLevelCompletedModal()
    {
        // Next leaves out its upper bound: with 8 messages it gives 0 to 7, so the key ends in 1
        // to 8, such as COMPLETED_LEVEL_CONGRATS_3.
        var number = Stage.Random.Next(_settings.UniqueCongratsMessageCount) + 1;
        var messageKey = $"{_settings.LevelSuccessMessageLocalizationKeyPrefix}{number}";
        ShowResult(messageKey, _gameManager.HandleLevelCompletedModalShareButtonClick);
        _soundManager.PlayLevelCompleteMusic();
    }

    private void ShowLevelFailedModal()
    {
        // A failed level passes no share action but keeps the same continue handler as a completed
        // one.
        ShowResult(_settings.LevelFailedMessageLocalizationKey, onShare: null);
        LevelFailedFeedback.Play();
    }

    private void ShowResult(string messageKey, Action? onShare) => ModalManager.ShowLevelCompletedModalWithoutPrefixesAndSuffixes(
        [_flagUIData.FlagSprite, _flagUIData.LocatorMapSprite],
        [messageKey, _flagUIData.FlagNameLocalizationKey, _flagUIData.CapitalNameLocalizationKey],
        onShare,
        _gameManager.HandleLevelCompletedModalContinueButtonClick);

    private void ShowCorrectlyPaintedFlagModal() => ModalManager.ShowCorrectlyPaintedFlagModal();
}
