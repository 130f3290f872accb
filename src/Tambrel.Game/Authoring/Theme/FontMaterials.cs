using Tambrel.Engine.Text;
using Tambrel.UI.Localization;

namespace Tambrel.Authoring.Theme;

/// <summary>The outlines that letters come in.</summary>
public static class FontMaterials
{
    /// <summary>Headings and captions of buttons: ink all round, on a lip.</summary>
    public static readonly FontMaterial Heading = new("Heading", Palette.Ink, OutlineWidth: 0.1f, LipDepth: 0.07f);

    /// <summary>Small light text on a picture.</summary>
    public static readonly FontMaterial Outlined = new("Outlined", Palette.Ink, OutlineWidth: 0.1f);

    /// <summary>Arabic script has finer strokes and dots close together, which the full outline would clog.</summary>
    public static readonly LocalizedTextSettings ByScript = new()
    {
        OutlineFontMaterial = Outlined,
        DarkOutlineFontMaterial = Heading,
        PersianFamilyOutlineFontMaterial = Outlined with { Name = "Outlined Persian", OutlineWidth = 0.085f },
        PersianFamilyDarkOutlineFontMaterial = Heading with { Name = "Heading Persian", OutlineWidth = 0.085f, LipDepth = 0.05f },
    };
}
