using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A button with a caption that shrinks to fit, and perhaps an icon before it.</summary>
public class TextButton : StyledButton
{
    public TextButton()
    {
        Frame = Frame.Sized(520, 150);
        Face = Add(new Node
        {
            Name = "Face",
            Frame = ButtonStyle.Face,
            Layout = new HorizontalLayout { Spacing = 16 },
            Children = [IconImage, Caption],
        });
        FontSize = TextSizes.Button;
    }

    /// <summary>What holds the icon and the caption.</summary>
    public Node Face { get; }

    public Image IconImage { get; } = new() { Name = "Icon", Active = false };

    public Heading Caption { get; } = new() { Name = "Caption" };

    public string? Key
    {
        get => Caption.Key;
        set => Caption.Key = value;
    }

    /// <summary>A caption that needs no translation, such as a price.</summary>
    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    /// <summary>The size of the caption, which the icon follows.</summary>
    public float FontSize
    {
        get => Caption.FontSize;
        set
        {
            Caption.FontSize = value;
            IconImage.LayoutElement.MinWidth = IconImage.LayoutElement.PreferredWidth = value * 1.35f;
        }
    }

    public Sprite? Icon
    {
        get => IconImage.Sprite;
        set => (IconImage.Sprite, IconImage.Active) = (value, value != null);
    }
}
