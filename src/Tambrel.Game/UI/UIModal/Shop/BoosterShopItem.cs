/*
 * Shows one booster type as a shop tile. OnCreate sets what depends on the type alone, its sprite
 * and name, and OnShown refreshes the count and the locked or unlocked look. Two currency signals
 * refresh the count between showings. A click opens the booster's own dialog if it is unlocked and
 * otherwise plays the hint about the levels still to complete. IsUnlocked is worked out afresh at
 * each use, so no lock state is stored here.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Localization;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>A tile of the shop's booster tab: how many the player has and, once unlocked, the way to its packs.</summary>
public sealed class BoosterShopItem : Node
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private ModalManager _modalManager = null!;

    public required CurrencyTypes BoosterCurrencyType { get; init; }

    public required Label CurrencyAmountText { get; init; }

    public required LocalizeStringEvent BoosterNameLocStringEvent { get; init; }

    public required Image BoosterImage { get; init; }

    public required Image PadlockImage { get; init; }

    public required Image BuyButtonImage { get; init; }

    public required LocalizedText CompleteLevelsToUnlockLocalizedText { get; init; }

    /// <summary>Draws the eye to the unlock hint.</summary>
    public required EffectSequence CompleteLevelsToUnlockFeedback { get; init; }

    // The shop is made before the save is loaded.
    private bool IsUnlocked =>
        _gameDataExpert.IsInitialDataLoaded() && _gameDataExpert.IsBoosterTypeUnlocked(BoosterCurrencyType);

    /// <summary>
    /// Picks between the two sets of listing texts; a type other than correct paint takes the darts
    /// ones.
    /// </summary>
    private bool IsCorrectPaint => BoosterCurrencyType == CurrencyTypes.CorrectPaintBoosters;

    private ListedItem Listing => new(ItemList.Boosters, GetItemID(), GetItemName());

    public void Construct(Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert, ModalManager modalManager) =>
        (_settings, _signalBus, _gameDataExpert, _modalManager) = (settings, signalBus, gameDataExpert, modalManager);

    public void HandleOnClick()
    {
        // Reported before the lock is checked, so clicks on a locked tile count as selections too.
        _signalBus.Fire(Listing.Selected());
        if (IsUnlocked)
            ShowBoosterShopModal();
        else
            CompleteLevelsToUnlockFeedback.Play();
    }

    protected override void OnCreate()
    {
        // Both signals lead to the same refresh, which reads the current display count and takes
        // nothing from the signal.
        Own(_signalBus.Listen()
            .To<CurrencyDisplayUpdateRequestedSignal>(UpdateCurrencyCountText)
            .To<CurrencyDisplayUpdateWithAttractionRequestedSignal>(UpdateCurrencyCountText));
        BoosterImage.Sprite = _gameDataExpert.GetCurrencySprite(BoosterCurrencyType);
        BoosterNameLocStringEvent.Key = BoosterCurrencyType switch
        {
            CurrencyTypes.DartsBoosters => "BOOSTER_NAME_DARTS",
            CurrencyTypes.CorrectPaintBoosters => "BOOSTER_NAME_CORRECT_PAINT",
            _ => "",
        };
    }

    protected override void OnShown()
    {
        // Repeated at each showing, so a booster unlocked since the last one loses its padlock.
        UpdateVisuals();
        _signalBus.Fire(Listing.Viewed());
    }

    private string GetItemID() => IsCorrectPaint ? "correct_paint_booster_shop_item" : "darts_booster_shop_item";

    private string GetItemName() => IsCorrectPaint ? "Correct paint booster shop item" : "Darts booster shop item";

    private void UpdateVisuals()
    {
        UpdateCurrencyCountText();
        // Read once, so that the image, button and padlock agree and the early return below
        // follows the same answer.
        var isUnlocked = IsUnlocked;
        BoosterImage.Color = Color.White.WithAlpha(isUnlocked ? 1 : _settings.LockedAlphaChannel);
        BuyButtonImage.Sprite = isUnlocked ? _settings.UnlockedBuyButtonSprite : _settings.LockedBuyButtonSprite;
        PadlockImage.Active = !isUnlocked;
        if (isUnlocked)
            return;

        // Needed only by the unlock hint, so an unlocked tile returns before this. The number
        // replaces the "levelCount" parameter in the localized text.
        var levelCount = _gameDataExpert.GetRequiredCompletedClassicLevelsForBoosterUnlock(BoosterCurrencyType);
        CompleteLevelsToUnlockLocalizedText.AddConstParamReplace("levelCount", $"{levelCount}");
    }

    /// <summary>
    /// A locked booster shows 0. The lock is tested first, so the count is not read before the save
    /// has loaded.
    /// </summary>
    private void UpdateCurrencyCountText() =>
        CurrencyAmountText.Text = $"{(IsUnlocked ? _gameDataExpert.GetCurrencyDisplayCount(BoosterCurrencyType) : 0)}";

    /// <summary>
    /// Types other than these two open nothing.
    /// </summary>
    private void ShowBoosterShopModal()
    {
        if (BoosterCurrencyType == CurrencyTypes.DartsBoosters)
            _modalManager.ShowDartsBoosterShopModal();
        else if (BoosterCurrencyType == CurrencyTypes.CorrectPaintBoosters)
            _modalManager.ShowCorrectPaintBoosterShopModal();
    }

    /// <summary>How a locked tile differs from an unlocked one.</summary>
    public sealed record Settings
    {
        public float LockedAlphaChannel { get; init; } = 0.5f;

        public required Sprite LockedBuyButtonSprite { get; init; }

        public required Sprite UnlockedBuyButtonSprite { get; init; }
    }
}
