/*
 * Builds pictures on Sketch's grid of 100 by 100, with y running down. Each is a callback that
 * Icon keeps and hands a Pen when the sprite is drawn; path strings turn into Shapes on the way
 * into Fill and Line. Colour and width are given outright, so the pen's ink outline plays no part,
 * and overlapping pieces merge into one white figure.
 */
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Art.Sketch;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>White silhouettes to strew over the play screen: one for each continent, and one for the daily flag.</summary>
public static class Motifs
{
    /// <summary>
    /// The window is traced the opposite way round from the walls, so the winding rule leaves it as
    /// a hole. The door is a notch in the walls' own contour.
    /// </summary>
    public static readonly Sprite Castle = Icon(pen => pen.Fill(
        "M4 96 V48 H14 V57 H22 V48 H34 V36 H28 L50 2 L72 36 H66 V48 H78 V57 H86 V48 H96 V96 H61 V82 A11 11 0 0 0 39 82 V96 Z "
            + "M45 58 H55 V46 A5 5 0 0 0 45 46 Z",
        White));

    public static readonly Sprite Pagoda = Icon(pen =>
    {
        pen.Line("M50 4 V20", White, 5);
        // Gaps of 3 units, from y 36 to 39 and 60 to 63, keep the white storeys apart.
        pen.Fill("M50 12 Q42 28 22 26 Q26 36 38 36 H62 Q74 36 78 26 Q58 28 50 12 Z", White);
        pen.Fill("M38 39 Q32 51 12 49 Q17 60 30 60 H70 Q83 60 88 49 Q68 51 62 39 Z", White);
        pen.Fill("M32 63 Q24 74 2 72 Q8 83 26 83 V98 H43 V86 H57 V98 H74 V83 Q92 83 98 72 Q76 74 68 63 Z", White);
    });

    public static readonly Sprite Acacia = Icon(pen =>
    {
        pen.Fill("M2 42 Q2 28 22 27 Q30 12 52 15 Q74 12 80 26 Q98 28 98 42 Q50 50 2 42 Z", White);
        pen.Line("M48 90 Q54 66 26 44 M48 78 Q52 60 76 44 M50 66 V44 M28 92 H70", White, 7);
    });

    public static readonly Sprite Cactus = Icon(pen =>
    {
        pen.Line("M50 14 V84", White, 20);
        // The arms end at x 44 and 56, inside the trunk, which covers 40 to 60.
        pen.Line("M20 36 V50 Q20 64 44 64 M80 24 V38 Q80 52 56 52", White, 14);
        pen.Line("M26 93 H74", White, 7);
    });

    public static readonly Sprite Llama = Icon(pen =>
    {
        pen.Fill(Box(14, 48, 62, 30, 15), White);
        pen.Fill(Box(60, 15, 32, 17, 8), White);
        pen.Line("M67 24 V60", White, 17);
        pen.Line("M24 70 V94 M36 70 V94 M56 70 V94 M68 70 V94 M63 18 L61 4 M71 18 V5 M18 54 L9 48", White, 7);
    });

    public static readonly Sprite Fish = Icon(pen =>
    {
        // The eye runs clockwise and the body anticlockwise, which cuts the eye out.
        pen.Fill("M26 54 L4 34 Q10 56 4 78 L26 58 Q36 74 48 77 L44 90 Q58 88 64 78 Q86 74 97 56 Q86 36 66 33 Q56 16 38 18 L46 35 "
            + "Q34 40 26 54 Z M72 51 a5 5 0 0 1 10 0 a5 5 0 0 1 -10 0 Z", White);
        pen.Fill(Circle(90, 22, 6), White);
        pen.Fill(Circle(80, 8, 4), White);
    });

    public static readonly Sprite QuestionMark = Icon(pen =>
    {
        pen.Line("M28 32 C28 6 74 6 73 32 C72 48 50 46 50 64", White, 16);
        pen.Fill(Circle(50, 88, 10), White);
    });
}
