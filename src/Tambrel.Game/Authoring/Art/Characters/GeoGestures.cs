/*
 * Describes each reaction as a function from seconds to a whole pose, with no state kept between
 * calls. Most start from a stock pose, change a few values, and use time windows to blend one
 * phase into the next. Figure samples them for as long as they are set and does not end them, so a
 * reaction that happens once must settle into a pose that can be held.
 */
using Tambrel.Engine.Tweening;
using static Tambrel.Authoring.Art.Characters.Gestures;

namespace Tambrel.Authoring.Art.Characters;

/// <summary>Geo's reactions to the play.</summary>
public static class GeoGestures
{
    /// <summary>
    /// FadeOut stays on this pose once its 0.3 seconds are over.
    /// </summary>
    public static readonly Pose Gone = Poses.Rest with { Opacity = 0 };

    /// <summary>Falls into place and bounces.</summary>
    public static readonly Gesture DropIn = seconds =>
    {
        const float Landing = 0.35f;
        var since = seconds - Landing;
        // The fall speeds up: halfway to the landing Bob is still 112.5 of 150. It reaches zero
        // just as the other branch takes over, where the squash starts at 0.24 and swings ever
        // more weakly around none.
        return since < 0
            ? Poses.Surprised with { Bob = 150 * (1 - Ease.InQuad.At(seconds / Landing)), Squash = -0.1f }
            : Poses.Happy with { Squash = 0.24f * MathF.Exp(-5 * since) * MathF.Cos(16 * since) };
    };

    public static readonly Gesture LookAround = seconds =>
    {
        // Positive for the first look and negative for the second, so gaze and lean change sides
        // together.
        var side = During(seconds, 0, 1.3f) - During(seconds, 1.3f, 2.6f);
        return Alive(Poses.Rest with { Gaze = new(side, 0.2f), Lean = 11 * side, MouthOpen = 0, BrowRaise = 0.8f }, seconds);
    };

    /// <summary>Yawns, nods off, and wakes with a start.</summary>
    public static readonly Gesture Doze = seconds =>
    {
        var asleep = Poses.Sad with { EyesOpen = 0, BrowWorry = 0, Smile = 0, MouthOpen = 0.2f, Lean = 14 };
        var yawning = Poses.Surprised with { Squash = -0.08f, EyesOpen = 0, LeftArm = new(146, 45), RightArm = new(146, 45) };
        var breathing = asleep with { Squash = 0.06f + 0.04f * Swing(seconds, 1.6f) };
        // The window opens before zero, so the yawn is there from the start and gives way to sleep
        // around 1.6. The start at 4.3 is laid over that result, and sleep returns after 6.
        var pose = Pose.Lerp(breathing, yawning, During(seconds, -1, 1.6f, 0.5f));
        return Pose.Lerp(pose, Poses.Surprised with { Bob = 14 }, During(seconds, 4.3f, 6, 0.12f));
    };

    /// <summary>Starts back, then shakes its head.</summary>
    public static readonly Gesture Wince = seconds =>
    {
        // The window keeps the head still until the first fright is nearly over, and lets the
        // shake die out by 1.7.
        var shake = Swing(seconds, 0.5f) * During(seconds, 0.45f, 1.7f);
        var sad = Poses.Sad with { Gaze = new(shake, -0.4f), Lean = 7 * shake };
        return Pose.Lerp(sad, Poses.Surprised with { Bob = 16, Lean = -10, BrowWorry = 1 }, During(seconds, -1, 0.55f, 0.2f));
    };

    /// <summary>Waves goodbye while it fades.</summary>
    public static readonly Gesture FadeOut = seconds =>
        seconds < 0.3f ? Poses.Waving with { Opacity = 1 - seconds / 0.3f } : Gone;

    /// <summary>Unfolds from a crouch while it appears.</summary>
    public static readonly Gesture FadeIn = seconds =>
        Poses.Happy with { Opacity = Ease.OutQuad.At(seconds / 0.4f), Squash = 0.3f * (1 - Ease.OutBack.At(seconds / 0.6f)) };

    /// <summary>Winds its arm up, then flings the booster at the flag.</summary>
    public static readonly Gesture Conjure = seconds =>
    {
        var intent = Poses.Rest with { BrowWorry = -1, Gaze = new(0.8f, 0.8f), MouthOpen = 0, LeftArm = new(60, -120) };
        var windUp = intent with { Lean = -14, Squash = 0.1f, RightArm = new(175 + 20 * Swing(seconds, 0.2f), 90) };
        var thrown = intent with { Lean = 16, MouthOpen = 0.9f, RightArm = new(135, 0, Point: 1), LeftLeg = new(50, 20) };
        // The fling comes at 0.4 and takes only 0.12, which makes it snap; the late end at 9 holds
        // the thrown pose.
        return Pose.Lerp(windUp, thrown, During(seconds, 0.4f, 9, 0.12f));
    };

    /// <summary>Claps, and skips from foot to foot.</summary>
    public static readonly Gesture Applaud = seconds =>
    {
        var (clap, skip) = (new Limb(-32 + 42 * Swing(seconds, 0.3f), -50), Swing(seconds, 0.6f));
        // With skip at 1 the legs stand at 0 and 28, at -1 the other way round. Bob takes the
        // absolute value, so each side gets its own hop and the feet never sink below the ground.
        return Poses.Happy with
        {
            LeftArm = clap,
            RightArm = clap,
            Lean = 5 * skip,
            Bob = 7 * MathF.Abs(skip),
            LeftLeg = new(14 - 14 * skip),
            RightLeg = new(14 + 14 * skip),
        };
    };

    /// <summary>Speaks with a raised finger.</summary>
    public static readonly Gesture Talk = seconds =>
        Point(seconds) with { MouthOpen = 0.5f + 0.45f * Swing(seconds, 0.26f) * During(seconds, 0, 1.8f), Gaze = default };
}
