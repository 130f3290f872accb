/*
 * Paints a globe in layers, from the ocean up to the outline, with one of two sets of land. The
 * two public methods choose the path data and the private Draw paints for both, so a change there
 * shows on both globes.
 */
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>The globe, drawn round the origin: Geo's body, the logo's "o" and the language icon.</summary>
internal static class World
{
    public const float Radius = 68;

    private const string Continents =
        "M-70 -34 L-30 -70 C-16 -62 -2 -60 -4 -48 C-6 -38 -20 -40 -20 -28 C-20 -18 -34 -20 -32 -10 C-30 -2 -18 -6 -8 2 "
        + "C4 10 2 20 -6 28 C-14 36 -12 54 -22 54 C-32 54 -28 36 -34 26 C-42 14 -38 8 -44 0 C-52 -10 -66 -12 -70 -34 Z "
        + "M30 -68 C16 -56 28 -50 20 -40 C14 -30 30 -30 34 -26 C22 -24 14 -16 18 -4 C22 8 34 2 36 14 C38 26 36 40 46 38 "
        + "C56 36 58 18 72 10 L70 -60 Z";

    /// <summary>
    /// The curves' end points lie more than 46 units from the centre, which leaves the middle as
    /// open ocean.
    /// </summary>
    private const string LandsRoundTheRim =
        "M-70 -16 C-58 -12 -54 -28 -43 -29 C-31 -30 -33 -42 -20 -43 C-6 -44 8 -46 4 -56 C0 -62 4 -68 8 -74 L-60 -74 Z "
        + "M32 -64 C18 -52 26 -42 36 -38 C45 -34 38 -24 45 -16 C52 -10 50 6 72 8 L76 -60 Z "
        + "M-74 6 C-58 2 -52 14 -52 24 C-52 34 -34 34 -36 46 L-46 62 L-76 40 Z "
        + "M-16 56 C-16 45 -2 49 8 46 C20 43 24 33 37 34 C52 36 46 54 32 62 C18 70 -16 70 -16 56 Z";

    public static void Draw(Pen pen) => Draw(pen, Continents);

    public static void DrawWithRoomForAFace(Pen pen) => Draw(pen, LandsRoundTheRim);

    private static void Draw(Pen pen, Shape lands)
    {
        var ball = Circle(0, 0, Radius);
        pen.Fill(ball, Ocean);
        // The lands reach past the rim, as at -70 -34, about 78 from the centre against a radius
        // of 68, so they are clipped.
        using (pen.Inside(ball))
            pen.Fill(lands, Land);
        pen.Shade(ball, BlueDark.WithAlpha(0.28f), 11);
        pen.Arc(0, 0, 57, 218, 26, Gloss, 6);
        pen.Line(ball);
    }
}
