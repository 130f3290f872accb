namespace Tambrel.Authoring.Art.Characters;

/// <summary>How a character stands and looks. Left and right are the screen's; lengths are those of its frame.</summary>
public readonly record struct Pose()
{
    /// <summary>Height above the ground.</summary>
    public float Bob { get; init; }

    /// <summary>0.1 is a tenth lower and wider; below 0 stretches.</summary>
    public float Squash { get; init; }

    /// <summary>Degrees clockwise, from the hips.</summary>
    public float Lean { get; init; }

    public float EyesOpen { get; init; } = 1;

    /// <summary>Towards 1 the eyes close into laughing arches.</summary>
    public float EyesHappy { get; init; }

    /// <summary>From -1 to 1 each way, y up.</summary>
    public Vector2 Gaze { get; init; }

    public float BrowRaise { get; init; }

    /// <summary>1 is worried, -1 determined.</summary>
    public float BrowWorry { get; init; }

    /// <summary>1 is a smile, 0 is level or round, -1 is a frown.</summary>
    public float Smile { get; init; } = 1;

    public float MouthOpen { get; init; } = 0.55f;

    public Limb LeftArm { get; init; } = new(32, -55);

    public Limb RightArm { get; init; } = new(32, -55);

    public Limb LeftLeg { get; init; } = new(3);

    public Limb RightLeg { get; init; } = new(3);

    public float Opacity { get; init; } = 1;

    /// <summary>
    /// Whether two poses differ by less than can be seen: so little that a movement which comes round again, only with its
    /// sums rounded otherwise, is taken for the same.
    /// </summary>
    public static bool Alike(in Pose one, in Pose other) =>
        Near(one.Bob, other.Bob) && Near(one.Squash, other.Squash) && Near(one.Lean, other.Lean)
        && Near(one.EyesOpen, other.EyesOpen) && Near(one.EyesHappy, other.EyesHappy)
        && Near(one.Gaze.X, other.Gaze.X) && Near(one.Gaze.Y, other.Gaze.Y)
        && Near(one.BrowRaise, other.BrowRaise) && Near(one.BrowWorry, other.BrowWorry)
        && Near(one.Smile, other.Smile) && Near(one.MouthOpen, other.MouthOpen)
        && Limb.Alike(one.LeftArm, other.LeftArm) && Limb.Alike(one.RightArm, other.RightArm)
        && Limb.Alike(one.LeftLeg, other.LeftLeg) && Limb.Alike(one.RightLeg, other.RightLeg)
        && Near(one.Opacity, other.Opacity);

    /// <summary>A thousandth of a degree or of a frame's pixel, well below a pixel of the window.</summary>
    internal static bool Near(float one, float other) => MathF.Abs(one - other) < 1e-3f;

    public static Pose Lerp(in Pose from, in Pose to, float amount) => new()
    {
        Bob = float.Lerp(from.Bob, to.Bob, amount),
        Squash = float.Lerp(from.Squash, to.Squash, amount),
        Lean = float.Lerp(from.Lean, to.Lean, amount),
        EyesOpen = float.Lerp(from.EyesOpen, to.EyesOpen, amount),
        EyesHappy = float.Lerp(from.EyesHappy, to.EyesHappy, amount),
        Gaze = Vector2.Lerp(from.Gaze, to.Gaze, amount),
        BrowRaise = float.Lerp(from.BrowRaise, to.BrowRaise, amount),
        BrowWorry = float.Lerp(from.BrowWorry, to.BrowWorry, amount),
        Smile = float.Lerp(from.Smile, to.Smile, amount),
        MouthOpen = float.Lerp(from.MouthOpen, to.MouthOpen, amount),
        LeftArm = Limb.Lerp(from.LeftArm, to.LeftArm, amount),
        RightArm = Limb.Lerp(from.RightArm, to.RightArm, amount),
        LeftLeg = Limb.Lerp(from.LeftLeg, to.LeftLeg, amount),
        RightLeg = Limb.Lerp(from.RightLeg, to.RightLeg, amount),
        Opacity = float.Lerp(from.Opacity, to.Opacity, amount),
    };
}
