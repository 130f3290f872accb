/*
 * Starts as medium ink at body size; an object initializer runs later and can override that.
 */
using Tambrel.Engine.Text;
using Tambrel.UI.Localization;

namespace Tambrel.Authoring.Theme;

/// <summary>Ink letters for sentences.</summary>
public sealed class BodyText : LocalizedText
{
    public BodyText() => (FontSize, Color, Weight) = (TextSizes.Body, Palette.Ink, FontWeight.Medium);
}
