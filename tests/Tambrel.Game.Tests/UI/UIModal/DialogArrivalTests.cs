using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.UI.UIModal;

/// <summary>A dialog that has just come up keeps its ways out shut: the second press of a double click must not close it.</summary>
public sealed class DialogArrivalTests : IDisposable
{
    private static readonly Vector2 BesideDialog = new(-520, -700);

    private readonly GameDriver _game = GameDriver.Launch(new SavedProgress(CompletedLevels: 2));

    public DialogArrivalTests() => _game.OpenLevelSelect();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("dimmer", 0)]
    [InlineData("back key", 0)]
    [InlineData("close button", 0)]
    [InlineData("dimmer", 0.3f)]
    [InlineData("back key", 0.3f)]
    [InlineData("close button", 0.3f)]
    public void A_way_out_taken_as_the_dialog_comes_up_is_refused_and_works_once_it_has_settled(string way, float after)
    {
        _game.Press("SettingsButton");
        _game.Wait(after);
        TakeWayOut();
        _game.Wait(1);
        Assert.Equal(["settings"], _game.DialogIds);

        TakeWayOut();
        _game.WaitForClosingDialogs();
        Assert.Empty(_game.DialogIds);

        void TakeWayOut()
        {
            if (way == "back key")
                _game.PressBack();
            else
                _game.PressAt(way == "dimmer" ? BesideDialog : _game.Find<Button>("CloseButton").WorldRect.Center);
        }
    }

    // Presses of 70 ms, as a person makes them.
    [Theory]
    [InlineData("SettingsButton", "settings", 0.12f)]
    [InlineData("SettingsButton", "settings", 0.25f)]
    [InlineData("DailyFlagButton", "unavailable_daily_flag", 0.12f)]
    public void A_double_click_opens_the_dialog_and_leaves_it_open(string name, string dialog, float gap)
    {
        if (name == "DailyFlagButton")
        {
            _game.OpenDailyFlag();
            _game.SolveLevel();
            _game.Press("ContinueButton");
            _game.OpenLevelSelect();
        }

        var button = _game.Find<Button>(name);
        _game.WaitUntil(() => _game.CanPress(button));
        var at = _game.Stage.Viewport.ToWindow(button.WorldRect.Center);
        Click();
        _game.Wait(gap);
        Click();
        _game.Wait(1);
        Assert.Equal([dialog], _game.DialogIds);

        void Click()
        {
            _game.Stage.Input.PressPointer(at);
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
        var beside = _game.Stage.Viewport.ToWindow(BesideDialog);
        if (beforeItOpened)
            _game.Stage.Input.PressPointer(beside);
        _game.Resolve<ModalManager>().ShowSettingsModal();
        _game.Step();
        if (!beforeItOpened)
            _game.Stage.Input.PressPointer(beside);

        _game.Wait(1);
        _game.Stage.Input.ReleasePointer(beside);
        _game.Wait(1);
        Assert.Equal(["settings"], _game.DialogIds);
    }
}
