using Tambrel.Authoring.Theme;

namespace Tambrel.Authoring.Art.Characters;

/// <summary>Geo, the globe.</summary>
internal sealed class GeoRig() : Rig(new(260, 260), shoulder: new(World.Radius - 1, -54), hipSpread: 20, Palette.Coral)
{
    /// <summary>Draws the globe and its face round the origin.</summary>
    public static void DrawHead(Pen pen, in Pose pose)
    {
        World.DrawWithRoomForAFace(pen);
        using (pen.At(0, -5))
            Face.Draw(pen, pose);
    }

    protected override void DrawBody(Pen pen, in Pose pose)
    {
        using (pen.At(0, 10 - World.Radius))
            DrawHead(pen, pose);
    }
}
