/*
 * Holds the content of the message dialogs: picture, text keys, ways to close and buttons. Shared
 * button looks come first, then one settings object that uses them, mostly through the Message
 * helper. Dialogs that differ from the helper's pattern either change its result or are written
 * out in full. The objects are created once and shared by all readers.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Settings;

/// <summary>The authored values of the dialogs.</summary>
public static class DialogSettings
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these buttons must stay above Messages. Moved
    /// below it, they would still hold their default values when the dialogs are built.
    /// </summary>
    private static readonly ModalButtonVisualData Okay = new(ButtonStyle.Sun.Sprite, Icons.Check);
    private static readonly ModalButtonVisualData Yes = new(ButtonStyle.Green.Sprite, Icons.Check);
    /// <summary>
    /// Stands first in the two confirmations, before Yes, but last where it declines an offer,
    /// after Retry or ToShop.
    /// </summary>
    private static readonly ModalButtonVisualData No = new(ButtonStyle.Coral.Sprite, Icons.Close);
    private static readonly ModalButtonVisualData Retry = new(ButtonStyle.Sun.Sprite, Icons.Retry);
    private static readonly ModalButtonVisualData ToShop = new(ButtonStyle.Green.Sprite, Icons.Shop);

    /// <summary>
    /// Entries are written out where the keys do not follow one id: both retry dialogs share the
    /// title of NO_INTERNET, and the undated restore shares the title of RESTORED_FROM_CLOUD. Where
    /// only the background press differs, a with expression changes a copy of what Message returns.
    /// </summary>
    public static ModalManager.Settings Messages { get; } = new()
    {
        DefaultModalButtonVisualData = Okay,
        NoInternetModalData = Message(Icons.NoConnection, "NO_INTERNET", Okay),

        // Whoever shows this one waits for its button, so nothing else may close it.
        NoInternetRetryModalData = new(
            Icons.NoConnection, "MODAL_MESSAGE_NO_INTERNET_RETRY", "MODAL_TITLE_NO_INTERNET",
            IsCloseableByBackButton: false, IsCloseableByBgButton: false, [Retry]),

        // A later save makes up for the step, so the player may go on without it.
        NoInternetOptionalRetryModalData = new(
            Icons.NoConnection, "MODAL_MESSAGE_NO_INTERNET_RETRY", "MODAL_TITLE_NO_INTERNET",
            IsCloseableByBackButton: true, IsCloseableByBgButton: true, [Retry, No]),
        CloseGameConfirmationModalData = Message(Icons.ExitDoor, "CLOSE_GAME", No, Yes),
        AppUpdateRequestModalData = Message(Icons.Update, "APP_UPDATE", No, Yes),
        CorrectlyPaintedFlagModalData = Message(Icons.CorrectPaintBooster, "CORRECTLY_PAINTED_FLAG", Okay),

        // It comes unasked, so a press that was meant for the game must not wipe it away unread.
        InvalidSessionModalData = Message(Icons.Warning, "INVALID_SESSION", Okay) with { IsCloseableByBgButton = false },
        UnavailableDailyFlagModalData = Message(Icons.Calendar, "UNAVAILABLE_DAILY_FLAG", Okay),
        DamagedContentModalData = Message(Icons.Warning, "DAMAGED_CONTENT", Okay),

        // It comes unasked, like the lost session's.
        RestoredFromCloudModalData = Message(Icons.Warning, "RESTORED_FROM_CLOUD", Okay) with { IsCloseableByBgButton = false },
        RestoredFromUndatedCloudModalData = new(
            Icons.Warning, "MODAL_MESSAGE_RESTORED_FROM_UNDATED_CLOUD", "MODAL_TITLE_RESTORED_FROM_CLOUD",
            IsCloseableByBackButton: true, IsCloseableByBgButton: false, [Okay]),
        PurchaseFailedModalData = Message(Icons.FailedPurchase, "PURCHASE_FAILED", Okay),
        NotEnoughCoinsModalData = Message(Icons.Coin, "NOT_ENOUGH_COINS", ToShop, No),
        NotEnoughGemsModalData = Message(Icons.Gem, "NOT_ENOUGH_GEMS", ToShop, No),
        PageUnavailableModalData = Message(Icons.Document, "PAGE_UNAVAILABLE", Okay),
        MailUnavailableModalData = Message(Icons.Mail, "MAIL_UNAVAILABLE", Okay),
    };

    public static LevelCompletedModal.LevelCompletedModalSettings LevelCompleted { get; } =
        new() { AndroidShareIconSprite = Icons.Share };

    public static ImageZoomManager.Settings Zoom { get; } =
        new() { ZoomInIcon = DialogArt.ZoomIn, ZoomOutIcon = DialogArt.ZoomOut };

    /// <summary>
    /// Derives both keys from one id: "APP_UPDATE" gives MODAL_MESSAGE_APP_UPDATE and
    /// MODAL_TITLE_APP_UPDATE, and both texts must exist under those names. The dialog can be
    /// closed by the back button and by a press on the background, so use it only where leaving
    /// without an answer is acceptable. Buttons keep the order in which they are passed.
    /// </summary>
    private static ModalManager.MessageModalData Message(Sprite picture, string id, params ModalButtonVisualData[] buttons) =>
        new(picture, $"MODAL_MESSAGE_{id}", $"MODAL_TITLE_{id}",
            IsCloseableByBackButton: true, IsCloseableByBgButton: true, buttons);
}
