/*
 * Weighs a colour's channels into one luminance and compares it with two limits; colours between
 * them are neither dark nor bright.
 */
using Tambrel.Engine.Drawing;

namespace Tambrel.Utils;

/// <summary>Tells dark colours from bright ones, to choose what shows against them.</summary>
public static class ColorUtils
{
    public const float MaxFlagSegmentDarkColorLuminance = 0.2f;
    public const float MinFlagSegmentBrightColorLuminance = 0.75f;
    public const float ExtraBrightness = 0.15f;

    /// <summary>
    /// The weights add up to 1, so channels from 0 to 1 give a result in that range; pure green
    /// gives 0.587.
    /// </summary>
    public static float GetColorLuminance(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;

    public static bool IsDarkColor(Color color) => GetColorLuminance(color) <= MaxFlagSegmentDarkColorLuminance;

    public static bool IsBrightColor(Color color) => GetColorLuminance(color) >= MinFlagSegmentBrightColorLuminance;

    public static Color GetBrighterColor(Color color) =>
        new(color.R + ExtraBrightness, color.G + ExtraBrightness, color.B + ExtraBrightness);
}
