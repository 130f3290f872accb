using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.UI.UIModal;

public sealed partial class ModalManager
{
    /// <summary>What one message says, how it may be dismissed, and the look of each of its buttons.</summary>
    public readonly record struct MessageModalData(
        Sprite? HeaderSprite, string MessageLocalizationKey, string TitleLocalizationKey,
        bool IsCloseableByBackButton, bool IsCloseableByBgButton,
        IReadOnlyList<ModalButtonVisualData?> ModalButtonVisualDataCollection);

    /// <summary>The game's messages.</summary>
    public sealed record Settings
    {
        public required ModalButtonVisualData DefaultModalButtonVisualData { get; init; }

        public required MessageModalData NoInternetModalData { get; init; }

        public required MessageModalData NoInternetRetryModalData { get; init; }

        /// <summary>The same question about a step that can be made up later, which the player may put off.</summary>
        public required MessageModalData NoInternetOptionalRetryModalData { get; init; }

        public required MessageModalData CloseGameConfirmationModalData { get; init; }

        public required MessageModalData AppUpdateRequestModalData { get; init; }

        public required MessageModalData CorrectlyPaintedFlagModalData { get; init; }

        public required MessageModalData InvalidSessionModalData { get; init; }

        public required MessageModalData UnavailableDailyFlagModalData { get; init; }

        public required MessageModalData DamagedContentModalData { get; init; }

        /// <summary>For a save that came back from the cloud; its message names the date of the copy.</summary>
        public required MessageModalData RestoredFromCloudModalData { get; init; }

        /// <summary>The same for a copy that was saved before copies were dated.</summary>
        public required MessageModalData RestoredFromUndatedCloudModalData { get; init; }

        public required MessageModalData PurchaseFailedModalData { get; init; }

        public required MessageModalData NotEnoughCoinsModalData { get; init; }

        public required MessageModalData NotEnoughGemsModalData { get; init; }

        /// <summary>For a page that nothing could open; the address is shown below the message.</summary>
        public required MessageModalData PageUnavailableModalData { get; init; }

        /// <summary>For a mail that nothing could start; the address to write to is shown below the message.</summary>
        public required MessageModalData MailUnavailableModalData { get; init; }
    }
}
