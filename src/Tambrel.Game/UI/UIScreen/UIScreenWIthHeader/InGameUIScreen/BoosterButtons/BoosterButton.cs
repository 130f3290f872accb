/*
 * Draws one booster's button from the player's saved data and carries out its presses.
 * UpdateVisuals redraws it on the first frame, after either currency signal and after a use.
 * HandleClick picks one of three paths: the unlock hint, the shop, or the use of a booster. A use
 * stops painting, spends one booster and plays an effect; for the correct-paint booster the end of
 * that effect allows painting again and asks for the paint. Construct must run before any of this,
 * because it supplies the services.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.UI.Localization;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen.BoosterButtons;

/// <summary>One booster's button. A press uses the booster, opens its shop when none is left, or says what unlocks it.</summary>
public sealed class BoosterButton : Node
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private ModalManager _modalManager = null!;

    /// <summary>
    /// Decides which count, unlock rule, shop and use path this button has. HandleNoCurrencyClick
    /// accepts only the darts and correct-paint types.
    /// </summary>
    public required CurrencyTypes BoosterCurrencyType { get; init; }

    public required Button Button { get; init; }

    /// <summary>Shown while the player owns at least one.</summary>
    public required Node CurrencyVisuals { get; init; }

    public required Node NoCurrencyVisuals { get; init; }

    public required Label CurrencyAmountText { get; init; }

    public required Image BoosterImage { get; init; }

    public required Image PadlockImage { get; init; }

    public required LocalizedText CompleteLevelsToUnlockLocalizedText { get; init; }

    public required EffectSequence CompleteLevelsToUnlockFeedback { get; init; }

    /// <summary>The correct-paint booster paints its segment when this ends.</summary>
    public required EffectSequence UseBoosterFeedback { get; init; }

    public void Construct(Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert, ModalManager modalManager) =>
        (_settings, _signalBus, _gameDataExpert, _modalManager) = (settings, signalBus, gameDataExpert, modalManager);

    public bool IsBoosterTypeUnlocked() => _gameDataExpert.IsBoosterTypeUnlocked(BoosterCurrencyType);

    /// <summary>
    /// This is the display count, and HandleClick also goes by it when it chooses between using a
    /// booster and opening the shop.
    /// </summary>
    public long GetCurrencyAmount() => _gameDataExpert.GetCurrencyDisplayCount(BoosterCurrencyType);

    public void Hide() => Active = false;

    /// <summary>
    /// Leaves one of three looks: locked with the padlock and neither currency node, unlocked with
    /// an amount, or unlocked and empty. An unlocked booster with 2 left shows CurrencyVisuals and
    /// "2"; with 0 left it shows NoCurrencyVisuals.
    /// </summary>
    public void UpdateVisuals()
    {
        var (isUnlocked, amount) = (IsBoosterTypeUnlocked(), GetCurrencyAmount());
        CurrencyVisuals.Active = isUnlocked && amount > 0;
        NoCurrencyVisuals.Active = isUnlocked && amount <= 0;
        CurrencyAmountText.Text = $"{amount}";
        PadlockImage.Enabled = !isUnlocked;
        // A locked booster is faded to the configured alpha, 0.5 by default, and an unlocked one
        // is drawn at full strength.
        BoosterImage.Color = Color.White.WithAlpha(isUnlocked ? 1 : _settings.LockedAlphaChannel);
        if (isUnlocked)
            return;

        // Only a locked booster needs the hint's number, so it is filled in here, ready for the
        // press that plays the hint.
        var levelCount = _gameDataExpert.GetRequiredCompletedClassicLevelsForBoosterUnlock(BoosterCurrencyType);
        CompleteLevelsToUnlockLocalizedText.AddConstParamReplace("levelCount", $"{levelCount}");
    }

    public void HandleClick()
    {
        // The lock is tested before the amount, so a locked booster gives its hint even when the
        // player owns some.
        if (!IsBoosterTypeUnlocked())
        {
            CompleteLevelsToUnlockFeedback.Play();
        }
        else if (GetCurrencyAmount() <= 0)
        {
            HandleNoCurrencyClick();
        }
        else
        {
            HandleCurrencyClick();
            // Redrawn after the booster is spent: when the display count falls from 1 to 0, the
            // button changes to its empty look at once.
            UpdateVisuals();
        }
    }

    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<CurrencyDisplayUpdateRequestedSignal>(UpdateVisuals)
        .To<CurrencyDisplayUpdateWithAttractionRequestedSignal>(UpdateVisuals));

    protected override void OnFirstFrame() => UpdateVisuals();

    private void HandleNoCurrencyClick()
    {
        if (BoosterCurrencyType == CurrencyTypes.DartsBoosters)
            _modalManager.ShowDartsBoosterShopModal();
        else if (BoosterCurrencyType == CurrencyTypes.CorrectPaintBoosters)
            _modalManager.ShowCorrectPaintBoosterShopModal();
        else
            throw new InvalidOperationException($"{BoosterCurrencyType} is no booster.");
    }

    /// <summary>
    /// Runs only for an unlocked booster with at least one left, as HandleClick has tested. The
    /// blocker is requested and painting is stopped before the booster is spent, so the player's
    /// own paint cannot mix with the booster's.
    /// </summary>
    private void HandleCurrencyClick()
    {
        _signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        _signalBus.Fire<BoosterRequestedSignal>();
        _signalBus.Fire(new FlagPaintableStatusUpdateRequestedSignal(false));
        if (BoosterCurrencyType == CurrencyTypes.DartsBoosters)
        {
            _signalBus.Fire(new SelectContentSignal(InGameUIManager.GameplayContentType, "darts_booster_bt"));
            // The count is lowered and saved before the darts are requested, so listeners to that
            // signal find the booster already spent.
            _gameDataExpert.DecreaseAndSaveDartsBoosterCount();
            _signalBus.Fire<DartsBoosterRequestedSignal>();
        }
        else
        {
            _signalBus.Fire(new SelectContentSignal(InGameUIManager.GameplayContentType, "correct_paint_booster_bt"));
            _gameDataExpert.DecreaseAndSaveCorrectPaintBoosterCount();
            // Subscribed before Play below, so that the end of the effect cannot be missed.
            UseBoosterFeedback.Completed += HandleCorrectPaintBoosterFeedbackCompleted;
        }

        UseBoosterFeedback.Play();
    }

    private void HandleCorrectPaintBoosterFeedbackCompleted()
    {
        // The effect is used again for the next booster. If the handler stayed subscribed, a
        // second use would run it twice and request two paints for one booster.
        UseBoosterFeedback.Completed -= HandleCorrectPaintBoosterFeedbackCompleted;
        _signalBus.Fire<DisableMouseBlockerRequestedSignal>();

        // In this order, or the flag would refuse the booster's own paint.
        _signalBus.Fire(new FlagPaintableStatusUpdateRequestedSignal(true));
        _signalBus.Fire<CorrectPaintBoosterRequestedSignal>();
    }

    /// <summary>How a locked booster looks.</summary>
    public sealed record Settings
    {
        public float LockedAlphaChannel { get; init; } = 0.5f;
    }
}
