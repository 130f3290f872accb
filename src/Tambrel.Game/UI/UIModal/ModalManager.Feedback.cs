/*
 * Starts the player's feedback mail from the settings dialog or the feedback request. Each entry
 * point reports its own button id as selected content, then both meet in
 * OnSendFeedbackButtonClicked, which builds a mailto address and hands it to the address opener.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Utils;

namespace Tambrel.UI.UIModal;

public sealed partial class ModalManager
{
    /// <summary>Writes a space as "%20": a mail program would show a "+" as it stands.</summary>
    public static string CreateEscapeURL(string text) => Uri.EscapeDataString(text);

    public void OnSettingsModalSendFeedbackButtonClicked() => SendFeedbackFrom("settings_send_feedback_bt");

    public void OnEmailFeedbackRequestModalSendFeedbackButtonClicked() =>
        SendFeedbackFrom("email_feedback_request_send_feedback_bt");

    public void OnSendFeedbackButtonClicked()
    {
        // Subject and body are escaped one by one before joining, so an "&" in the localised text
        // cannot end the body early.
        var subject = CreateEscapeURL($"Morvane ({Stage.Platform.Name}) ({AppInfo.Version})");
        var body = CreateEscapeURL(LocalizationUtils.GetUIStringTableLocalizedString("FEEDBACK_EMAIL_BODY"));
        _addressOpener.Open($"mailto:{_links.FeedbackAddress}?subject={subject}&body={body}");
    }

    private void SendFeedbackFrom(string buttonId)
    {
        _signalBus.Fire(new SelectContentSignal("email_feedback", buttonId));
        OnSendFeedbackButtonClicked();
    }
}
