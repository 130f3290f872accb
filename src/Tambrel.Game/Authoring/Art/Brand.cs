/*
 * Draws the logo, the app icon and a small portrait from strokes and fills in code. Each picture
 * is painted back to front, so the order of the calls decides what covers what. The globe and
 * Geo's head come from the same drawing code as elsewhere, placed and scaled by the pen.
 */
using Tambrel.Authoring.Art.Characters;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>The game's name and face.</summary>
public static class Brand
{
    /// <summary>"M rvane", as the middle lines of fat strokes; the globe stands in the gap.</summary>
    private const string Letters =
        "M0 196 L4 48 L60 136 L116 48 L120 196 "
        + "M322 196 V106 M322 152 Q326 104 370 106 "
        + "M420 106 L456 196 L492 106 "
        + "M532 151 a45 45 0 1 0 90 0 a45 45 0 1 0 -90 0 M622 106 V196 "
        + "M676 196 V106 M676 150 C676 92 754 92 754 146 V196 "
        + "M808 154 L886 138 C876 84 803 94 803 151 C803 200 852 208 882 189";

    public static readonly Sprite Logo = Sketch.Picture(980, 330, pen =>
    {
        using var margin = pen.At(45, 0);
        pen.Plump("M70 296 Q440 244 812 270 Q836 282 806 290 Q440 270 76 306 Z", Sun, 12);
        pen.Line("M560 267 Q680 267 770 273", Gloss, 5);

        // The letters stand on a lip, as the buttons do.
        for (var depth = 16; depth >= 0; depth -= 8)
        {
            // Goes from the lowest copy, 16 down, to the one in place. The ink is 60 wide and the
            // white on top 31, which leaves a rim of 14.5 on either side.
            using var layer = pen.At(0, depth);
            pen.Line(Letters, Ink, 60);
            pen.Fill(Circle(221, 148, 77), Ink);
        }

        using (pen.At(0, 4))
            pen.Line(Letters, SkyLight, 31);
        pen.Line(Letters, White, 31);
        // 221 is midway between the end of the M at 120 and the next letter at 322; the scale
        // brings the globe's radius to 71, inside the ink disc of 77.
        using (pen.At(221, 150, 71 / World.Radius))
            World.Draw(pen);
    }, outline: 8);

    public static readonly Sprite AppIcon = Sketch.Picture(200, 200, pen =>
    {
        var tile = Box(4, 4, 192, 192, 44);
        pen.Fill(tile, Sun);
        using (pen.Inside(tile))
        {
            pen.Fill("M0 128 C60 100 130 160 200 120 V200 H0 Z", Coral);
            using (pen.At(149, 84, 0.7f, 14))
                Tools.Brush.DrawCentred(pen, Red);
        }

        using (pen.At(82, 116, 0.92f, -6))
            GeoRig.DrawHead(pen, Poses.Rest);
        // Comes last, so that the tile's edge lies over the wave, the brush and the head.
        pen.Line(tile);
    }, outline: 6);

    /// <summary>Geo without arms and legs, for small places.</summary>
    public static readonly Sprite GeoHead = Sketch.Picture(146, 146, pen =>
    {
        using (pen.At(73, 73))
            GeoRig.DrawHead(pen, Poses.Rest);
    });
}
