/*
 * Draws the square icons for coins, gems, boosters, gifts, the shop, stars and adverts. The larger
 * pictures are assembled from small drawings: DrawCoin and DrawStack build the four coin piles,
 * and the boosters reuse the dart, the sparkle and the tick badge. Each drawing paints from back
 * to front on a grid of 100, so moving a call changes what is hidden. Scopes from At and Centred
 * place a part and hold until they are disposed.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Art.Sketch;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

public static partial class Icons
{
    public static readonly Sprite Coin = Icon(pen => DrawCoin(pen, 50, 50, 1));

    public static readonly Sprite Gem = Icon(pen =>
    {
        const string Stone = "M28 15 H72 L94 41 L50 91 L6 41 Z";
        // The whole stone is filled first; the facets then only lighten or darken parts of it, and
        // the outline covers their seams.
        pen.Fill(Stone, Theme.Palette.Gem);
        pen.Fill("M28 15 L32 41 H6 Z M50 15 L68 41 H32 Z", GemLight);
        pen.Fill("M32 41 H68 L50 91 Z M72 15 L94 41 H68 Z", White.WithAlpha(0.25f));
        pen.Fill("M68 41 H94 L50 91 Z", GemDark);
        pen.Line(Stone);
        DrawSparkle(pen, 29, 38, 0.24f, White);
    });

    /// <summary>From the smallest pack to the largest: a stack, a pouch, a chest and a hoard.</summary>
    public static readonly IReadOnlyList<Sprite> CoinPiles =
        [Icon(DrawHandful, 3), Icon(DrawPouch, 3), Icon(DrawChest, 3), Icon(DrawHoard, 3)];

    public static readonly Sprite DartsBooster = Icon(pen =>
    {
        pen.Fill(Circle(44, 56, 38), Coral);
        pen.Fill(Circle(44, 56, 27), White);
        pen.Fill(Circle(44, 56, 17), Coral);
        pen.Fill(Circle(44, 56, 7), White);
        pen.Shade(Circle(44, 56, 38), Shadow, 7);
        pen.Line(Circle(44, 56, 38));
        // The dart's tip lies 45 below its middle. Scaled by 0.64 and turned by 45 degrees it ends
        // near (43, 57), almost on the target's middle at (44, 56).
        using (pen.Centred(63, 37, 0.64f, 45))
            DrawDart(pen, Blue);
    }, outline: 4.5f);

    public static readonly Sprite CorrectPaintBooster = Icon(pen =>
    {
        using (pen.At(47, 49, 0.56f, 40))
            Tools.Brush.DrawCentred(pen, Green);
        DrawSparkle(pen, 22, 25, 0.36f, Sun, outlined: true);
        DrawTickBadge(pen, 74, 75, 19);
    }, outline: 4.5f);

    public static readonly Sprite Gift = Icon(pen =>
    {
        // The bow is drawn before the lid, which covers its lower edge; the ribbon comes last,
        // across both lid and box.
        pen.Flat("M50 31 C38 2 16 10 24 24 Q30 32 50 31 C62 2 84 10 76 24 Q70 32 50 31", Sun);
        pen.Solid(Box(17, 46, 66, 46, 0, 9), Coral);
        pen.Solid(Box(10, 31, 80, 21, 6), Coral, 5);
        pen.Flat(Box(41, 31, 18, 61), Sun);
    });

    public static readonly Sprite Shop = Icon(pen =>
    {
        // Four half circles, each 22 wide, lead back from x = 94 to 6 and form the scalloped hem.
        const string Awning = "M18 12 H82 L94 40 a11 11 0 0 1 -22 0 a11 11 0 0 1 -22 0 a11 11 0 0 1 -22 0 a11 11 0 0 1 -22 0 Z";
        pen.Solid(Box(15, 38, 70, 52, 0, 6), Cream);
        pen.Flat(Box(56, 61, 18, 29, 5, 0), Blue);
        pen.Flat(Box(26, 61, 20, 16, 3), SkyLight);
        pen.Fill(Awning, White);
        // The stripes change at 28, 50 and 72, where the scallops meet. They reach down to 55,
        // past the hem, and are cut to the awning.
        using (pen.Inside(Awning))
            pen.Fill("M0 12 H34 L28 40 V55 H0 Z M50 12 H66 L72 40 V55 H50 Z", Coral);
        pen.Line(Awning);
    });

    public static readonly Sprite Star = Icon(pen =>
    {
        DrawStar(pen, Sun);
        pen.Line("M48 25 L43 38", Gloss, 5);
    });

    public static readonly Sprite EmptyStar = Icon(pen => DrawStar(pen, White));

    public static readonly Sprite PlayVideo = Icon(pen =>
    {
        pen.Solid(Box(11, 38, 78, 53, 0, 10), Blue);
        using (pen.Centred(48, 64, 0.4f))
            pen.Plump(Triangle, White, 12);

        // The origin moves to the body's upper left corner, so the clapper opens about that point.
        // The scope lasts to the end of the drawing, so anything added below would tilt too.
        using var hinge = pen.At(11, 38, turn: -11);
        var clapper = Box(0, -17, 79, 17, 5, 0);
        pen.Fill(clapper, White);
        using (pen.Inside(clapper))
            pen.Line("M24 -20 L12 3 M47 -20 L35 3 M70 -20 L58 3", Ink, 9);
        pen.Line(clapper);
    });

    public static readonly Sprite NoAdverts = Icon(pen =>
    {
        pen.Fill(Circle(50, 50, 40), White);
        pen.Line("M26 62 L36 38 L46 62 M30 55 H42 M55 38 V62 H60 A12 12 0 0 0 60 38 Z");
        pen.Line("M24 76 L76 24", Red, 7);
        pen.Tube(Circle(50, 50, 39), Red, 8);
    }, outline: 4.5f);

    /// <summary>A five-pointed star on the grid of 100.</summary>
    internal static void DrawStar(Pen pen, SKColor color) => pen.Solid(
        "M45 11 Q50 3 55 11 L66 32 L89 36 Q97 38 92 45 L75 62 L79 86 Q79 94 71 91 L50 80 L29 91 Q21 94 21 86 L25 62 L8 45 "
        + "Q3 38 11 36 L34 32 Z", color);

    /// <summary>
    /// x and y are the coin's middle; its radius is 44 times the scale, so 0.26 gives about 11.
    /// </summary>
    private static void DrawCoin(Pen pen, float x, float y, float scale)
    {
        using var place = pen.Centred(x, y, scale);
        pen.Solid(Circle(50, 50, 44), Sun, 8);
        pen.Line(Circle(50, 50, 29), SunDark, 5);
        pen.Line("M41 36 V65", SunDark, 5);
        pen.Fill("M41 35 Q48 32 54 36 T66 37 V52 Q60 55 54 51 T41 51 Z", SunDark);
        // The gleam's radius of 36.5 is midway between the inner ring at 29 and the rim at 44.
        pen.Arc(50, 50, 36.5f, 200, 42, White.WithAlpha(0.8f), 4.5f);
    }

    /// <summary>
    /// Coins are painted from the lowest up, each 8 higher, which is the depth of its side, and so
    /// covers the face beneath. The lowest just touches bottom. Four coins on 78 put the top one's
    /// middle at 39 and its upper edge at 32.
    /// </summary>
    private static void DrawStack(Pen pen, float x, float bottom, int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            // Odd coins stand 1.5 to the right, so the stack looks uneven but is the same each
            // time.
            using var place = pen.At(x + i % 2 * 1.5f, bottom - 15 - i * 8);
            pen.Flat("M-17 0 V8 A17 7 0 0 0 17 8 V0 Z", SunDark);
            pen.Flat(Oval(0, 0, 17, 7), Sun);
            pen.Fill(Oval(0, 0, 9, 2.5f), SunLight);
        }
    }

    private static void DrawHandful(Pen pen)
    {
        DrawStack(pen, 38, 78, 4);
        DrawCoin(pen, 63, 63, 0.44f);
        DrawSparkle(pen, 72, 30, 0.2f, Sun, outlined: true);
    }

    private static void DrawPouch(Pen pen)
    {
        // These coins come first so that the pouch's neck covers their lower parts and they seem
        // to stick out of it.
        DrawCoin(pen, 41, 20, 0.24f);
        DrawCoin(pen, 55, 18, 0.24f);
        pen.Solid("M36 38 L27 23 Q37 20 42 25 Q48 20 54 25 Q60 20 69 23 L60 38 Z", Coral, 3);
        pen.Solid("M37 38 C10 54 8 89 36 89 H60 C88 89 86 54 59 38 Z", Coral);
        pen.Line("M31 52 Q25 59 24 67", Gloss, 3.5f);
        pen.Flat(Box(33, 34, 30, 8, 4), Sun);
        DrawCoin(pen, 72, 75, 0.38f);
    }

    private static void DrawChest(Pen pen)
    {
        pen.Flat("M16 52 L12 26 Q12 13 26 13 H74 Q88 13 88 26 L84 52 Z", Wood);
        pen.Flat(Box(21, 22, 58, 32, 5), WoodDark);
        // The order is also the order of painting, with the front coin last. The lower coins reach
        // to about 62 and are cut off by the chest's front, drawn next from 54.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(50, 36), (36, 42), (64, 42), (25, 51), (75, 51), (50, 50)])
            DrawCoin(pen, x, y, 0.26f);
        pen.Solid(Box(13, 54, 74, 36, 0, 6), WoodDark, 6);
        pen.Flat(Box(20, 54, 9, 36), Sun);
        pen.Flat(Box(71, 54, 9, 36), Sun);
        pen.Flat(Box(10, 52, 80, 9, 3), Wood);
        pen.Solid(Box(41, 55, 18, 21, 3, 9), Sun, 3);
        pen.Line("M50 63 V68");
    }

    private static void DrawHoard(Pen pen)
    {
        // The stacks go from the back to the front: the further down a stack stands, the later it
        // is drawn.
        DrawStack(pen, 50, 70, 6);
        DrawStack(pen, 20, 80, 4);
        DrawStack(pen, 79, 80, 5);
        DrawStack(pen, 39, 92, 3);
        DrawCoin(pen, 66, 78, 0.4f);
        DrawCoin(pen, 15, 84, 0.26f);
        DrawSparkle(pen, 16, 19, 0.24f, Sun, outlined: true);
        DrawSparkle(pen, 85, 12, 0.17f, Sun, outlined: true);
    }
}
