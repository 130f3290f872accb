/*
 * Pins down the order of events when dialogs close: the button's callback, the closing signal, the
 * close callback after the outro, and last the report that no dialog is left. Most tests clear
 * Events once their dialogs are open, so that the final comparison holds only what closing
 * produced. Others cover overlapping outros, close callbacks that throw or open another dialog,
 * and the sweep after a lost session, where a missing or repeated "none" or a lasting input block
 * would show up.
 */
using Tambrel.Common.Events;

namespace Tambrel.Game.Tests.UI.UIModal;

public sealed class ModalClosingTests : DialogFixture
{
    [Fact]
    public void A_button_runs_its_callback_and_input_is_blocked_until_the_close_callback_has_run()
    {
        // The close callback notes the blocker's state while it runs, which proves that input is
        // still blocked at that moment; the last assertion shows it freed afterwards.
        Modals.ShowAppUpdateRequestModal(Note("confirmed"), () => Events.Add($"closed, blocked: {IsBlocked}"));
        Game.Press("SecondButton");
        Game.WaitForClosingDialogs();

        Assert.Equal(
            ["+app_update_request", "first", "confirmed", "-app_update_request", "closed, blocked: True", "none"], Events);
        Assert.Empty(Game.DialogIds);
        Assert.False(IsBlocked);
    }

    [Fact]
    public void A_reused_dialog_forgets_its_former_buttons_and_comes_back_to_the_middle()
    {
        var first = Modals.ShowAppUpdateRequestModal(Note("update"), null);
        first.Close();
        Game.WaitForClosingDialogs();
        Modals.ShowNoInternetRetryModal(Note("retry"));
        Game.Press("FirstButton");
        Game.WaitForClosingDialogs();

        Modals.ShowCloseGameConfirmationModal();
        // Being the same object as the first dialog, this one could still carry the "update" and
        // "retry" callbacks. The single event after the press shows that neither ran.
        Assert.Same(first, Game.WaitForDialog("close_game_confirmation"));
        Assert.Equal(Vector2.Zero, first.BodyContainerTransform.LocalPosition);
        Events.Clear();
        Game.Press("SecondButton");

        Assert.True(Game.Platform.QuitRequested);
        Assert.Equal(["-close_game_confirmation"], Events);
    }

    [Fact]
    public void The_back_key_takes_dialogs_from_the_top_and_does_nothing_during_an_outro()
    {
        Modals.ShowNoInternetModal();
        var top = Modals.ShowPurchaseFailedModal();
        // Delegates run in the order they are added, so the add-on notes itself before CloseModal
        // starts the outro. Assigning the note alone would leave the dialog open.
        top.CloseModalEvent = Note("add-on") + top.CloseModal;
        Events.Clear();

        Game.WaitForOverlaysToSettle();
        Game.PressBack();
        // This second press falls into the outro of the upper dialog. It must neither close the
        // lower dialog nor reach the screen behind.
        Game.PressBack();
        Game.WaitForClosingDialogs();
        Assert.Equal(["add-on", "-purchase_failed"], Events);

        // With the upper dialog gone, the request closes the lower one, still without the screen
        // counting a press. Only the next press, with no dialog left, is counted.
        Game.Bus.Fire<BackButtonPressRequestedSignal>();
        Game.WaitForClosingDialogs();
        Assert.Equal((0, "none"), (Screen.UnhandledBackPresses, Events[^1]));

        Game.PressBack();
        Assert.Equal(1, Screen.UnhandledBackPresses);
    }

    [Fact]
    public void An_add_on_that_takes_closing_over_decides_when_the_outro_starts()
    {
        var modal = Modals.ShowNoInternetModal();
        // Replaces the default closing instead of adding to it. Button, back key and a press
        // beside the dialog therefore leave one note apiece, and the outro waits for the direct
        // call to CloseModal.
        modal.CloseModalEvent = Note("add-on");
        Events.Clear();

        Game.Press("FirstButton");
        Game.PressBack();
        Game.PressBesideDialog();
        modal.CloseModal();

        Assert.Equal(["add-on", "add-on", "add-on", "-no_internet"], Events);
    }

    [Fact]
    public void Of_two_dialogs_closing_at_once_only_the_last_reports_and_neither_can_be_pressed_again()
    {
        var loading = Modals.ShowLoadingModal();
        var retry = Modals.ShowNoInternetRetryModal(Note("retry"));
        Game.WaitForDialog("no_internet_retry");
        Events.Clear();

        loading.Close();
        // Staggers the two outros, so the first dialog is already hidden while the second is still
        // closing. The press that follows hits the second one's button, yet "retry" must not
        // appear.
        Game.Wait(0.35f);
        retry.Close();
        Game.WaitUntil(() => !loading.IsShown);
        Game.PressAt(retry.Buttons[0].WorldRect.Center);
        Game.WaitForClosingDialogs();

        Assert.Equal(["-loading", "-no_internet_retry", "none"], Events);
        Assert.False(IsBlocked);
    }

    [Fact]
    public void A_close_callback_that_opens_another_dialog_leaves_no_gap_between_them()
    {
        Modals.ShowAppUpdateRequestModal(null, () => Modals.ShowNoInternetModal()).Close();
        Game.WaitForDialog("no_internet");
        Game.Press("FirstButton");
        Game.WaitForClosingDialogs();

        // The new dialog opens before the old one is counted out, so there is neither a "none" nor
        // a second "first" between the two.
        Assert.Equal(["+app_update_request", "first", "-app_update_request", "+no_internet", "-no_internet", "none"], Events);
    }

    [Fact]
    public void A_close_callback_that_fails_is_logged_and_frees_the_screen_all_the_same()
    {
        Modals.ShowAppUpdateRequestModal(null, () => throw new InvalidOperationException()).Close();
        Game.WaitForClosingDialogs();

        // Exactly one problem may be logged, and it has to name the dialog whose callback threw.
        Assert.Contains("app_update_request", Assert.Single(Game.Log.TakeProblems()));
        Assert.Equal(("none", false), (Events[^1], IsBlocked));
        Assert.Empty(Game.DialogIds);
    }

    [Fact]
    public void A_lost_session_sweeps_open_and_closing_dialogs_away_without_their_callbacks()
    {
        // Sets up one open dialog and two in their outro, one of them with a callback that would
        // note "closed" if it ran.
        var held = Modals.ShowLoadingModal();
        Modals.ShowEmailFeedbackRequestModal().Close();
        Modals.ShowAppUpdateRequestModal(null, Note("closed")).Close();
        Game.Wait(0.1f);
        Events.Clear();

        Modals.DisposeAllModalsAndShowInvalidSessionModal();
        // Closing a dialog that has already been swept away must have no effect, neither an event
        // nor a change to the new message.
        held.Close();
        Game.Wait(1);

        Assert.Equal(["+invalid_session", "first"], Events);
        Assert.Equal(["invalid_session"], Game.DialogIds);
        Assert.False(IsBlocked);
    }

    [Fact]
    public void A_session_lost_inside_a_close_callback_keeps_its_message()
    {
        // The sweep runs from within the closing of the very dialog it sweeps. The rest of that
        // closing must not take the new message along or report "none" before the message itself
        // is closed.
        Modals.ShowAppUpdateRequestModal(null, Modals.DisposeAllModalsAndShowInvalidSessionModal).Close();
        Game.WaitForDialog("invalid_session");
        Assert.DoesNotContain("none", Events);

        Game.Press("FirstButton");
        Game.WaitForClosingDialogs();
        Assert.Equal("none", Events[^1]);
    }
}
