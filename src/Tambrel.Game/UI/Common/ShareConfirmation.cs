using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Sharing;

namespace Tambrel.UI.Common;

/// <summary>Tells the player that what they shared is on the clipboard, since nothing else would show it.</summary>
public sealed class ShareConfirmation : Node
{
    private IShareSheet _shareSheet = null!;

    public required EffectSequence CopiedFeedback { get; init; }

    public void Construct(IShareSheet shareSheet) => _shareSheet = shareSheet;

    protected override void OnCreate() => _shareSheet.Copied += CopiedFeedback.Play;

    protected override void OnDestroy() => _shareSheet.Copied -= CopiedFeedback.Play;
}
