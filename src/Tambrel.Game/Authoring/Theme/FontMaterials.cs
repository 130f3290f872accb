using Tambrel.Engine.Text;

namespace Tambrel.Authoring.Theme;

/// <summary>The outlines that letters come in.</summary>
public static class FontMaterials
{
    /// <summary>Headings and captions of buttons: ink all round, on a lip.</summary>
    public static readonly FontMaterial Heading = new("Heading", Palette.Ink, OutlineWidth: 0.1f, LipDepth: 0.07f);

    /// <summary>Small light text on a picture.</summary>
    public static readonly FontMaterial Outlined = new("Outlined", Palette.Ink, OutlineWidth: 0.1f);
}
