using Tambrel.Engine.Rendering;

namespace Tambrel.Engine.Widgets;

/// <summary>
/// Lies unseen over an overlay that has come up, and takes the presses on it that were not meant for it: those made before its
/// ways out are in place, and the second press of a double click whose first press came before the overlay did. Every other
/// press goes through at once, even one that the desktop counts into the same run of clicks, as a player who keeps pressing
/// makes.
/// </summary>
public sealed class ArrivalGuard : Graphic
{
    // A stalled frame, such as the one that builds the overlay, is not time in which the player saw it.
    private const float LongestCountedFrame = 0.1f;

    private float _secondsUp;
    private int _clickBefore;
    private int _pressBefore;

    public ArrivalGuard()
    {
        Name = nameof(ArrivalGuard);
        BlocksPointer = true;
        Enabled = false;
        LayoutElement.IgnoreLayout = true;
    }

    /// <summary>How long the overlay's ways out take to fade in, where they fade.</summary>
    public float ComingInSeconds { get; init; }

    /// <summary>Whether the overlay's ways out are in place, where they move in.</summary>
    public Func<bool>? HasComeIn { get; init; }

    /// <summary>Whether the overlay's ways out are in place, so that a press on them, or the back key, is taken.</summary>
    public bool IsSettled => !Enabled || (_secondsUp >= ComingInSeconds && HasComeIn?.Invoke() != false);

    /// <summary>How far the ways out have faded in, from 0 to 1.</summary>
    public float Progress => ComingInSeconds > 0 ? _secondsUp / ComingInSeconds : 1;

    /// <summary>Shuts the ways out as the overlay comes up, and lies over everything else on it.</summary>
    public void Arm()
    {
        (_secondsUp, Enabled) = (0, true);
        (_clickBefore, _pressBefore) = (Stage.Input.ClickNumber, Stage.Input.PressNumber);
        MoveToFront();
    }

    // Asked at each hit test, so that the answer is the one for the press being placed.
    internal override bool StopsPointer => !IsSettled || Stage.Input.IsPlacingPressAfter(_clickBefore, _pressBefore);

    protected override void OnUpdate() =>
        _secondsUp = MathF.Min(_secondsUp + MathF.Min(Stage.Time.RealDelta, LongestCountedFrame), ComingInSeconds);

    protected internal override void Draw(Painter painter)
    {
    }
}
