using Tambrel.UI.Localization;

namespace Tambrel.Authoring.Theme;

/// <summary>White letters in an ink outline, for titles, numbers and captions on colour.</summary>
public sealed class Heading : LocalizedText
{
    public Heading() => (FontSize, FontMaterial, MinFontSize) = (TextSizes.Title, FontMaterials.Heading, TextSizes.Least);
}
