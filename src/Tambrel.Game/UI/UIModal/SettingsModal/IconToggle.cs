using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>Shows a toggle's state by the colour of its background and by one of two icons.</summary>
public sealed class IconToggle : Node
{
    private Settings _settings = null!;

    public required Toggle Toggle { get; init; }

    public required Image BackgroundImage { get; init; }

    public required Image ToggledOnIconImage { get; init; }

    public required Image ToggledOffIconImage { get; init; }

    public void Construct(Settings settings) => _settings = settings;

    public void HandleOnValueChanged(bool isOn)
    {
        BackgroundImage.Color = isOn ? _settings.ToggledOnColor : _settings.ToggledOffColor;
        (ToggledOnIconImage.Active, ToggledOffIconImage.Active) = (isOn, !isOn);
    }

    protected override void OnShown() => HandleOnValueChanged(Toggle.IsOn);

    /// <summary>The two colours of the background.</summary>
    public sealed record Settings(Color ToggledOnColor, Color ToggledOffColor);
}
