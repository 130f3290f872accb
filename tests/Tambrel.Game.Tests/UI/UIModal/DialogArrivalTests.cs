/*
 * Tests the moment at which a newly opened dialog begins to take input. Each test starts at the
 * level select, opens a dialog and presses by position or through raw pointer input, before and
 * after IsSettled turns true. A press made too early must leave the dialog open, and one made
 * right after settling must close it. The two sides guard each other: a longer refusal would pass
 * the first check and fail the second.
 */
using Tambrel.Data.Structures;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.UI.UIModal;

/// <summary>
/// A dialog refuses the presses that are not meant for it, those made while it falls into place and the second press of the
/// double click that opened it, and takes every other press on a button that stands in place at once.
/// </summary>
public sealed class DialogArrivalTests : IDisposable
{
    /// <summary>
    /// A point on the dimmer, outside the dialogs used here.
    /// </summary>
    private static readonly Vector2 BesideDialog = new(-520, -700);

    private readonly GameDriver _game = GameDriver.Launch(new SavedProgress(CompletedLevels: 2));

    public DialogArrivalTests() => _game.OpenLevelSelect();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("dimmer", 0)]
    [InlineData("back key", 0)]
    [InlineData("close button", 0)]
    [InlineData("dimmer", 0.1f)]
    [InlineData("back key", 0.1f)]
    [InlineData("close button", 0.1f)]
    public void A_way_out_taken_while_the_dialog_falls_is_refused_and_works_as_soon_as_it_is_in_place(string way, float after)
    {
        _game.Press("SettingsButton");
        var dialog = _game.Find<Modal>();
        _game.Wait(after);
        // Makes sure that the press below really comes during the fall. Were the dialog settled by
        // then, the test would check nothing.
        Assert.False(dialog.IsSettled);
        TakeWayOut();
        _game.WaitUntil(() => dialog.IsSettled);
        Assert.Equal(["settings"], _game.DialogIds);

        // Nothing runs between settling and this press, so even a short extra delay would fail.
        TakeWayOut();
        Assert.True(dialog.IsClosing);

        // The close button is pressed at its present position, which still changes while the
        // dialog falls. It is therefore looked up again for each press.
        void TakeWayOut()
        {
            if (way == "back key")
                _game.PressBack();
            else
                _game.PressAt(way == "dimmer" ? BesideDialog : _game.Find<Button>("CloseButton").WorldRect.Center);
        }
    }

    // The first moment is the one at which the dialog's buttons come to stand in place.
    [Theory]
    [InlineData("settings", 0)]
    [InlineData("settings", 0.1f)]
    [InlineData("level_completed", 0)]
    [InlineData("level_completed", 0.1f)]
    [InlineData("level_completed", 0.2f)]
    [InlineData("gift_free_reward", 0)]
    [InlineData("gift_free_reward", 0.1f)]
    [InlineData("gift_free_reward", 0.2f)]
    public void A_single_press_on_a_button_in_place_is_honoured_at_once(string id, float afterLanding)
    {
        var (dialog, button) = Open(id);
        // Kept from before settling, to compare with the button's look once it can be pressed.
        var faded = button.Alpha;
        Assert.False(_game.CanPress(button));
        // Pressed by position, because the button does not accept presses yet and the point is to
        // see the press ignored.
        _game.PressAt(button.WorldRect.Center);
        Assert.Equal([id], _game.DialogIds);

        _game.WaitUntil(() => dialog.IsSettled);
        Assert.True(faded < button.Alpha, "A button that cannot be pressed yet is drawn as if it could.");
        _game.Wait(afterLanding);
        Assert.True(_game.CanPress(button));
        _game.PressAt(button.WorldRect.Center);
        // Read straight after the press, so the dialog must begin to close at once.
        Assert.True(dialog.IsClosing, $"The press {afterLanding} s after the buttons stood in place was swallowed.");
    }

    // Presses of 70 ms, as a person makes them; the desktop counts the second as the double click's.
    [Theory]
    [InlineData("SettingsButton", "settings", 0.12f)]
    [InlineData("SettingsButton", "settings", 0.25f)]
    [InlineData("SettingsButton", "settings", 0.4f)]
    [InlineData("DailyFlagButton", "unavailable_daily_flag", 0.12f)]
    [InlineData("DailyFlagButton", "unavailable_daily_flag", 0.25f)]
    public void A_double_click_opens_the_dialog_and_leaves_it_open(string name, string dialog, float gap)
    {
        // The dialog appears only when today's flag has been played, so it is solved first.
        if (name == "DailyFlagButton")
        {
            _game.OpenDailyFlag();
            _game.SolveLevel();
            _game.Press("ContinueButton");
            _game.OpenLevelSelect();
        }

        var button = _game.Find<Button>(name);
        _game.WaitUntil(() => _game.CanPress(button));
        // Taken once, before the dialog opens, so that all clicks hit the same point of the window
        // as a resting hand would.
        var at = _game.Stage.Viewport.ToWindow(button.WorldRect.Center);
        // With a gap of 0.12 seconds the second press goes down about 0.19 seconds after the
        // first, counting the 0.07 for which the button is held.
        Click(clicks: 1);
        _game.Wait(gap);
        Click(clicks: 2);
        _game.Wait(1);
        Assert.Equal([dialog], _game.DialogIds);

        // The press after is the player's own, even one that the desktop counts into the same run, as mashing makes.
        Click(clicks: 3);
        _game.WaitForClosingDialogs();
        Assert.Empty(_game.DialogIds);

        // The caller states the place in the run of clicks, since the input takes that number from
        // the desktop and does not work it out from the timing here.
        void Click(int clicks)
        {
            _game.Stage.Input.PressPointer(at, clicks);
            _game.Wait(0.07f);
            _game.Stage.Input.ReleasePointer(at);
            _game.Step();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_that_began_before_the_dialog_settled_does_not_close_it_when_let_go_later(bool beforeItOpened)
    {
        // The pointer goes down either before the dialog exists or one step after it opens, and in
        // both cases is let go a second later, when the dialog would accept a press. What counts
        // is where the press began.
        var beside = _game.Stage.Viewport.ToWindow(BesideDialog);
        if (beforeItOpened)
            _game.Stage.Input.PressPointer(beside);
        _game.Resolve<ModalManager>().ShowSettingsModal();
        _game.Step();
        if (!beforeItOpened)
            _game.Stage.Input.PressPointer(beside);

        _game.Wait(1);
        _game.Stage.Input.ReleasePointer(beside);
        // Gives a wrongly closed dialog time to disappear from the list before it is read.
        _game.Wait(1);
        Assert.Equal(["settings"], _game.DialogIds);
    }

    /// <summary>
    /// Opens the dialog and returns it while it is still arriving, together with the button that
    /// closes it. Callers rely on this, as they first check that the button can't be pressed.
    /// </summary>
    private (Modal Dialog, Button Button) Open(string id)
    {
        switch (id)
        {
            case "settings":
                _game.Press("SettingsButton");
                return (_game.Find<Modal>(), _game.Find<Button>("CloseButton"));
            case "level_completed":
                // Level 3 is the next one after the two completed in the save.
                _game.OpenLevel(3);
                _game.SolveLevel();
                return (_game.Find<LevelCompletedModal>(), _game.Find<Button>("ContinueButton"));
            default:
                _game.Resolve<ModalManager>().ShowFreeRewardModal(
                    [new(CurrencyTypes.Coins, 20)], "gift", null, () => { }, null, null);
                // The dialog was shown through the manager and not by a press, so one step lets it
                // take its place in the scene.
                _game.Step();
                return (_game.Find<Modal>(), _game.Find<Button>("CollectButton"));
        }
    }
}
