/*
 * Turns the numbers of a pose into cheeks, eyes, brows and a mouth. Draw shifts the whole face a
 * little with the gaze, and DrawEye shifts the pupils further, which gives the look some depth.
 * Gaze counts upwards but the canvas downwards, hence the negated Y.
 */
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art.Characters;

/// <summary>The face that both characters share, drawn round the point between the eyes.</summary>
internal static class Face
{
    public static void Draw(Pen pen, in Pose pose)
    {
        using var turned = pen.At(pose.Gaze.X * 5, pose.Gaze.Y * -3);
        for (var side = -1; side <= 1; side += 2)
        {
            pen.Fill(Oval(side * 37, 22, 9.5f, 7), Pink.WithAlpha(0.9f));
            using (pen.At(side * 20, 0))
                DrawEye(pen, pose);
            // Side mirrors the tilt. Worry of 1 tilts the brow by 26 degrees and -1 by -14, and
            // both flatten its arch from 60 to -20.
            using (pen.At(side * 21, -26 - 5 * pose.BrowRaise, turn: side * (6 + 20 * pose.BrowWorry)))
                pen.Curve(new(-7, 0), new(7, 0), 60 - 80 * MathF.Abs(pose.BrowWorry), Ink, 4);
        }

        DrawMouth(pen, pose);
    }

    private static void DrawEye(Pen pen, in Pose pose)
    {
        // Happiness closes the eye as well: fully open eyes at 0.8 happy give 0.2, which is drawn
        // as the happy curve.
        var open = pose.EyesOpen * (1 - pose.EyesHappy);
        if (open < 0.25f)
        {
            pen.Curve(new(-11, 4), new(11, 4), pose.EyesHappy > 0.5f ? 150 : -70, Ink, 5.5f);
            return;
        }

        var white = Oval(0, 0, 14, 17 * open);
        pen.Fill(white, White);
        using (pen.Inside(white))
        using (pen.At(pose.Gaze.X * 5, 1 - pose.Gaze.Y * 6))
        {
            pen.Fill(Oval(0, 0, 8.5f, 10), Ink);
            pen.Fill(Circle(-2.8f, -4, 3.3f), White);
            pen.Fill(Circle(3.2f, 4, 1.5f), White);
        }

        pen.Line(white, Ink, 3.5f);
    }

    private static void DrawMouth(Pen pen, in Pose pose)
    {
        if (pose.MouthOpen < 0.15f)
        {
            var y = 29 - 3 * pose.Smile;
            pen.Curve(new(-11, y), new(11, y), -110 * pose.Smile, Ink, 4.5f);
            return;
        }

        var (width, height) = (16 + MathF.Abs(pose.Smile) * (8 + 9 * pose.MouthOpen), 4 + 18 * pose.MouthOpen);
        var mouth = Bowl(-width / 2, 24, width, height, Math.Clamp(0.5f - 0.42f * pose.Smile, 0.05f, 0.95f));
        pen.Fill(mouth, Ink);
        // The tongue's centre lies one unit below the mouth's bottom, so only its upper part
        // shows.
        using (pen.Inside(mouth))
            pen.Fill(Oval(0, 25 + height, width * 0.36f, height * 0.6f), Red);
        pen.Line(mouth, Ink, 3.5f);
    }
}
