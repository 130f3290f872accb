/*
 * Draws the square icons for settings, notices, saving and failures, each on a grid of 100 by 100.
 * Every icon is a static sprite made by handing Icon a drawing that paints its parts from back to
 * front, so the order of the pen calls decides what covers what. Shapes used more than once, such
 * as the cloud, the arrow, the tick and the failure mark, are shared and placed by a scope that
 * moves, scales or turns them until it is disposed.
 */
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Art.Sketch;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

public static partial class Icons
{
    private const string Cloud = "M27 72 A19 19 0 0 1 24 34 A25 25 0 0 1 72 30 A21 21 0 0 1 73 72 Z";

    public static readonly Sprite Forward = Icon(pen => pen.Line("M36 18 L68 50 L36 82", DisabledDark, 16));

    public static readonly Sprite Music = Icon(pen => pen.Plump(
        "M38 24 L80 14 V27 L38 37 Z M38 30 V75 M80 20 V66 M14 76 a12 10 0 1 0 24 0 a12 10 0 1 0 -24 0 "
        + "M56 67 a12 10 0 1 0 24 0 a12 10 0 1 0 -24 0", Theme.Palette.Gem, 6));

    public static readonly Sprite Sound = Icon(pen =>
    {
        pen.Solid("M13 35 H26 L47 17 Q53 14 53 21 V79 Q53 86 47 83 L26 65 H13 Q8 65 8 60 V40 Q8 35 13 35 Z", Blue);
        pen.Line("M66 37 Q75 50 66 63 M78 25 Q98 50 78 75", Ink, 7);
    });

    public static readonly Sprite Vibration = Icon(pen =>
    {
        pen.Solid(Box(29, 10, 42, 80, 10), Green);
        pen.Line("M44 21 H56 M17 30 L9 40 L17 50 L9 60 L17 70 M83 30 L91 40 L83 50 L91 60 L83 70");
        pen.Fill(Circle(50, 77, 4), Ink);
    });

    public static readonly Sprite Bell = Icon(pen =>
    {
        pen.Flat(Circle(50, 81, 11), Coral);
        pen.Flat(Circle(50, 13, 6), Sun);
        pen.Solid("M50 16 C20 16 28 54 14 68 Q9 78 20 78 H80 Q91 78 86 68 C72 54 80 16 50 16 Z", Sun);
        pen.Line("M41 29 Q35 35 34 47", Gloss, 5);
    });

    public static readonly Sprite MorningSun = Icon(pen =>
    {
        // Eight rays, 45 degrees apart, drawn about the sun's middle. Their bases start 24 from
        // it, inside the disc's radius of 27, so the disc must be drawn afterwards to hide them.
        for (var angle = 0; angle < 360; angle += 45)
        {
            using (pen.At(50, 50, turn: angle))
                pen.Flat("M-11 -24 L0 -45 L11 -24 Z", Coral);
        }

        pen.Solid(Circle(50, 50, 27), Sun);
    });

    public static readonly Sprite NightMoon = Icon(pen =>
    {
        pen.Solid("M44 11 A40 40 0 1 0 89 60 A33 33 0 0 1 44 11 Z", BlueLight);
        DrawSparkle(pen, 73, 29, 0.34f, Sun, outlined: true);
    });

    public static readonly Sprite Globe = Icon(pen =>
    {
        // The scale turns a length of World.Radius into 43 grid units, so the globe keeps a margin
        // of 7 on the grid even if that radius changes.
        using (pen.At(50, 50, 43 / World.Radius))
            World.Draw(pen);
    });

    public static readonly Sprite Mail = Icon(pen =>
    {
        pen.Solid(Box(7, 20, 86, 62, 10), White);
        pen.Flat("M10 24 Q12 20 17 20 H83 Q88 20 90 24 L55 55 Q50 59 45 55 Z", Coral);
    });

    public static readonly Sprite Document = Icon(pen =>
    {
        pen.Solid("M26 7 H60 L82 29 V85 Q82 93 74 93 H26 Q18 93 18 85 V15 Q18 7 26 7 Z", White);
        pen.Flat("M60 7 V29 H82 Z", SkyLight);
        pen.Line("M32 45 H66 M32 59 H66 M32 73 H53", Blue, 6);
    });

    public static readonly Sprite Shield = Icon(pen =>
    {
        pen.Solid("M50 7 Q66 19 86 20 C88 58 78 80 50 94 C22 80 12 58 14 20 Q34 19 50 7 Z", Blue, 9);
        // The tick's path is centred on (50, 50) of its own grid; here it is shrunk to 0.55 and
        // its middle lands at (50, 48).
        using (pen.Centred(50, 48, 0.55f))
            pen.Line(Tick, White, 18);
    });

    public static readonly Sprite CloudSave = Icon(pen =>
    {
        pen.Solid(Cloud, White);
        // At 0.56 the arrow, 70 high on its own grid, is about 39 high, from 47 to 87, so its foot
        // reaches below the cloud's flat base at 72.
        using (pen.Centred(50, 67, 0.56f))
            pen.Plump(Arrow, Green, 7);
    });

    public static readonly Sprite NoConnection = Icon(pen =>
    {
        pen.Solid(Cloud, Mist);
        DrawFailureMark(pen, 64, 70);
    });

    public static readonly Sprite FailedPurchase = Icon(pen =>
    {
        pen.Solid("M21 30 H71 Q76 30 76 35 L81 80 Q82 88 74 88 H18 Q10 88 11 80 L16 35 Q16 30 21 30 Z", Sun);
        pen.Tube("M33 44 V25 A13 13 0 0 1 59 25 V44", White, 5);
        DrawFailureMark(pen, 72, 72);
    });

    public static readonly Sprite Warning = Icon(pen =>
    {
        pen.Solid("M43 14 Q50 4 57 14 L92 76 Q97 88 84 88 H16 Q3 88 8 76 Z", Sun);
        pen.Line("M50 35 V57", Ink, 9);
        pen.Fill(Circle(50, 72, 5.5f), Ink);
    });

    public static readonly Sprite ExitDoor = Icon(pen =>
    {
        pen.Flat(Box(12, 12, 54, 74, 6, 0), SunLight);
        pen.Solid("M12 15 Q12 11 17 12 L44 22 V94 L12 86 Z", WoodDark, 5);
        pen.Fill(Circle(35, 56, 3.5f), Ink);
        // The shared arrow points up, and the quarter turn makes it point right, out of the door.
        using (pen.Centred(73, 50, 0.46f, 90))
            pen.Plump(Arrow, Coral, 7);
    });

    public static readonly Sprite Update = Icon(pen =>
    {
        pen.Tube("M14 66 V85 H86 V66", Blue, 9);
        // A half turn points the arrow down into the tray.
        using (pen.Centred(50, 38, 0.72f, 180))
            pen.Plump(Arrow, Green, 7);
    });

    /// <summary>
    /// Drawn last by its callers, as it lies over the picture's corner. The cross reaches 24 from
    /// its middle along each axis, about 8 after scaling, well within the disc of 22.
    /// </summary>
    private static void DrawFailureMark(Pen pen, float x, float y)
    {
        pen.Solid(Circle(x, y, 22), Red, 5);
        using (pen.Centred(x, y, 0.33f))
            pen.Line(Cross, White, 19);
    }
}
