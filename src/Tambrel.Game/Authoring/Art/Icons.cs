/*
 * Draws the white button glyphs and holds the path data and the Glyph helper behind them. Simple
 * signs are one stroked path passed to Glyph, while filled or many-coloured ones give Icon a
 * drawing of their own. The paths lie on a grid of 100 about (50, 50), so a sign can be turned or
 * shrunk round its middle for use in other icons.
 */
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Art.Sketch;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>The game's square icons. This file has the white glyphs that stand on coloured buttons.</summary>
public static partial class Icons
{
    /// <summary>
    /// These paths are const because C# sets no order between the static fields of a partial
    /// class's separate declarations; a readonly string could still be null when another field's
    /// initializer reads it.
    /// </summary>
    private const string Chevron = "M60 20 L30 50 L60 80";
    private const string Tick = "M19 54 L40 75 L81 27";
    private const string Cross = "M26 26 L74 74 M74 26 L26 74";
    private const string Arrow = "M50 15 L82 51 H61 V85 H39 V51 H18 Z";
    private const string Triangle = "M32 22 L80 50 L32 78 Z";

    public static readonly Sprite Back = Glyph(Chevron);
    public static readonly Sprite Close = Glyph(Cross);
    public static readonly Sprite Check = Glyph(Tick);
    public static readonly Sprite Plus = Glyph("M50 20 V80 M20 50 H80");
    public static readonly Sprite Undo = Glyph("M20 36 H59 A23 23 0 0 1 59 82 H34 M37 17 L18 36 L37 55", 13);
    public static readonly Sprite Retry = Glyph("M78 63 A31 31 0 1 1 72 29 L79 36 M81 15 V38 H58", 13);
    public static readonly Sprite LogOut = Glyph("M42 17 H16 V83 H42 M42 50 H84 M68 32 L86 50 L68 68", 11);
    public static readonly Sprite ArrowUp = Icon(pen => pen.Plump(Arrow, White, 7));
    public static readonly Sprite Play = Icon(pen => pen.Plump(Triangle, White, 12));

    public static readonly Sprite ArrowDown = Icon(pen =>
    {
        using (pen.Centred(50, 50, turn: 180))
            pen.Plump(Arrow, White, 7);
    });

    public static readonly Sprite Settings = Icon(pen =>
    {
        pen.Plump(
            "M44 10 H56 L59 24 L68 29 L82 25 L88 35 L77 45 V55 L88 65 L82 75 L68 71 L59 76 L56 90 H44 L41 76 L32 71 L18 75 "
            + "L12 65 L23 55 V45 L12 35 L18 25 L32 29 L41 24 Z", White, 6);
        // Not a hole but a disc, so it keeps this blue on a button of another colour.
        pen.Flat(Circle(50, 50, 13), BlueLight);
    });

    public static readonly Sprite Share = Icon(pen => pen.Plump(
        "M27 50 L72 24 M27 50 L72 76 M15 50 a11 11 0 1 0 22 0 a11 11 0 1 0 -22 0 "
        + "M61 23 a11 11 0 1 0 22 0 a11 11 0 1 0 -22 0 M61 77 a11 11 0 1 0 22 0 a11 11 0 1 0 -22 0", White, 8));

    /// <summary>Turn it round its middle while something loads.</summary>
    public static readonly Sprite Spinner = Icon(pen =>
    {
        pen.Tube(Circle(50, 50, 36), White, 13);
        pen.Arc(50, 50, 36, -90, 110, Sun, 13);
    }, outline: 4);

    /// <summary>
    /// Crowded signs pass a thinner stroke, 13 or 11, so that their gaps stay open.
    /// </summary>
    private static Sprite Glyph(string pathData, float width = 16) => Icon(pen => pen.Tube(pathData, White, width));
}
