using Tambrel.UI.UIModal;

namespace Tambrel.Testing;

public sealed partial class GameDriver
{
    /// <summary>The ids of the dialogs on the screen, closing ones included, from back to front.</summary>
    public string[] DialogIds => [.. All<Modal>().Select(modal => modal.ModalName)];

    /// <summary>Waits until a dialog of this id has flown in and come to rest, and takes presses.</summary>
    public Modal WaitForDialog(string id)
    {
        WaitUntil(() => Resting() != null, what: $"the dialog {id}");
        return Resting()!;

        Modal? Resting() => All<Modal>().LastOrDefault(modal =>
            modal is { IsClosing: false, IsSettled: true, BackgroundImage.Alpha: 1 } && modal.ModalName == id);
    }

    public void WaitForClosingDialogs() => WaitUntil(() => !All<Modal>().Any(modal => modal.IsClosing));

    /// <summary>Presses the dimmer, where no dialog's card reaches.</summary>
    public void PressBesideDialog() => PressAt(new(-520, -700));

    /// <summary>Presses each widget in turn, letting the dialogs come to rest in between.</summary>
    public void PressEach(params string[] names)
    {
        foreach (var name in names)
        {
            Press(name);
            Wait(1);
        }
    }

    /// <summary>Answers the dialog that asks to try again, and waits for it to go.</summary>
    public void Retry()
    {
        var dialog = WaitForDialog("no_internet_retry");
        Press("FirstButton");
        WaitUntil(() => !dialog.IsClosing);
    }
}
