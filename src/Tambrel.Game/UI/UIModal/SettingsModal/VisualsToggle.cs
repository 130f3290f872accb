using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>Shows one node while a toggle is on and another while it is off.</summary>
public sealed class VisualsToggle : Node
{
    public required Toggle Toggle { get; init; }

    public required Node ToggledOnVisuals { get; init; }

    public required Node ToggledOffVisuals { get; init; }

    public void HandleOnValueChanged(bool isOn) => (ToggledOnVisuals.Active, ToggledOffVisuals.Active) = (isOn, !isOn);

    protected override void OnShown() => HandleOnValueChanged(Toggle.IsOn);
}
