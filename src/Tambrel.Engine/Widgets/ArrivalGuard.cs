using Tambrel.Engine.Rendering;

namespace Tambrel.Engine.Widgets;

/// <summary>
/// Lies unseen over an overlay that has just come up, and takes every press on it until the player has had a moment to see
/// it: the second press of a double click, or a key meant for what was on screen before, must not close it at once.
/// </summary>
public sealed class ArrivalGuard : Graphic
{
    /// <summary>The least time an overlay keeps its ways out shut.</summary>
    public const float Seconds = 0.5f;

    // A stalled frame, such as the one that builds the overlay, is not time in which the player saw it.
    private const float LongestCountedFrame = 0.1f;

    private float _secondsUp = Seconds;

    public ArrivalGuard()
    {
        Name = nameof(ArrivalGuard);
        BlocksPointer = true;
        Enabled = false;
        LayoutElement.IgnoreLayout = true;
    }

    /// <summary>Whether the overlay has come in, where that takes longer than <see cref="Seconds"/>.</summary>
    public Func<bool>? HasComeIn { get; init; }

    /// <summary>Whether the overlay may be closed by the player, and takes presses.</summary>
    public bool IsSettled => !Enabled;

    /// <summary>How much of <see cref="Seconds"/> has gone, from 0 to 1, for ways out that fade in.</summary>
    public float Progress => _secondsUp / Seconds;

    /// <summary>Shuts the ways out as the overlay comes up, and lies over everything else on it.</summary>
    public void Arm()
    {
        (_secondsUp, Enabled) = (0, true);
        MoveToFront();
    }

    protected override void OnUpdate()
    {
        if (IsSettled)
            return;

        _secondsUp = MathF.Min(_secondsUp + MathF.Min(Stage.Time.RealDelta, LongestCountedFrame), Seconds);
        if (_secondsUp >= Seconds && HasComeIn?.Invoke() != false)
            Enabled = false;
    }

    protected internal override void Draw(Painter painter)
    {
    }
}
