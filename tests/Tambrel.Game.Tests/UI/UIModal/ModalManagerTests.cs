/*
 * Checks the manager that opens the dialogs: that their texts are translated and fit, which
 * dialogs the back key and the dimmer may close, and how data and looks are filled in or cut down
 * to a template. The Shows table maps a dialog's id to the call that opens it, so tests can run
 * through the dialogs by id and wait for the same id to appear. Tests dispose a dialog before
 * opening the next where one must not affect the other. The shop test launches a game of its own
 * instead of using the fixture's empty screen.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Settings;
using Tambrel.Authoring.Theme;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.UI.UIModal;

public sealed class ModalManagerTests : DialogFixture
{
    /// <summary>
    /// The key must equal the id under which the dialog reports itself, since WaitForDialog looks
    /// for it. Null arguments stand for callbacks and data that these tests do not need.
    /// </summary>
    private static readonly Dictionary<string, Func<ModalManager, Modal>> Shows = new()
    {
        ["no_internet"] = modals => modals.ShowNoInternetModal(),
        ["no_internet_retry"] = modals => modals.ShowNoInternetRetryModal(null),
        ["purchase_failed"] = modals => modals.ShowPurchaseFailedModal(),
        ["not_enough_coins"] = modals => modals.ShowNotEnoughCoinsModal(),
        ["not_enough_gems"] = modals => modals.ShowNotEnoughGemsModal(),
        ["close_game_confirmation"] = modals => modals.ShowCloseGameConfirmationModal(),
        ["app_update_request"] = modals => modals.ShowAppUpdateRequestModal(null, null),
        ["correctly_painted_flag"] = modals => modals.ShowCorrectlyPaintedFlagModal(),
        ["invalid_session"] = modals => modals.ShowInvalidSessionModal(),
        ["unavailable_daily_flag"] = modals => modals.ShowUnavailableDailyFlagModal(),
        ["email_feedback_request"] = modals => modals.ShowEmailFeedbackRequestModal(),
        ["loading"] = modals => modals.ShowLoadingModal(),
        ["level_completed"] = modals => modals.ShowLevelCompletedModal(null, null, null, null),
    };

    [Fact]
    public void Every_text_of_the_dialogs_is_in_the_table_and_fits()
    {
        foreach (var (id, show) in Shows)
        {
            show(Modals);
            var modal = Game.WaitForDialog(id);
            // An underscore gives away a raw localization key, such as one missing from the table.
            Assert.All(Game.All<Label>(), label => Assert.False(label.Overflows || label.Text.Contains('_'), label.Text));
            modal.Dispose();
        }
    }

    [Theory]
    [InlineData("no_internet", true, true)]
    [InlineData("invalid_session", true, false)]
    [InlineData("email_feedback_request", false, true)]
    [InlineData("no_internet_retry", false, false)]
    [InlineData("loading", false, false)]
    [InlineData("level_completed", false, false)]
    public void The_back_key_and_the_dimmer_close_only_what_may_be_dismissed(string id, bool byBackKey, bool byDimmer)
    {
        Assert.Equal((byBackKey, byDimmer), (Closes(Game.PressBack), Closes(Game.PressBesideDialog)));
        Assert.Equal(0, Screen.UnhandledBackPresses);

        // Opens a fresh dialog for each way of closing, so the first press cannot influence the
        // second. IsClosing is read before Dispose, which ends the dialog whatever the press did.
        bool Closes(Action press)
        {
            Shows[id](Modals);
            var modal = Game.WaitForDialog(id);
            press();
            var closes = modal.IsClosing;
            modal.Dispose();
            return closes;
        }
    }

    [Fact]
    public void The_shop_counts_as_a_dialog_but_gets_the_back_key_last_even_when_opened_last()
    {
        using var game = GameDriver.Launch();
        var modals = game.Resolve<ModalManager>();
        var (opened, closed) = (game.Record<ActiveModalDetectedSignal>(), game.Record<NoActiveModalDetectedSignal>());
        // Opened in this order, the shop is the newer dialog. The first back press must still
        // close the message and leave the shop, without a report that no dialog is active.
        modals.ShowNoInternetModal();
        modals.ShowShopModal(null);

        game.WaitForOverlaysToSettle();
        game.PressBack();
        game.WaitForClosingDialogs();
        Assert.Equal(["shop"], game.DialogIds);
        Assert.Empty(closed);

        game.PressBack();
        game.WaitForClosingDialogs();
        // Two dialogs were opened and closed, yet one signal of each kind is expected, because the
        // second opened while the first was still there.
        Assert.Equal((1, 1), (opened.Count, closed.Count));
    }

    [Fact]
    public void A_message_without_a_title_or_whole_looks_is_completed_from_the_default()
    {
        var fallback = DialogSettings.Messages.DefaultModalButtonVisualData;
        // A dialog with a title and looks of its own is shown and dropped first, so that anything
        // left over from it would be visible in the next message.
        Modals.ShowCloseGameConfirmationModal().Dispose();

        // The first button has no look at all and takes the whole default. The second has an icon
        // but no sprite, so it takes the default sprite and keeps its Retry icon.
        var modal = (BodyAndSpriteModal)Modals.ShowMessageModal(
            "test", new(null, "CONTINUE", "", true, true, [null, new(null, Icons.Retry)]));

        Assert.Equal(
            [fallback, fallback with { IconSprite = Icons.Retry }],
            modal.Buttons.Cast<IconButton>().Select(button => new ModalButtonVisualData(button.Sprite, button.Icon)));
        // The message text alone stays visible: the missing title and the empty text are hidden
        // rather than shown blank.
        Assert.Equal([true, false, false], modal.Texts.Select(text => text.IsShown));
        Assert.False(modal.Images[0].IsShown);
    }

    [Fact]
    public void Data_that_a_template_has_no_room_for_is_logged_and_the_rest_is_shown()
    {
        var button = new ModalButtonData(null, null, CloseModalOnClick: true, IsEnabled: true);
        // Three buttons go to a template that shows two. The first is disabled and so hidden, the
        // second is shown, and the third has no place.
        var data = new ModalData("test", null, true, true, [button with { IsEnabled = false }, button, button]);

        var modal = Modals.ShowModal(ModalTypes.Message, new BodyAndSpriteModalData(
            data, [Icons.Gem, Icons.Coin], [new("CONTINUE", "(", ")"), new("CONTINUE"), new("address"), new("CONTINUE")]));

        Assert.Equal(3, Game.Log.TakeProblems().Length);
        Assert.Equal([false, true], modal.Buttons.Select(shown => shown.IsShown));
        // Prefix and suffix are put around the translated text, so "(" and ")" around CONTINUE
        // give "(Continue)".
        Assert.Equal("(Continue)", TextOf("Message"));
        Assert.Same(Icons.Gem, Game.Find<Image>("Picture").Sprite);
    }

    [Fact]
    public void The_feedback_request_opens_a_mail_whose_spaces_survive()
    {
        var selections = Game.Record<SelectContentSignal>();
        // The dialog is asked for by signal here, which also covers the manager's subscription.
        Game.Bus.Fire<ShowEmailFeedbackModalRequestedSignal>();
        Game.Press("SendFeedbackButton");
        Game.WaitForClosingDialogs();

        var link = Assert.Single(Game.Platform.OpenedUrls);
        // Compared unescaped for its wording. Spaces written as "+" would fail here, since
        // UnescapeDataString leaves a plus sign as it is; the check on the raw link then rules out
        // unescaped spaces.
        Assert.Equal(
            $"mailto:feedback@example.com?subject=Morvane (Headless) ({AppInfo.Version})"
            + "&body=Hello! Here is what I think of Morvane:",
            Uri.UnescapeDataString(link));
        Assert.DoesNotContain(' ', link);
        Assert.Equal([new("email_feedback", "email_feedback_request_send_feedback_bt")], selections);
        Assert.Empty(Game.DialogIds);
    }
}
