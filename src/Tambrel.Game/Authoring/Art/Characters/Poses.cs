/*
 * Defines key poses as changes to a base pose, so whatever an entry leaves out keeps the base's
 * value. Static fields initialise in textual order: Rest must come before the poses built on it,
 * and Happy before Cheering, or they would copy an all-zero pose with no opacity.
 */
namespace Tambrel.Authoring.Art.Characters;

/// <summary>Key poses that suit either character.</summary>
public static class Poses
{
    public static readonly Pose Rest = new();

    public static readonly Pose Happy = Rest with
    {
        EyesHappy = 1,
        MouthOpen = 0.85f,
        BrowRaise = 0.5f,
        LeftArm = new(55, 35),
        RightArm = new(55, 35),
    };

    /// <summary>
    /// Gestures swings its own right arm, 112 to 144 degrees, in place of this one, which shows in
    /// the still portrait.
    /// </summary>
    public static readonly Pose Waving = Rest with { Lean = -5, MouthOpen = 0.75f, BrowRaise = 0.6f, RightArm = new(138, 65) };

    public static readonly Pose Pointing = Rest with
    {
        Lean = -4,
        Gaze = new(0.9f, 0.3f),
        BrowRaise = 0.7f,
        RightArm = new(128, 50, Point: 1),
    };

    public static readonly Pose Thinking = Rest with
    {
        Lean = 6,
        Gaze = new(-0.7f, 0.9f),
        BrowRaise = 0.8f,
        BrowWorry = 0.5f,
        Smile = -0.2f,
        MouthOpen = 0,
        RightArm = new(172, 130, Point: 1),
    };

    public static readonly Pose Surprised = Rest with
    {
        Squash = -0.05f,
        EyesOpen = 1.12f,
        BrowRaise = 1,
        Smile = 0,
        MouthOpen = 0.9f,
        LeftArm = new(105, 80),
        RightArm = new(105, 80),
    };

    public static readonly Pose Sad = Rest with
    {
        Squash = 0.05f,
        EyesOpen = 0.9f,
        Gaze = new(0, -0.7f),
        BrowWorry = 1,
        Smile = -1,
        MouthOpen = 0,
        LeftArm = new(14, -30),
        RightArm = new(14, -30),
    };

    /// <summary>
    /// Keeps the laughing eyes of Happy; the Cheer gesture blends towards this pose but sets Bob
    /// and Lean itself.
    /// </summary>
    public static readonly Pose Cheering = Happy with
    {
        Bob = 16,
        Squash = -0.04f,
        MouthOpen = 1,
        BrowRaise = 1,
        LeftArm = new(146, 45),
        RightArm = new(146, 45),
        LeftLeg = new(32, -30),
        RightLeg = new(32, -30),
    };
}
