using SkiaSharp;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art.Characters;

/// <summary>A character that can be drawn in any pose: a body on bendy legs, with gloved arms.</summary>
public abstract class Rig(Vector2 size, SKPoint shoulder, float hipSpread, SKColor shoes)
{
    private const float Ground = 12;
    private const float LegLength = 34;
    private const float ArmLength = 40;
    private const float LimbWidth = 7.5f;

    public static Rig Geo { get; } = new GeoRig();

    public static Rig Brushy { get; } = new BrushyRig();

    /// <summary>The frame that holds every pose of <see cref="Poses"/>. The feet stand on its bottom edge.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The frame, grown by as much as a jump, a lean or a squash can stick out of it.</summary>
    public SKRect BoundsOf(in Pose pose)
    {
        var sway = MathF.Abs(MathF.Sin(float.DegreesToRadians(pose.Lean))) + MathF.Abs(pose.Squash);
        var margin = Size.Y * (sway / 2) + Ground;
        return new(-margin, -margin - MathF.Max(pose.Bob, 0), Size.X + margin, Size.Y + margin - MathF.Min(pose.Bob, 0));
    }

    /// <summary>Draws the character in its frame.</summary>
    public void Draw(SKCanvas canvas, in Pose pose)
    {
        var pen = new Pen(canvas);
        using var faded = pen.Faded(pose.Opacity, BoundsOf(pose));
        using var feet = pen.At(Size.X / 2, Size.Y - Ground);
        var shadow = 1 / (1 + MathF.Max(pose.Bob, 0) / 70);
        pen.Fill(Oval(0, 1, (hipSpread + 36) * shadow, 9 * shadow), Shadow);

        canvas.Translate(0, -pose.Bob);
        canvas.Scale(1 + pose.Squash, 1 - pose.Squash);
        canvas.Translate(0, -LegLength - 6);
        DrawLeg(pen, pose.LeftLeg, -1);
        DrawLeg(pen, pose.RightLeg, 1);
        canvas.RotateDegrees(pose.Lean);
        DrawBody(pen, pose);
        DrawArm(pen, pose.LeftArm, -1);
        DrawArm(pen, pose.RightArm, 1);
    }

    /// <summary>A still picture of a pose.</summary>
    public Sprite Portrait(Pose pose) => new DrawnSprite(Size.X, Size.Y, canvas => Draw(canvas, pose));

    /// <summary>Draws the body and face above the origin, which lies between the hips.</summary>
    protected abstract void DrawBody(Pen pen, in Pose pose);

    private void DrawLeg(Pen pen, Limb leg, int side)
    {
        using var hip = pen.At(side * hipSpread, 0);
        var ankle = DrawLimb(pen, leg, side, LegLength);
        using var foot = pen.At(ankle.X, ankle.Y, turn: -side * (leg.Angle + leg.Bend / 2 - 3));
        pen.Canvas.Scale(side, 1);
        pen.Flat("M-8 7 Q-11 -9 1 -8 Q20 -10 21 3 Q21 7 17 7 Z", shoes);
    }

    private void DrawArm(Pen pen, Limb arm, int side)
    {
        using var joint = pen.At(side * shoulder.X, shoulder.Y);
        var wrist = DrawLimb(pen, arm, side, ArmLength);
        using var hand = pen.At(wrist.X, wrist.Y);
        pen.Canvas.Scale(side, 1);
        pen.Canvas.RotateDegrees(-arm.Angle - arm.Bend / 2);
        DrawGlove(pen, arm.Point, Ink, 8);
        DrawGlove(pen, arm.Point, White, 0);
    }

    private static SKPoint DrawLimb(Pen pen, Limb limb, int side, float length)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(limb.Angle));
        var end = new SKPoint(side * sin * length, cos * length);
        pen.Curve(SKPoint.Empty, end, -side * limb.Bend, Ink, LimbWidth);
        return end;
    }

    private static void DrawGlove(Pen pen, float point, SKColor color, float grown)
    {
        pen.Fill(Circle(0, 3, 9 + grown / 2), color);
        pen.Curve(new(0, 1), new(11 - 3 * point, 1), 0, color, 7 + grown);
        pen.Curve(new(3, 4), new(7 - 3 * point, 12 + 9 * point), 0, color, 7 + grown);
        pen.Curve(new(0, 4), new(-0.5f, 14 - 6 * point), 0, color, 7 + grown);
        pen.Curve(new(-3, 4), new(-7.5f + 2 * point, 11 - 5 * point), 0, color, 7 + grown);
    }
}
