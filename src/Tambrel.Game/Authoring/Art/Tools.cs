/*
 * Defines each tool as two callbacks on one grid of 120 by 200, the body and then the paint.
 * SkinArt makes a separate sprite of each layer and lays the paint over the body, while
 * DrawCentred runs both in turn for the shop preview. The coordinates of the two must therefore
 * agree, and neither may count on canvas state left by the other. Within a layer later pieces
 * cover earlier ones, which is how most joints are hidden.
 */
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>The painting tools of the palette skins. Each carries enough paint to be told by its colour at a glance.</summary>
internal static class Tools
{
    public static readonly Tool Brush = new(
        pen =>
        {
            pen.Solid("M44 106 C38 130 48 170 52 188 Q60 199 68 188 C72 170 82 130 76 106 Z", Wood);
            // Drawn after the handle to cover its top edge: this band reaches down to y 110, and
            // the handle starts at 106.
            pen.Solid(Box(40, 84, 40, 26, 5), Mist, 6);
        },
        (pen, paint) => pen.Solid("M42 85 C18 62 36 38 52 27 Q64 18 66 6 C92 28 102 64 78 85 Z", paint, 9));

    public static readonly Tool Crayon = new(
        pen =>
        {
            pen.Solid(Box(34, 82, 52, 84, 3), Cream);
            // Each wave is four steps of 12.5, from x 35 to 85, one unit inside the wrapper's
            // sides. The t commands mirror the control point, so the bumps go up and down by
            // turns.
            pen.Line("M35 96 q6 -6 12.5 0 t12.5 0 t12.5 0 t12.5 0 M35 152 q6 -6 12.5 0 t12.5 0 t12.5 0 t12.5 0");
        },
        (pen, paint) =>
        {
            pen.Solid("M41 58 L53 14 Q60 4 67 14 L79 58 Z", paint);
            // Starts at y 56 to cover the base of the tip at 58, and ends at 82, where the wrapper
            // begins.
            pen.Solid(Box(36, 56, 48, 26, 6, 0), paint);
            pen.Solid(Box(36, 166, 48, 26, 0, 8), paint);
            pen.Flat(Oval(60, 124, 11, 16), paint);
        });

    public static readonly Tool Marker = new(
        pen =>
        {
            pen.Solid("M42 48 H78 L89 78 H31 Z", InkLight);
            pen.Solid(Box(30, 76, 60, 90, 6), White);
        },
        (pen, paint) =>
        {
            pen.Solid("M45 48 V24 L75 7 V48 Z", paint);
            // As wide as the barrel, so that its sides fall on the barrel's outline.
            pen.Solid(Box(30, 96, 60, 46), paint);
            pen.Solid(Box(35, 166, 50, 27, 0, 12), paint);
        });

    public static readonly Tool Roller = new(
        pen =>
        {
            // The wire starts at x 96, under the roll that the paint layer draws, and ends at y
            // 124, under the top of the grip.
            pen.Tube("M96 40 H104 Q110 40 110 48 V76 Q110 84 102 85 L68 90 Q60 91 60 100 V124", Mist, 5);
            pen.Solid(Box(46, 120, 28, 73, 7, 14), Coral);
            // The roll's contour includes a drip 14 wide, whose round end reaches y 87.
            pen.Fill(Circle(60, 178, 4.5f), Ink);
        },
        (pen, paint) => pen.Solid(
            "M19 12 H85 Q97 12 97 24 V54 Q97 66 85 66 H44 Q38 66 38 74 V80 A7 7 0 0 1 24 80 V72 Q24 66 18 66 Q7 66 7 54 V24 "
            + "Q7 12 19 12 Z", paint, 10));

    public static readonly Tool SprayCan = new(
        pen =>
        {
            pen.Flat(Box(50, 26, 20, 24, 5), White);
            // The curve peaks at y 46, so it covers the foot of the nozzle, which ends at 50.
            pen.Solid("M30 76 C30 36 90 36 90 76 Z", Mist);
            pen.Solid(Box(26, 180, 68, 13, 6), Mist, 4);
            pen.Solid(Box(26, 70, 68, 13, 6), Mist, 4);
        },
        (pen, paint) =>
        {
            // Fills the space between the two rims exactly, from y 83 to 180.
            pen.Solid(Box(29, 83, 62, 97), paint, 10);
            pen.Line("M60 110 C52 122 47 128 47 136 A13 13 0 0 0 73 136 C73 128 68 122 60 110 Z");
            pen.Flat(Circle(89, 31, 7), paint);
            pen.Flat(Circle(105, 14, 9), paint);
            pen.Flat(Circle(108, 45, 7), paint);
        });

    public static readonly Tool Sponge = new(
        pen =>
        {
            pen.Solid(Box(20, 34, 80, 138, 24), Sun, 10);
            // These pores lie clear of the paint and its drips, the longest of which ends at y
            // 123.
            pen.Fill(Circle(42, 132, 8), SunDark);
            pen.Fill(Circle(72, 144, 6), SunDark);
            pen.Fill(Circle(50, 155, 4), SunDark);
            pen.Fill(Circle(80, 124, 4), SunDark);
        },
        (pen, paint) =>
        {
            pen.Solid(
                "M42 30 H78 Q103 30 103 56 V96 Q103 106 93 106 Q84 106 84 100 Q76 90 70 102 V114 A9 9 0 0 1 52 114 V104 "
                + "Q46 92 38 102 Q34 112 25 110 Q17 108 17 98 V56 Q17 30 42 30 Z", paint, 8);
            // Pores in the painted part belong to this layer, as the paint would cover them in the
            // body.
            pen.Fill(Circle(42, 56, 8), Shadow);
            pen.Fill(Circle(74, 52, 5), Shadow);
            pen.Fill(Circle(66, 76, 7), Shadow);
            pen.Flat(Circle(98, 16, 8), paint);
        });

    public static readonly Tool Quill = new(
        pen =>
        {
            // Both ends are hidden: the feather comes down to y 136 and the nib starts at 152.
            pen.Tube("M60 126 V156", Cream, 7);
            pen.Solid("M50 152 H70 L76 170 L60 195 L44 170 Z", Sun, 5);
            pen.Line("M60 172 V190", Ink, 3.5f);
        },
        (pen, paint) =>
        {
            pen.Solid(
                "M60 136 C40 128 28 112 26 92 L40 98 L25 76 C28 44 52 18 84 6 C96 24 99 42 98 58 L84 70 L97 72 "
                + "C94 104 80 126 60 136 Z", paint, 9);
            pen.Line("M60 136 Q58 80 74 36", Ink, 4);
        });

    public static readonly Tool MagicWand = new(
        pen =>
        {
            var stick = Box(50, 80, 20, 113, 9);
            pen.Fill(stick, GemDark);
            // The stripes run 5 units past the stick on both sides, and the clip trims them flush.
            // The clip must end before the outline is drawn, or it would cut away the outline's
            // outer half.
            using (pen.Inside(stick))
                pen.Line("M45 122 L75 108 M45 148 L75 134 M45 174 L75 160", GemLight, 8);
            pen.Line(stick);
            Icons.DrawSparkle(pen, 22, 116, 0.26f, Sun, outlined: true);
            Icons.DrawSparkle(pen, 98, 128, 0.2f, Sun, outlined: true);
        },
        (pen, paint) =>
        {
            // Puts the middle of the icon grid at 60, 54. At scale 1.08 the grid spans x 6 to 114
            // and y 0 to 108, which just fits the picture and overlaps the stick's top at 80.
            using (pen.Centred(60, 54, 1.08f))
                Icons.DrawStar(pen, paint);
        });

    public static readonly Tool GoldenBrush = new(
        pen =>
        {
            pen.Solid("M28 104 Q30 124 48 130 Q53 138 50 160 H70 Q67 138 72 130 Q90 124 92 104 Z", Sun);
            // The grid of 100 shrinks to 56, so the star lies within y 141 to 197, over the end of
            // the handle at 160.
            using (pen.Centred(60, 169, 0.56f))
                Icons.DrawStar(pen, Sun);
            pen.Solid(Box(21, 78, 78, 30, 7), Sun);
            pen.Flat("M60 82 L71 93 L60 104 L49 93 Z", Gem);
            pen.Fill(Circle(35, 92, 4), White);
            pen.Fill(Circle(84, 92, 4), White);
        },
        (pen, paint) =>
        {
            // The crown's base at y 78 meets the top of the band.
            pen.Solid("M27 78 Q14 50 14 20 Q28 20 37 32 Q44 14 60 6 Q76 14 83 32 Q92 20 106 20 Q106 50 93 78 Z", paint, 9);
            pen.Line("M37 32 L43 58 M83 32 L77 58", Ink, 4);
        });
}
