using Tambrel.Engine.Text;
using Tambrel.UI.Localization;

namespace Tambrel.Authoring.Theme;

/// <summary>White letters in an ink outline, for titles, numbers and captions on colour.</summary>
public sealed class Heading : LocalizedText
{
    public Heading() => (FontSize, FontMaterial, MinFontSize) = (TextSizes.Title, FontMaterials.Heading, TextSizes.Least);
}

/// <summary>Bold ink letters, for names and titles on a card.</summary>
public sealed class Subheading : LocalizedText
{
    public Subheading() => (FontSize, Color, MinFontSize) = (TextSizes.Subtitle, Palette.Ink, TextSizes.Least);
}

/// <summary>Ink letters for sentences.</summary>
public sealed class BodyText : LocalizedText
{
    public BodyText() => (FontSize, Color, Weight) = (TextSizes.Body, Palette.Ink, FontWeight.Medium);
}

/// <summary>Small quiet letters for asides.</summary>
public sealed class CaptionText : LocalizedText
{
    public CaptionText() => (FontSize, Color, Weight) = (TextSizes.Caption, Palette.Muted, FontWeight.Medium);
}
