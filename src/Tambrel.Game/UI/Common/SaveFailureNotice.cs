using Tambrel.Data;
using Tambrel.Engine.Scenes;
using Tambrel.UI.Localization;

namespace Tambrel.UI.Common;

/// <summary>
/// Says that progress cannot be saved, for as long as that is so, and blames a full disk only when it is one. It is no dialog:
/// play goes on beneath it.
/// </summary>
public sealed class SaveFailureNotice : Node
{
    private SaveWriter _saveWriter = null!;

    public required Node Note { get; init; }

    public required LocalizedText Message { get; init; }

    public void Construct(SaveWriter saveWriter) => _saveWriter = saveWriter;

    protected override void OnUpdate()
    {
        Note.Active = _saveWriter.IsFailing;
        if (Note.Active)
            Message.Key = _saveWriter.IsDiskFull ? "SAVE_FAILED_DISK_FULL" : "SAVE_FAILED";
    }
}
