using Tambrel.Data;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.Common;

/// <summary>Says that progress cannot be saved, for as long as that is so. It is no dialog: play goes on beneath it.</summary>
public sealed class SaveFailureNotice : Node
{
    private SaveWriter _saveWriter = null!;

    public required Node Note { get; init; }

    public void Construct(SaveWriter saveWriter) => _saveWriter = saveWriter;

    protected override void OnUpdate() => Note.Active = _saveWriter.IsFailing;
}
