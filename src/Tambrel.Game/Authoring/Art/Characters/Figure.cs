using SkiaSharp;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Art.Characters;

/// <summary>A character standing on the bottom edge of its rectangle. It plays a gesture, or is posed from outside.</summary>
public abstract class Figure(Rig rig) : Graphic
{
    private const float BlendSeconds = 0.22f;

    // A character moves for as long as it is shown; at half the frame rate the screen can rest in between.
    private const float PosesPerSecond = 30;

    // Part of a round of the cheer, which comes round every 1.2 s. Twice as much drew the win no faster.
    private const long KeptBytes = 3 << 19;

    private Pose _blendStart;
    private float _blend = 1;
    private float _seconds;
    private LivePicture<Look>? _picture;

    public Pose Pose
    {
        get;
        set => Change(ref field, value);
    } = Poses.Rest;

    /// <summary>Setting it starts the gesture afresh, easing out of the pose that is shown.</summary>
    public Gesture? Gesture
    {
        get;
        set
        {
            (field, _seconds) = (value, 0);
            EaseIntoNextPose();
        }
    }

    /// <summary>Seconds into each gesture at which it starts, so that two characters do not move as one.</summary>
    public float Phase { get; init; }

    protected override float Overhang => Size.Y;

    private Pose ShownPose => _blend >= 1 ? Pose : Pose.Lerp(_blendStart, Pose, _blend * (2 - _blend));

    /// <summary>Time in the steps in which characters move. Scenery that follows it asks for no frames of its own.</summary>
    public static float Stepped(float seconds) => MathF.Floor(seconds * PosesPerSecond) / PosesPerSecond;

    /// <summary>Makes the poses that follow blend in rather than snap.</summary>
    public void EaseIntoNextPose()
    {
        if (IsShown)
            (_blendStart, _blend) = (ShownPose, 0);
    }

    protected override void OnUpdate()
    {
        Change(ref _blend, MathF.Min(_blend + Stage.Time.Delta / BlendSeconds, 1));
        if (Gesture is null)
            return;

        _seconds += Stage.Time.Delta;
        Pose = Gesture(Phase + Stepped(_seconds));
    }

    protected override void Draw(Painter painter)
    {
        var (pose, box) = (ShownPose, painter.Box);
        var scale = MathF.Min(box.Width / rig.Size.X, box.Height / rig.Size.Y);
        var placement = SKMatrix.CreateScaleTranslation(
            scale, scale, box.MidX - rig.Size.X * scale / 2, box.Bottom - rig.Size.Y * scale);

        _picture ??= new(DrawRig, Look.Alike, KeptBytes);
        _picture.Look = new(pose with { Opacity = 1 }, placement);
        painter.DrawLive(_picture, placement.MapRect(rig.BoundsOf(pose)), pose.Opacity * Color.A);
    }

    protected override void OnHidden() => _picture?.Dispose();

    protected override float MeasureContent(Axis axis) => rig.Size[(int)axis];

    private void DrawRig(SKCanvas canvas, Look look)
    {
        canvas.Concat(look.Placement);
        rig.Draw(canvas, look.Pose);
    }

    /// <summary>A pose where it is drawn.</summary>
    private readonly record struct Look(Pose Pose, SKMatrix Placement)
    {
        public static bool Alike(Look one, Look other) => one.Placement == other.Placement && Pose.Alike(one.Pose, other.Pose);
    }
}
