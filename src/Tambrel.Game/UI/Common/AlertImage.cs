using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.Common;

/// <summary>A mark that tells the player something is waiting behind a button.</summary>
public sealed class AlertImage : Node
{
    public required Image Image { get; init; }

    public bool AlertIsActive
    {
        get;
        set => Image.Active = field = value;
    }

    protected override void OnCreate() => Image.Active = AlertIsActive;
}
