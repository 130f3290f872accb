/*
 * Paints one backdrop of 1080 by 1920 from the furthest layer to the nearest: sky, clouds, two
 * ranges of hills with trees, meadow, foreground, then grass and flowers. Each land layer reaches
 * down behind the next, so the order of the calls hides the lower edges. The helpers draw one
 * cloud, tree, tuft or flower at a given place, and nothing is random, so the picture comes out
 * the same each time.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>The sky and the hills where Geo and Brushy live, as one picture so that it costs one layer.</summary>
public static class Landscape
{
    /// <summary>
    /// Both ranges of hills end at 1400, below the meadow's lowest upper edge at 1330, so no gap
    /// shows between them.
    /// </summary>
    private const string FarHills =
        "M0 1060 C120 960 290 975 430 1060 C560 1135 660 1090 790 1015 C900 955 1000 965 1080 1010 V1400 H0 Z";
    private const string MiddleHills = "M0 1190 C170 1075 370 1110 560 1170 C740 1225 900 1090 1080 1125 V1400 H0 Z";
    private const string Meadow = "M0 1330 C300 1185 780 1185 1080 1330 V1920 H0 Z";
    private const string Foreground = "M0 1660 C200 1600 380 1690 600 1700 C800 1708 940 1630 1080 1615 V1920 H0 Z";
    private const string CloudShape =
        "M-110 40 A40 40 0 0 1 -92 -36 A62 62 0 0 1 22 -58 A48 48 0 0 1 96 -22 A32 32 0 0 1 106 40 Z";

    /// <summary>
    /// Static fields are set in the order they are written, so the mixed colours stand before
    /// Picture, whose drawing reads them.
    /// </summary>
    private static readonly Color FarGreen = Color.Lerp(GreenLight, SkyLight, 0.5f);
    private static readonly Color DeepGreen = Color.Lerp(Green, GreenDark, 0.3f);

    public static readonly Sprite Picture = Sketch.Picture(1080, 1920, pen =>
    {
        DrawSky(pen);
        DrawCloud(pen, 95, 905, 0.95f);
        DrawCloud(pen, 1000, 810, 0.75f);

        pen.Fill(FarHills, FarGreen);
        pen.Fill(MiddleHills, GreenLight);
        // Trees come after the hills they stand on and before the meadow, which may cover their
        // feet.
        DrawTree(pen, 52, 1185, 0.9f);
        DrawTree(pen, 128, 1150, 0.62f);
        DrawTree(pen, 1020, 1150, 1);
        DrawTree(pen, 945, 1150, 0.6f);
        pen.Fill(Meadow, Green);
        pen.Fill(Foreground, DeepGreen);

        (int, int)[] tufts = [(150, 1345), (945, 1350), (60, 1540), (1015, 1530), (165, 1735), (905, 1745)];
        foreach (var (x, y) in tufts)
            DrawGrass(pen, x, y);
        DrawFlower(pen, 72, 1425, White);
        DrawFlower(pen, 150, 1500, Pink);
        DrawFlower(pen, 1005, 1420, Pink);
        DrawFlower(pen, 935, 1555, White);
        DrawFlower(pen, 62, 1715, White);
        DrawFlower(pen, 1020, 1705, SunLight);
    });

    private static void DrawSky(Pen pen)
    {
        // Above 560 the clamp leaves plain Sky. The fade and the rectangle end at 1200, out of
        // sight, as the far hills' upper edge stays above 1135.
        using var fade = SKShader.CreateLinearGradient(new(0, 560), new(0, 1200), [Sky, SkyLight], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        pen.Canvas.DrawRect(0, 0, 1080, 1200, paint);
        Backdrops.Strew(pen.Canvas, new(1080, 1200), Icons.FlagMotif, White.WithAlpha(0.11f));
    }

    private static void DrawCloud(Pen pen, float x, float y, float scale)
    {
        using var place = pen.At(x, y, scale);
        pen.Fill(CloudShape, White);
        pen.Shade(CloudShape, Mist, 12);
    }

    private static void DrawTree(Pen pen, float x, float y, float scale)
    {
        // The origin is the foot of the trunk, so y is where the tree stands and scaling keeps it
        // on the ground.
        using var place = pen.At(x, y, scale);
        pen.Line("M0 0 V-50", WoodDark, 14);
        // The crown spans -150 to -32 and overlaps the trunk, whose top is at -50.
        var crown = Bowl(-44, -150, 88, 118, 0.62f);
        pen.Fill(crown, DeepGreen);
        pen.Shade(crown, GreenDark, 14);
    }

    private static void DrawGrass(Pen pen, float x, float y)
    {
        using var place = pen.At(x, y);
        pen.Line("M-12 0 Q-14 -14 -24 -22 M0 0 V-32 M12 0 Q14 -14 24 -22", GreenDark, 7);
    }

    private static void DrawFlower(Pen pen, float x, float y, Color petals)
    {
        for (var turn = 0; turn < 360; turn += 72)
        {
            // Five petals, 72 degrees apart. Adding x turns each flower differently without
            // chance: at x = 150 the petals stand 6 degrees on from upright, as 150 is twice 72
            // and 6 more.
            using var petal = pen.At(x, y, turn: turn + x);
            pen.Fill(Circle(0, -14, 10), petals);
        }

        // Drawn last to cover the petals' inner ends, which reach to 4 from the middle.
        pen.Fill(Circle(x, y, 8), Sun);
    }
}
