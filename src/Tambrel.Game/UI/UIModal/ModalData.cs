using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.UI.UIModal;

/// <summary>What a dialog is shown with. Its name is also its content id in analytics.</summary>
public class ModalData(
    string? modalName, Action? closeCallback, bool isCloseableByBackButton, bool isCloseableByBgButton,
    ModalButtonData[]? modalButtonDataCollection)
{
    public string? ModalName => modalName;

    /// <summary>Runs once, when the dialog has finished closing.</summary>
    public Action? CloseCallback { get; set; } = closeCallback;

    public bool IsCloseableByBackButton => isCloseableByBackButton;

    public bool IsCloseableByBgButton => isCloseableByBgButton;

    public ModalButtonData[]? ModalButtonDataCollection => modalButtonDataCollection;

    public void AppendCloseCallback(Action extraCloseCallback) => CloseCallback += extraCloseCallback;
}

/// <summary>A dialog's data together with a sprite for each image slot and an entry for each text slot.</summary>
public sealed class BodyAndSpriteModalData(ModalData? source, Sprite?[]? imageSprites, ModalTextData[]? textDataCollection)
    : ModalData(
        source?.ModalName, source?.CloseCallback, source?.IsCloseableByBackButton ?? true, source?.IsCloseableByBgButton ?? true,
        source?.ModalButtonDataCollection)
{
    public Sprite?[]? ImageSprites => imageSprites;

    public ModalTextData[]? TextDataCollection => textDataCollection;
}

/// <summary>One button of a dialog. Without a look it keeps the one it has; a disabled one stays hidden.</summary>
public readonly record struct ModalButtonData(
    ModalButtonVisualData? ModalButtonVisualData, Action? Callback, bool CloseModalOnClick, bool IsEnabled);

/// <summary>One text of a dialog: a string-table key, or the text itself for a slot that is not localised.</summary>
public readonly record struct ModalTextData(string MainText, string TextPrefix = "", string TextSuffix = "");

/// <summary>One toggle of a dialog.</summary>
public readonly record struct ModalToggleData(bool IsOn, Action? ToggledOnCallback, Action? ToggledOffCallback);
