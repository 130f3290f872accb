using Tambrel.UI.Localization;

namespace Tambrel.Authoring.Theme;

/// <summary>Bold ink letters, for names and titles on a card.</summary>
public sealed class Subheading : LocalizedText
{
    public Subheading() => (FontSize, Color, MinFontSize) = (TextSizes.Subtitle, Palette.Ink, TextSizes.Least);
}
