/*
 * Fits the dialog's buttons to the data of the current show, pairing them by index and hiding
 * those whose data are missing or disabled.
 */
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal;

public partial class Modal
{
    private static void ApplyLook(Button button, ModalButtonVisualData look)
    {
        button.Sprite = look.BackgroundSprite ?? button.Sprite;
        foreach (var icon in button.Children.OfType<Image>())
            (icon.Sprite, icon.Enabled) = (look.IconSprite ?? icon.Sprite, look.IconSprite != null);
    }

    private void SetupButtons(ModalButtonData[] buttonData)
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].Active = false;
            if (i < buttonData.Length && buttonData[i].IsEnabled)
                SetupButton(Buttons[i], buttonData[i]);
        }

        if (buttonData.Length > Buttons.Count)
            Log.Error("There are more button data elements than assigned buttons.");
    }

    private void SetupButton(Button button, ModalButtonData data)
    {
        // The dialog is pooled, so without this a press would also run the callbacks of earlier
        // shows.
        button.RemoveListeners();
        button.Clicked += () =>
        {
            // Runs before Close, so the callback still finds the dialog open unless it closes it
            // itself.
            data.Callback?.Invoke();
            if (data.CloseModalOnClick)
                Close();
        };

        if (data.ModalButtonVisualData is { } look)
            ApplyLook(button, look);
        button.Active = true;
    }
}
