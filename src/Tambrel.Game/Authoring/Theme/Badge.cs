using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A number on a disc, which by default is pinned to its parent's top right corner.</summary>
public sealed class Badge : Image
{
    public Badge()
    {
        Sprite = Panels.CoralBadge;
        Frame = Frame.At(Anchor.TopRight, 68, 68, x: 20, y: 20);
        LayoutElement.IgnoreLayout = true;
        Add(Label);
    }

    public Heading Label { get; } = new() { FontSize = TextSizes.Caption, Wrap = false, Frame = Frame.Fill(7) };

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
