using Tambrel.Common.Events;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.UI.UIModal;

/// <summary>A computer without a browser or a mail program: every link says so, and shows where it would have led.</summary>
public sealed class UnopenedAddressTests : IDisposable
{
    private readonly HeadlessPlatform _device = new() { CanOpenUrls = false };

    public void Dispose() => _device.Dispose();

    [Theory]
    [InlineData("TermsOfServiceButton", "page_unavailable", "/pages/terms.html")]
    [InlineData("PrivacyPolicyButton", "page_unavailable", "/pages/privacy.html")]
    public void The_terms_at_a_first_start_show_their_page_and_can_still_be_accepted(string link, string notice, string page)
    {
        using var game = new GameDriver(_device);
        game.WaitForDialog("legal_compliance");

        game.Press(link);
        game.WaitForDialog(notice);

        Assert.StartsWith("file:///", ShownAddress(game));
        Assert.EndsWith(page, ShownAddress(game));
        game.Press("FirstButton");
        game.WaitForClosingDialogs();
        Assert.Equal(["legal_compliance"], game.DialogIds);
        game.ReachMainMenu();
    }

    [Theory]
    [InlineData("settings", "TermsOfServiceButton", "page_unavailable", "/pages/terms.html", "into your browser")]
    [InlineData("settings", "SendFeedbackButton", "mail_unavailable", "feedback@example.com", "into your mail app")]
    [InlineData("email_feedback_request", "SendFeedbackButton", "mail_unavailable", "feedback@example.com", "into your mail app")]
    public void A_link_that_opens_nothing_shows_its_address_over_its_dialog(
        string dialog, string link, string notice, string address, string pasteWhere)
    {
        using var game = GameDriver.Launch(new SavedProgress(), _device);
        game.OpenLevelSelect();
        if (dialog == "settings")
            game.Press("SettingsButton");
        else
            game.Bus.Fire<ShowEmailFeedbackModalRequestedSignal>();
        game.WaitForDialog(dialog);

        game.Press(link);
        game.WaitForDialog(notice);
        game.WaitForClosingDialogs();

        Assert.EndsWith(address, ShownAddress(game));
        Assert.Equal(dialog == "settings" ? ["settings", notice] : [notice], game.DialogIds);

        // A press on the address copies it, and a note says where it may be pasted, over no word of the message.
        game.Press("AddressButton");
        Assert.EndsWith(address, game.Platform.Clipboard);
        Assert.Equal(ShownAddress(game), game.Platform.Clipboard);
        var note = game.Find<Node>("CopiedNote");
        Assert.Equal($"Copied! Paste it {pasteWhere}.", note.Find<Label>()!.Text);
        Assert.False(note.WorldRect.Overlaps(game.Find<Label>("Message").WorldRect));
        Assert.False(note.WorldRect.Overlaps(game.Find<Node>("FirstButton").WorldRect));

        // And it goes with the dialog.
        game.PressBack();
        game.WaitForClosingDialogs();
        Assert.Equal(dialog == "settings" ? ["settings"] : [], game.DialogIds);
        Assert.False(note.IsShown);

        // The same dialog, shown for a message without an address, offers none.
        game.Resolve<ModalManager>().ShowNoInternetModal();
        game.WaitForDialog("no_internet");
        Assert.Null(game.TryFind<Node>("AddressButton"));
    }

    // The address may break after its slashes, at breaks that are not drawn.
    private static string ShownAddress(GameDriver game) => game.Find<Label>("Address").Text.Replace("\u200B", "");
}
