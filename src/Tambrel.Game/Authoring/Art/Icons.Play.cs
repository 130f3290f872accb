/*
 * Draws the square icons for playing and for marking a flag, along with the wide calendar page and
 * the white shapes that are tinted elsewhere. Each drawing paints from back to front on a grid of
 * 100, and patterns that overrun a shape are cut by an Inside scope, which must end before the
 * shape's outline is drawn. The private helpers hold drawings that several icons share: the dart,
 * the sparkle, the calendar and the tick badge take their place or colour from the caller where it
 * differs.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Art.Sketch;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

public static partial class Icons
{
    /// <summary>
    /// The lower edge is the upper one moved down by 58 (22 to 80, 20 to 78), so the cloth is
    /// equally high all along.
    /// </summary>
    private const string Cloth = "M8 22 C34 4 62 38 92 20 V78 C62 96 34 62 8 80 Z";

    public static readonly Sprite Eraser = Icon(pen =>
    {
        // Lasts to the end of the drawing, so everything below is tilted together.
        using var tilt = pen.Centred(50, 50, turn: -40);
        var rubber = Box(9, 29, 82, 42, 11);
        pen.Fill(rubber, Pink);
        // The white block is larger than the rubber's end and is cut to its rounded corners. The
        // scope ends before the outline, which would otherwise lose its outer half.
        using (pen.Inside(rubber))
            pen.Flat(Box(0, 20, 39, 60), White);
        pen.Shade(rubber, Shadow, 9);
        pen.Line(rubber);
    });

    public static readonly Sprite MapPin = Icon(pen =>
    {
        pen.Solid("M50 94 C36 76 19 60 19 38 A31 31 0 0 1 81 38 C81 60 64 76 50 94 Z", Coral);
        pen.Flat(Circle(50, 38, 12), White);
    });

    public static readonly Sprite Padlock = Icon(pen =>
    {
        pen.Tube("M32 46 V31 A18 18 0 0 1 68 31 V46", Mist, 8);
        pen.Solid(Box(16, 43, 68, 50, 12), Sun);
        pen.Fill(Circle(50, 63, 7), Ink);
        pen.Line("M50 64 V77", Ink, 6);
    });

    public static readonly Sprite Calendar = Icon(pen =>
    {
        DrawCalendar(pen);
        pen.Flat("M37 49 Q45 45 52 49 T68 49 V67 Q60 71 52 67 T37 67 Z", Sun);
        pen.Line("M36 47 V80");
    });

    /// <summary>
    /// The calendar drawn as wide as it is made, for a month's name that may be long; its height is as the icon's.
    /// </summary>
    public static readonly Sprite CalendarPage = Sketch.Panel((panel, size) =>
    {
        // One unit is a hundredth of the height, so only the width varies. A panel of 400 by 200
        // has a unit of 2 and is 200 units wide; a square one is 100 wide and matches
        // DrawCalendar.
        var unit = size.Height / 100;
        var width = size.Width / unit;
        var pen = new Pen(panel.Canvas, 5 * unit);
        panel.Canvas.Save();
        panel.Canvas.Scale(unit);
        pen.Solid(Box(11, 16, width - 22, 76, 13), White, 6);
        pen.Flat(Box(11, 16, width - 22, 21, 13, 0), Red);
        // The rings keep their share of the width: 64 and 136 on a page 200 wide. Invariant
        // formatting matters because a decimal comma, as in 49,6, would read as two numbers in
        // path data.
        pen.Tube(FormattableString.Invariant($"M{width * 0.32f} 11 V21 M{width * 0.68f} 11 V21"), White, 4);
        panel.Canvas.Restore();
    });

    public static readonly Sprite AlertDot = Icon(pen =>
    {
        pen.Solid(Circle(50, 50, 44), Red, 12);
        pen.Line("M50 28 V52", White, 14);
        pen.Fill(Circle(50, 72, 8), White);
    }, outline: 9);

    public static readonly Sprite CheckBadge = Icon(pen => DrawTickBadge(pen, 50, 50, 44), outline: 7);

    /// <summary>A colour that belongs elsewhere on the flag.</summary>
    public static readonly Sprite SwapBadge = Icon(pen =>
    {
        pen.Solid(Circle(50, 50, 44), Sun);
        pen.Line("M30 38 H70 M60 28 L70 38 L60 48 M70 62 H30 M40 52 L30 62 L40 72", Ink, 8);
    }, outline: 7);

    public static readonly Sprite CrossBadge = Icon(pen =>
    {
        pen.Solid(Circle(50, 50, 44), Red);
        using (pen.Centred(50, 50, 0.64f))
            pen.Line(Cross, White, 18);
    }, outline: 7);

    /// <summary>Points down.</summary>
    public static readonly Sprite TutorialArrow = Icon(pen =>
    {
        pen.Solid("M39 6 H61 Q67 6 67 12 V45 H82 Q91 46 85 54 L55 91 Q50 96 45 91 L15 54 Q9 46 18 45 H33 V12 Q33 6 39 6 Z", Sun);
        pen.Line("M41 15 V38", Gloss, 5);
    }, outline: 4);

    /// <summary>Points down, with white flights for tinting.</summary>
    public static readonly Sprite Dart = Icon(pen => DrawDart(pen, White), outline: 4);

    public static readonly Sprite Crosshairs = Icon(pen => pen.Tube(
        "M18 50 a32 32 0 1 0 64 0 a32 32 0 1 0 -64 0 M50 9 V30 M50 70 V91 M9 50 H30 M70 50 H91", Red, 6), outline: 3.5f);

    public static readonly Sprite BlankFlag = Icon(pen =>
    {
        pen.Fill(Cloth, Cream);
        // The fold runs the full height of the grid and is cut to the cloth's waved edges.
        using (pen.Inside(Cloth))
            pen.Fill("M50 0 H70 Q62 50 70 100 H50 Q42 50 50 0", CreamDark.WithAlpha(0.4f));
        pen.Line(Cloth);
    }, outline: 3);

    /// <summary>A small white flag on its pole, without outline, for background patterns.</summary>
    public static readonly Sprite FlagMotif = Icon(pen =>
    {
        pen.Line("M20 14 V90", White, 8);
        pen.Fill("M23.5 16 C44 4 62 28 88 16 V56 C62 68 44 44 23.5 56 Z", White);
    });

    /// <summary>White, for tinting.</summary>
    public static readonly Sprite Sparkle = Icon(pen => DrawSparkle(pen, 50, 50, 1, White));

    /// <summary>A soft white spot of light, for tinting.</summary>
    public static readonly Sprite Glow = Icon(pen =>
    {
        // The three colours are evenly spaced, so the light is at 0.6 about 24.5 from the middle
        // and gone at 49. The circle of 50 is a little wider, so its edge never shows.
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(50, 50), 49, [White, White.WithAlpha(0.6f), White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        pen.Canvas.DrawCircle(50, 50, 50, paint);
    });

    /// <summary>
    /// x and y are the middle, and a scale of 1 fills the grid from 3 to 97.
    /// </summary>
    internal static void DrawSparkle(Pen pen, float x, float y, float scale, SKColor color, bool outlined = false)
    {
        const string Points = "M50 3 Q57 43 97 50 Q57 57 50 97 Q43 57 3 50 Q43 43 50 3 Z";
        using var place = pen.Centred(x, y, scale);
        // The outline goes under the fill, which hides its inner half. Widening it by half leaves
        // three quarters of the pen's outline showing outside.
        if (outlined)
            pen.Line(Points, Ink, pen.Outline * 1.5f);
        pen.Fill(Points, color);
    }

    /// <summary>
    /// The tip is at (50, 95), pointing down. The barrel comes last so that it covers the point's
    /// upper end and the foot of the flights.
    /// </summary>
    private static void DrawDart(Pen pen, SKColor flights)
    {
        pen.Line("M50 70 V95");
        pen.Flat("M50 16 L32 5 V27 L50 44 L68 27 V5 Z", flights);
        pen.Line("M50 16 V50");
        pen.Flat(Box(43, 46, 14, 30, 7), flights);
    }

    private static void DrawCalendar(Pen pen)
    {
        pen.Solid(Box(11, 16, 78, 76, 13), White, 6);
        // The header repeats the page's corner radius of 13 at the top and is square below, where
        // it meets the white.
        pen.Flat(Box(11, 16, 78, 21, 13, 0), Red);
        pen.Tube("M32 11 V21 M68 11 V21", White, 4);
    }

    /// <summary>
    /// Border and tick both follow the radius: 44 gives a border of 8.8 and a tick at 0.65, while
    /// 19 gives 3.8 and 0.28.
    /// </summary>
    private static void DrawTickBadge(Pen pen, float x, float y, float radius)
    {
        pen.Solid(Circle(x, y, radius), Green, radius / 5);
        using (pen.Centred(x, y, radius / 68))
            pen.Line(Tick, White, 18);
    }
}
