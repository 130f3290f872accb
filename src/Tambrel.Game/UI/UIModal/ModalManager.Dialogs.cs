/*
 * Opens the game's particular dialogs. Each method fixes a content name, the ways to dismiss the
 * dialog and its buttons, sprites and texts, then passes them to Show, which packs them into one
 * data object for ShowModal. The loading dialog skips Show because its factory takes plain data.
 * Dialogs with a manager inside them are shown first and set up afterwards.
 */
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.UI.UIModal.Shop;

namespace Tambrel.UI.UIModal;

public sealed partial class ModalManager
{
    /// <summary>
    /// Keeps the order of the keys and leaves prefix and suffix empty. No keys give an empty array,
    /// not null.
    /// </summary>
    public static ModalTextData[] GetTextDataCollection(params string[] keys) =>
        Array.ConvertAll(keys, key => new ModalTextData(key));

    /// <summary>
    /// The back key does not close it, yet TryCloseLastActiveModal still answers true while it is
    /// on top.
    /// </summary>
    public Modal ShowLoadingModal() =>
        ShowModal(ModalTypes.Loading, new("loading", null, isCloseableByBackButton: false, isCloseableByBgButton: true, null));

    /// <summary>Without a share callback the dialog has no share button.</summary>
    public Modal ShowLevelCompletedModal(
        Sprite?[]? sprites, ModalTextData[]? textData, Action? shareCallback, Action? continueCallback) => Show(
        ModalTypes.LevelCompleted, "level_completed", byBack: false, byBackground: true, sprites: sprites, texts: textData,
        buttons: [Staying(shareCallback) with { IsEnabled = shareCallback != null }, Closing(continueCallback)]);

    public Modal ShowLevelCompletedModalWithoutPrefixesAndSuffixes(
        Sprite?[]? sprites, string[] keys, Action? shareCallback, Action? continueCallback) =>
        ShowLevelCompletedModal(sprites, GetTextDataCollection(keys), shareCallback, continueCallback);

    /// <summary>
    /// The first button closes the dialog and the next two stay open without a callback; the fourth
    /// reports the click and starts the feedback mail, also without closing.
    /// </summary>
    public Modal ShowSettingsModal() => Show(
        ModalTypes.Settings, "settings", byBack: true, byBackground: true,
        buttons: [Closing(), Staying(), Staying(), Staying(OnSettingsModalSendFeedbackButtonClicked)]);

    /// <summary>
    /// Passes no button data: RateRequestModalAddOn wires the stars and the rate button itself.
    /// </summary>
    public Modal ShowRateRequestModal() => Show(
        ModalTypes.RateRequest, "rate_request", byBack: false, byBackground: true,
        texts: GetTextDataCollection("MODAL_MESSAGE_ENJOYING_GAME_QUESTION", "RATE_US"));

    /// <summary>
    /// The first button only closes; the second closes and starts the feedback mail.
    /// </summary>
    public Modal ShowEmailFeedbackRequestModal() => Show(
        ModalTypes.EmailFeedbackRequest, "email_feedback_request", byBack: false, byBackground: true,
        buttons: [Closing(), Closing(OnEmailFeedbackRequestModalSendFeedbackButtonClicked)]);

    public Modal ShowShopModal(Action? closeCallback) => Show(
        ModalTypes.Shop, "shop", byBack: true, byBackground: false, closeCallback,
        texts: GetTextDataCollection("SHOP_MODAL_CURRENCIES", "SHOP_MODAL_BOOSTERS", "SHOP_MODAL_SKINS"));

    public Modal ShowBoosterShopModal(CurrencyTypes boosterType, string nameKey, string descriptionKey)
    {
        var modal = Show(
            ModalTypes.BoosterShop, "booster_shop", byBack: true, byBackground: false,
            buttons: [Closing()], texts: GetTextDataCollection(nameKey, descriptionKey));
        // The manager sits inside the spawned dialog, so it can be reached only after Show. The
        // dialog's template must contain one, as the result is not checked.
        modal.Find<BoosterShopManager>()!.Setup(boosterType);
        return modal;
    }

    public Modal ShowDartsBoosterShopModal() =>
        ShowBoosterShopModal(CurrencyTypes.DartsBoosters, "BOOSTER_NAME_DARTS", "BOOSTER_DESCRIPTION_DARTS");

    public Modal ShowCorrectPaintBoosterShopModal() => ShowBoosterShopModal(
        CurrencyTypes.CorrectPaintBoosters, "BOOSTER_NAME_CORRECT_PAINT", "BOOSTER_DESCRIPTION_CORRECT_PAINT");

    /// <summary>
    /// The sprite is wrapped in an array of one, so a null sprite still fills the slot with an
    /// empty entry instead of passing no array.
    /// </summary>
    public Modal ShowBoosterUnlockModal(Sprite? boosterSprite, string nameKey, Action? closeCallback) => Show(
        ModalTypes.BoosterUnlock, "booster_unlock", byBack: true, byBackground: false, closeCallback,
        buttons: [Closing()], sprites: [boosterSprite], texts: GetTextDataCollection(nameKey));

    /// <summary>
    /// The flag changes only the first text; the other two keys are the same in both cases.
    /// </summary>
    public Modal ShowAccountSettingsModal(bool isJustLinkedAccount) => Show(
        ModalTypes.AccountSettings, "account_settings", byBack: true, byBackground: false, buttons: [Closing(), Closing()],
        texts: GetTextDataCollection(
            isJustLinkedAccount ? "WELCOME_PLAYER_NAME" : "ACCOUNT_SETTINGS", "GAME_SAVING_NOTICE", "LOG_OUT"));

    /// <summary>
    /// Neither the back key nor the background dismisses it, which leaves its closing button as the
    /// player's way out.
    /// </summary>
    public Modal ShowLegalComplianceModal(Action? closeCallback) => Show(
        ModalTypes.LegalCompliance, "legal_compliance", byBack: false, byBackground: false, closeCallback, buttons: [Closing()]);

    /// <summary>
    /// The null look keeps the button's present one; ShowMessageModal replaces it through a with
    /// expression.
    /// </summary>
    private static ModalButtonData Closing(Action? callback = null) =>
        new(null, callback, CloseModalOnClick: true, IsEnabled: true);

    private static ModalButtonData Staying(Action? callback = null) => Closing(callback) with { CloseModalOnClick = false };

    /// <summary>
    /// The outer data copies its values from the inner one, and the outer one goes to ShowModal.
    /// Callbacks appended later therefore land on the object that the dialog receives.
    /// </summary>
    private Modal Show(
        ModalTypes modalType, string modalName, bool byBack, bool byBackground, Action? closeCallback = null,
        ModalButtonData[]? buttons = null, Sprite?[]? sprites = null, ModalTextData[]? texts = null) => ShowModal(
        modalType, new BodyAndSpriteModalData(new(modalName, closeCallback, byBack, byBackground, buttons), sprites, texts));
}
