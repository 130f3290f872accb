namespace Tambrel.Authoring.Art.Characters;

/// <summary>The pose of a character so many seconds into a movement.</summary>
public delegate Pose Gesture(float seconds);

/// <summary>Endless movements that suit either character.</summary>
public static class Gestures
{
    private const float BlinkSeconds = 0.18f;

    public static readonly Gesture Idle = seconds => Alive(Poses.Rest, seconds);

    public static readonly Gesture Wave = seconds => Alive(Waving(seconds), seconds);

    /// <summary>Idles, with a wave and a look to either side now and then: for a character left standing on a screen.</summary>
    public static readonly Gesture Greet = seconds =>
    {
        var moment = seconds % 9;
        var glance = During(moment, 5, 6) - During(moment, 6, 7);
        var resting = Poses.Rest with { Gaze = new Vector2(glance, 0), Lean = 3 * glance };
        return Alive(Pose.Lerp(resting, Waving(seconds), During(moment, 0.4f, 2.6f)), seconds);
    };

    public static readonly Gesture Point = seconds =>
        Alive(Poses.Pointing with { RightArm = Swung(Poses.Pointing.RightArm, 7 * Swing(seconds, 0.8f)) }, seconds);

    public static readonly Gesture Think = seconds =>
        Alive(Poses.Thinking with { RightArm = Swung(Poses.Thinking.RightArm, 5 * Swing(seconds, 0.4f)) }, seconds);

    public static readonly Gesture Sulk = seconds => Alive(Poses.Sad with { Lean = 3 * Swing(seconds, 3.2f) }, seconds);

    /// <summary>Jumps for joy.</summary>
    public static readonly Gesture Cheer = seconds =>
    {
        var height = MathF.Abs(Swing(seconds, 1.2f));
        var crouch = Poses.Happy with { Squash = 0.1f, LeftArm = new(105, 60), RightArm = new(105, 60) };
        return Pose.Lerp(crouch, Poses.Cheering, height) with { Bob = 24 * height, Lean = 5 * Swing(seconds, 1.2f) };
    };

    /// <summary>Adds breathing and blinking to a pose.</summary>
    public static Pose Alive(in Pose pose, float seconds)
    {
        var breath = Swing(seconds, 2.2f);
        var armSway = 4 * Swing(seconds - 0.25f, 2.2f);
        var shut = MathF.Max(0, 1 - MathF.Abs(seconds % 3.4f - 3) / (BlinkSeconds / 2));
        return pose with
        {
            Squash = pose.Squash + 0.022f * breath,
            EyesOpen = pose.EyesOpen * MathF.Max(0, 1 - 1.5f * shut),
            LeftArm = Swung(pose.LeftArm, armSway),
            RightArm = Swung(pose.RightArm, armSway),
        };
    }

    /// <summary>Swings between -1 and 1, once in each period.</summary>
    public static float Swing(float seconds, float period) => MathF.Sin(seconds * MathF.Tau / period);

    /// <summary>Eases from 0 to 1 after the start, and back before the end.</summary>
    public static float During(float seconds, float start, float end, float ease = 0.3f)
    {
        var amount = Math.Clamp(MathF.Min(seconds - start, end - seconds) / ease, 0, 1);
        return amount * amount * (3 - 2 * amount);
    }

    private static Pose Waving(float seconds) =>
        Poses.Waving with { RightArm = new(128 + 16 * Swing(seconds, 0.55f), 55 + 35 * Swing(seconds - 0.07f, 0.55f)) };

    private static Limb Swung(Limb limb, float degrees) => limb with { Angle = limb.Angle + degrees };
}
