using Tambrel.Engine.Text;

namespace Tambrel.UI.Localization;

/// <summary>The two outline presets of localised texts, each with its variant for the Persian family of scripts.</summary>
public sealed class LocalizedTextSettings
{
    public required FontMaterial OutlineFontMaterial { get; set; }

    public required FontMaterial DarkOutlineFontMaterial { get; set; }

    public required FontMaterial PersianFamilyOutlineFontMaterial { get; set; }

    public required FontMaterial PersianFamilyDarkOutlineFontMaterial { get; set; }
}
