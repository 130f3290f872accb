using Tambrel.Audio;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A lipped button with nothing on it yet. It sinks when pressed, greys out when not interactable, and clicks.</summary>
public class StyledButton : Button
{
    public StyledButton()
    {
        Style = ButtonStyle.Sun;
        DisabledSprite = ButtonStyle.Disabled.Sprite;
    }

    /// <summary>The same as giving the button the style's sprite, which is how dialogs restyle theirs.</summary>
    public ButtonStyle? Style
    {
        get => ButtonStyle.Of(Sprite);
        set => Sprite = value?.Sprite;
    }

    /// <summary>None for a button whose action has a sound of its own.</summary>
    public Sound? Sound { get; init; } = Sounds.Press;

    protected override void OnClick()
    {
        Sound?.Play();
        base.OnClick();
    }

    protected override void UpdateLook()
    {
        ButtonStyle.PrepareToSink(this);
        base.UpdateLook();
    }
}
