using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Effects;

/// <summary>One animation of a state machine, entered by the trigger of the same name.</summary>
/// <param name="Name">The state's name and its trigger's.</param>
/// <param name="Animate">Poses whatever is animated for the given seconds since the state was entered.</param>
public sealed record AnimationState(string Name, Action<float> Animate)
{
    /// <summary>After this long the state hands over to <see cref="Next"/>, or stays as it ended when there is none.</summary>
    public float Seconds { get; init; } = float.PositiveInfinity;

    public string? Next { get; init; }

    public Action? Enter { get; init; }
}

/// <summary>Plays one of several animations. A trigger that was set takes effect on the next frame.</summary>
public sealed class AnimationStateMachine : Node
{
    private readonly Queue<AnimationState> _triggered = [];
    private float _seconds;

    /// <summary>The machine starts in the first.</summary>
    public required IReadOnlyList<AnimationState> States { get; init; }

    public AnimationState Current { get => field ?? States[0]; private set; }

    public void SetTrigger(string name) => _triggered.Enqueue(StateNamed(name));

    public void ResetTriggers() => _triggered.Clear();

    protected override void OnFirstFrame() => Enter(Current);

    protected override void OnUpdate()
    {
        var hadEnded = _seconds >= Current.Seconds;
        _seconds += Stage.Time.Delta;
        if (_triggered.TryDequeue(out var triggered))
            Enter(triggered);
        else if (_seconds >= Current.Seconds && Current.Next is { } next)
            Enter(StateNamed(next));
        else if (hadEnded)
            return;

        Current.Animate(Math.Min(_seconds, Current.Seconds));
    }

    private AnimationState StateNamed(string name) =>
        States.FirstOrDefault(state => state.Name == name) ?? throw new ArgumentException($"{this} has no state '{name}'.");

    private void Enter(AnimationState state)
    {
        (Current, _seconds) = (state, 0);
        state.Enter?.Invoke();
    }
}
