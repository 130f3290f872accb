/*
 * Converts colours to CIE Lab, where distance follows what the eye sees, and sorts them into named
 * families. Family takes brightness and saturation from HSV but lightness from Lab. Alpha plays no
 * part in any of this.
 */
using System.Numerics;
using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>Colours as the eye tells them apart.</summary>
internal static class Shades
{
    extension(SKColor color)
    {
        public string Hex => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";

        public Family Family
        {
            get
            {
                color.ToHsv(out var hue, out var saturation, out var value);
                var lightness = Lab(color).X;
                // The first match wins, so dark and greyish colours are settled before hue counts.
                // Red wraps round the hue circle: 300 and 5 both land there. A pure red of level
                // 128 has a value near 50 and is Maroon.
                return hue switch
                {
                    _ when value < 20 => Family.Black,
                    _ when saturation < 15 => lightness < 50 ? Family.Black : Family.White,
                    < 14 or >= 290 => value < 63 ? Family.Maroon : Family.Red,
                    < 38 => value < 63 ? Family.Maroon : Family.Orange,
                    < 70 => Family.Yellow,
                    < 176 => lightness < 70 ? Family.Green : Family.LightGreen,
                    _ => lightness < 53 ? Family.Blue : Family.LightBlue,
                };
            }
        }

        /// <summary>The CIE 1976 colour difference.</summary>
        public float DistanceTo(SKColor other) => Vector3.Distance(Lab(color), Lab(other));
    }

    /// <summary>
    /// Each row of weights sums to 1, which builds in the white point: white gives 1 in all three
    /// and so a lightness of 100, and greys have next to no second or third component.
    /// </summary>
    private static Vector3 Lab(SKColor color)
    {
        var linear = new Vector3(Linear(color.Red), Linear(color.Green), Linear(color.Blue));
        var x = Response(Vector3.Dot(linear, new(0.4339f, 0.3762f, 0.1899f)));
        var y = Response(Vector3.Dot(linear, new(0.2126f, 0.7152f, 0.0722f)));
        var z = Response(Vector3.Dot(linear, new(0.0177f, 0.1095f, 0.8728f)));
        return new(116 * y - 16, 500 * (x - y), 200 * (y - z));

        // Undoes the sRGB transfer curve; 3294.6 is 255 * 12.92, the slope of its straight part.
        static float Linear(byte level) => level <= 10 ? level / 3294.6f : MathF.Pow((level / 255f + 0.055f) / 1.055f, 2.4f);
        static float Response(float share) => share > 0.008856f ? MathF.Cbrt(share) : 7.787f * share + 16f / 116;
    }
}
