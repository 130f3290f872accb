/*
 * Paints Brushy's body from back to front, handle, bristles, metal band and face, in coordinates
 * where up is negative and the handle ends near zero.
 */
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art.Characters;

/// <summary>Brushy, the paintbrush.</summary>
internal sealed class BrushyRig() : Rig(new(240, 340), shoulder: new(42, -58), hipSpread: 13, Blue)
{
    protected override void DrawBody(Pen pen, in Pose pose)
    {
        pen.Solid("M-39 -124 C-50 -80 -42 -30 -23 0 Q0 18 23 0 C42 -30 50 -80 39 -124 Z", Wood, 9);

        using (pen.At(0, -140))
        {
            // The wet tip lags behind the body.
            pen.Canvas.Skew(pose.Lean * 0.012f, 0);
            pen.Solid("M-36 0 C-58 -36 -32 -64 -8 -78 Q10 -88 14 -106 C26 -92 24 -78 34 -62 C48 -42 52 -22 36 0 Z", Coral, 10);
            pen.Line("M-29 -32 Q-27 -48 -14 -59", Gloss, 6);
            pen.Line("M-8 0 Q-12 -12 -8 -24 M14 0 Q19 -14 15 -32", CoralDark, 4);
        }

        // Spans -143 to -117 and so hides both the handle's top at -124 and the foot of the
        // bristles at -140, which have to be drawn before it.
        pen.Solid(Box(-43, -143, 86, 26, 8), Mist, 7);
        using (pen.At(0, -79, 0.8f))
            Face.Draw(pen, pose);
    }
}
