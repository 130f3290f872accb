using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A title on a ribbon, which by default lies across the top edge of its card.</summary>
public sealed class Ribbon : Image
{
    public Ribbon()
    {
        Sprite = Panels.BlueRibbon;
        Frame = Frame.At(Anchor.Top, 820, 180, y: 76);
        LayoutElement.IgnoreLayout = true;
        Add(Title);
    }

    public Heading Title { get; } = new() { Name = "Title", Frame = Frame.Fill(left: 104, top: 14, right: 104, bottom: 44) };

    public string? Key
    {
        get => Title.Key;
        set => Title.Key = value;
    }
}
