using Tambrel.Audio;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A lipped button that stays lit while it is on: a tab, or one choice among several.</summary>
public class StyledToggle : Toggle
{
    public ButtonStyle OffStyle { get; init; } = ButtonStyle.Disabled;

    /// <summary>Plays when a press turns it on, and not when the game does.</summary>
    public Sound? Sound { get; init; }

    protected override void OnCreate() => UpdateLook();

    protected override void OnClick()
    {
        if (!IsOn)
            Sound?.Play();
        base.OnClick();
    }

    protected override void UpdateLook()
    {
        Sprite = (IsOn ? ButtonStyle.Sun : OffStyle).Sprite;
        ButtonStyle.PrepareToSink(this);
        base.UpdateLook();
    }
}
