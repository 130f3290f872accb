using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.UI.Common;
using Tambrel.UI.Localization;
using Tambrel.Utils;

namespace Tambrel.UI.UIModal;

public sealed partial class ModalManager
{
    public Modal ShowNoInternetModal() => ShowMessageModal("no_internet", _settings.NoInternetModalData);

    /// <param name="retryCallback">Runs when the player asks to try again.</param>
    /// <param name="canBePutOff">
    /// Whether the flow goes on without the step, which is made up later. Only then may the player dismiss the dialog.
    /// </param>
    public Modal ShowNoInternetRetryModal(Action? retryCallback, bool canBePutOff = false) => ShowMessageModal(
        "no_internet_retry", canBePutOff ? _settings.NoInternetOptionalRetryModalData : _settings.NoInternetRetryModalData,
        [retryCallback]);

    public Modal ShowPurchaseFailedModal() => ShowMessageModal("purchase_failed", _settings.PurchaseFailedModalData);

    public Modal ShowNotEnoughCoinsModal() => ShowNotEnoughCoinsModal(toShop: null);

    /// <param name="toShop">What the way to the shop does, if more than open it.</param>
    public Modal ShowNotEnoughCoinsModal(Action? toShop) =>
        ShowMessageModal("not_enough_coins", _settings.NotEnoughCoinsModalData, [toShop ?? RequestShop]);

    public Modal ShowNotEnoughGemsModal() => ShowNotEnoughGemsModal(toShop: null);

    /// <param name="toShop">What the way to the shop does, if more than open it.</param>
    public Modal ShowNotEnoughGemsModal(Action? toShop) =>
        ShowMessageModal("not_enough_gems", _settings.NotEnoughGemsModalData, [toShop ?? RequestShop]);

    public Modal ShowCloseGameConfirmationModal() =>
        ShowMessageModal("close_game_confirmation", _settings.CloseGameConfirmationModalData, [null, Stage.Platform.RequestQuit]);

    public Modal ShowAppUpdateRequestModal(Action? confirmCallback, Action? closeCallback) =>
        ShowMessageModal("app_update_request", _settings.AppUpdateRequestModalData, [null, confirmCallback], closeCallback);

    public Modal ShowCorrectlyPaintedFlagModal() =>
        ShowMessageModal("correctly_painted_flag", _settings.CorrectlyPaintedFlagModalData);

    public Modal ShowInvalidSessionModal() => ShowMessageModal("invalid_session", _settings.InvalidSessionModalData);

    public Modal ShowDamagedContentModal() => ShowMessageModal("damaged_content", _settings.DamagedContentModalData);

    /// <param name="savedAt">When the copy that the progress came back from was saved; none if not known.</param>
    public Modal ShowRestoredFromCloudModal(DateTimeOffset? savedAt)
    {
        if (savedAt is not { } date)
            return ShowMessageModal("restored_from_cloud", _settings.RestoredFromUndatedCloudModalData);

        var modal = (BodyAndSpriteModal)ShowMessageModal("restored_from_cloud", _settings.RestoredFromCloudModalData);
        var local = TimeZoneInfo.ConvertTime(date, Stage.Platform.Clock.LocalTimeZone).DateTime;
        ((LocalizedText)modal.Texts[0]).AddConstParamReplace("date", LocalDates.GetLongDate(local, Stage.Localizer.SelectedLocale));
        return modal;
    }

    public Modal ShowUnavailableDailyFlagModal() =>
        ShowMessageModal("unavailable_daily_flag", _settings.UnavailableDailyFlagModalData);

    /// <summary>Tells the player that nothing could open an address, and shows it, for them to open it some other way.</summary>
    public Modal ShowUnopenedAddressModal(UnopenedAddress unopened)
    {
        var (name, message) = unopened.IsMail
            ? ("mail_unavailable", _settings.MailUnavailableModalData)
            : ("page_unavailable", _settings.PageUnavailableModalData);
        var modal = (BodyAndSpriteModal)ShowMessageModal(name, message);
        modal.SetupTexts(
            [new(message.MessageLocalizationKey), new(message.TitleLocalizationKey), new(Breakable(unopened.Address))]);
        modal.Find<AddressCopier>()!.Setup(unopened);
        return modal;
    }

    /// <summary>Shows one closing button for each of the message's looks, with the callback of the same index.</summary>
    public Modal ShowMessageModal(
        string modalName, MessageModalData message, Action?[]? buttonCallbacks = null, Action? closeCallback = null)
    {
        var buttons = message.ModalButtonVisualDataCollection.Select((look, index) =>
            Closing(buttonCallbacks?.ElementAtOrDefault(index)) with { ModalButtonVisualData = CompleteLook(look) });
        return ShowMessageModal(
            modalName, message.HeaderSprite, message.MessageLocalizationKey, message.TitleLocalizationKey, closeCallback,
            message.IsCloseableByBackButton, message.IsCloseableByBgButton, [.. buttons]);
    }

    public Modal ShowMessageModal(
        string modalName, Sprite? headerSprite, string messageKey, string? titleKey, Action? closeCallback,
        bool isCloseableByBackButton, bool isCloseableByBgButton, ModalButtonData[]? buttonData) => Show(
        ModalTypes.Message, modalName, isCloseableByBackButton, isCloseableByBgButton, closeCallback, buttonData, [headerSprite],
        string.IsNullOrEmpty(titleKey) ? GetTextDataCollection(messageKey) : GetTextDataCollection(messageKey, titleKey));

    // A long address may break after its separators, where a reader would expect it to.
    private static string Breakable(string address) => string.Concat(address.Select(static character =>
        character is '/' or '.' or '@' or '?' or '&' ? $"{character}\u200B" : $"{character}"));

    private ModalButtonVisualData CompleteLook(ModalButtonVisualData? look) => look switch
    {
        null or (null, null) => _settings.DefaultModalButtonVisualData,
        { BackgroundSprite: null } => _settings.DefaultModalButtonVisualData with { IconSprite = look.IconSprite },
        _ => look,
    };

    private void RequestShop() => _signalBus.Fire(new ShowShopModalRequestedSignal());
}
