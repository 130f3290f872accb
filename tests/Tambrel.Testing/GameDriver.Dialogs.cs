using Tambrel.UI.UIModal;

namespace Tambrel.Testing;

public sealed partial class GameDriver
{
    /// <summary>The ids of the dialogs on the screen, closing ones included, from back to front.</summary>
    public string[] DialogIds => [.. All<Modal>().Select(modal => modal.ModalName)];

    /// <summary>Waits until a dialog of this id has flown in and come to rest.</summary>
    public Modal WaitForDialog(string id)
    {
        WaitUntil(() => Resting() != null, what: $"the dialog {id}");
        return Resting()!;

        Modal? Resting() => All<Modal>().LastOrDefault(modal =>
            modal is { IsClosing: false, BackgroundImage.Alpha: 1 } && modal.ModalName == id);
    }

    public void WaitForClosingDialogs() => WaitUntil(() => !All<Modal>().Any(modal => modal.IsClosing));
}
