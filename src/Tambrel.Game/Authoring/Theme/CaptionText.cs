/*
 * Starts small, muted and medium in weight; an object initializer runs later and can override
 * that.
 */
using Tambrel.Engine.Text;
using Tambrel.UI.Localization;

namespace Tambrel.Authoring.Theme;

/// <summary>Small quiet letters for asides.</summary>
public sealed class CaptionText : LocalizedText
{
    public CaptionText() => (FontSize, Color, Weight) = (TextSizes.Caption, Palette.Muted, FontWeight.Medium);
}
