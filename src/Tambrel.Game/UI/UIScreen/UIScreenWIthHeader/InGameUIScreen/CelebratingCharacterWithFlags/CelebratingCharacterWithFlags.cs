/*
 * Passes the current level's flag to each flag that the character holds. Initialize makes the node
 * active but fully transparent, and from OnCreate on, each FlagUIUpdateRequestedSignal sets up the
 * displays again with the new sprite.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Events;
using Tambrel.UI.Common;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

/// <summary>A character who waves the level's flag. It waits unseen until the right-submit effect brings it on.</summary>
public sealed class CelebratingCharacterWithFlags : Node, IInitializable
{
    private const int VertexRowCount = 10;
    private const int VertexColumnCount = 20;

    private SignalBus _signalBus = null!;

    public required IReadOnlyList<FlagAndFlagpoleUIDisplay> FlagAndFlagpoleUIDisplays { get; init; }

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    /// <summary>
    /// Hidden through its alpha and not through Active, so whatever brings the character on has to
    /// raise the alpha.
    /// </summary>
    public void Initialize() => (Alpha, Active) = (0, true);

    protected override void OnCreate() => Own(_signalBus.Listen().To<FlagUIUpdateRequestedSignal>(SetupOriginalFlagContainers));

    private void SetupOriginalFlagContainers(FlagUIUpdateRequestedSignal signal)
    {
        foreach (var display in FlagAndFlagpoleUIDisplays)
            display.SetupOriginalFlagContainer(signal.FlagUIData.FlagSprite, VertexRowCount, VertexColumnCount);
    }
}
