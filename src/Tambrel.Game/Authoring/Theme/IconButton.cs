/*
 * Adds one image to a styled button and shows it only while it has a sprite.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A button, blue and square unless told otherwise, whose one child is its icon.</summary>
public class IconButton : StyledButton
{
    public IconButton()
    {
        Style = ButtonStyle.Blue;
        Frame = Frame.Sized(132, 138);
        Add(IconImage);
    }

    /// <summary>
    /// The bottom margin, 0.23 against 0.13 on top, leaves room for the button's lip.
    /// </summary>
    public Image IconImage { get; } =
        new() { Name = "Icon", Enabled = false, AnchorMin = new(0.16f, 0.23f), AnchorMax = new(0.84f, 0.87f) };

    public Sprite? Icon
    {
        get => IconImage.Sprite;
        set => (IconImage.Sprite, IconImage.Enabled) = (value, value != null);
    }

    protected override void UpdateLook()
    {
        // The disabled sprite greys only the button itself, so the icon is faded here.
        IconImage.Alpha = Interactable ? 1 : 0.5f;
        base.UpdateLook();
    }
}
