using Tambrel.Audio;
using Tambrel.Common;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring;

/// <summary>The components that stay through every scene.</summary>
public sealed class ProjectContext : Node
{
    public ProjectContext()
    {
        var blocker = new Image { Color = Color.Clear, BlocksPointer = true, SortingLayer = SortingLayers.MouseBlocker };
        Children =
        [
            AsyncProcessor,
            SoundManager,
            new MouseBlocker { MouseBlockerImage = blocker, Children = [blocker] },
        ];
    }

    public AsyncProcessor AsyncProcessor { get; } = new();

    public SoundManager SoundManager { get; } = new() { SoundService = Stage.Current.Mixer };
}
