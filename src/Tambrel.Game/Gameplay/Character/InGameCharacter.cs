/*
 * Turns gameplay signals into animation triggers, and plays idle and waiting animations when two
 * timers run out. Construct must come before OnCreate, which listens on the signal bus, and before
 * OnUpdate, which ticks the timers. Most signal handlers go through
 * SetOnlyOneTriggerAndUpdateTimers, which sets one trigger and then starts or stops both timers. A
 * correct submission locks the triggers for the rest of this node's life.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Character;

/// <summary>The character beside the flag. It reacts to the play, and fidgets while nothing happens.</summary>
public sealed class InGameCharacter : Node
{
    public const string IdleTriggerId = "Idle";
    public const string ShowTriggerId = "Show";
    public const string GreetingTriggerId = "Greeting";
    public const string LookingSidewaysTriggerId = "LookingSideways";
    public const string WaitingTriggerId = "Waiting";
    public const string CorrectSubmitTriggerId = "CorrectSubmit";
    public const string WrongSubmitTriggerId = "WrongSubmit";
    public const string FadeOutTriggerId = "FadeOut";
    public const string FadeInTriggerId = "FadeIn";
    public const string BoosterTriggerId = "Booster";
    public const string FlagJustCompletelyPaintedTriggerId = "FlagJustCompletelyPainted";
    public const string MessageTriggerId = "Message";

    public static readonly Vector2 FrameSpriteSize = new(200, 200);

    /// <summary>
    /// Played in turn by the idle timer, starting with the first.
    /// </summary>
    private static readonly string[] SecondaryIdleTriggerIds = [LookingSidewaysTriggerId, GreetingTriggerId];

    private SignalBus _signalBus = null!;
    private Timer _idleAnimChangeTimer = null!;
    private Timer _waitingAnimStartTimer = null!;
    private int _currentSecondaryIdleAnimId;
    /// <summary>
    /// Goes false at a correct submission and is not set back, so later triggers are refused.
    /// </summary>
    private bool _canSetTriggers = true;
    private bool _flagIsCompletelyPainted;

    public InGameCharacter() => Frame = Frame.Sized(FrameSpriteSize.X, FrameSpriteSize.Y);

    public required AnimationStateMachine AnimationStateMachine { get; init; }

    public required Node CharacterSpriteRenderer { get; init; }

    public void Construct(Settings settings, SignalBus signalBus, Timer.Factory timerFactory)
    {
        _signalBus = signalBus;
        _idleAnimChangeTimer = MakeTimer(settings.MaxIdleAnimDuration, HandleIdleAnimChangeTimerEnd);
        _waitingAnimStartTimer = MakeTimer(settings.InactiveTimeUntilWaitingAnimation, HandleWaitingAnimStartTimerEnd);

        // The timers don't start by themselves: they wait for the first accepted trigger that
        // restarts them. Being one-shot, each must be started again after it ends.
        Timer MakeTimer(float seconds, Action onEnd) =>
            timerFactory.Create(seconds, onTick: null, onEnd, oneShot: true, autoStart: false);
    }

    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<InGameCharacterUIContainerUpdatedSignal>(UpdateSizeAndPosition)
        .To<UpdateInGameCharacterVisibilityRequestedSignal>(UpdateVisibility)
        .To<SubmittedCorrectlyPaintedFlagSignal>(SetCorrectSubmitTrigger)
        .To<SubmittedWronglyPaintedFlagSignal>(SetWrongSubmitTrigger)
        .To<BoosterRequestedSignal>(SetBoosterTrigger)
        .To<FlagCompletelyPaintedSignal>(TrySetFlagJustCompletelyPaintedTrigger)
        .To<FlagNotCompletelyPaintedSignal>(SetFlagNotCompletelyPainted)
        .To<InGameCharacterMessageDisplayStatusUpdatedSignal>(UpdateInGameCharacterMessageDisplay));

    protected override void OnUpdate()
    {
        _idleAnimChangeTimer.Tick();
        _waitingAnimStartTimer.Tick();
    }

    protected override void OnDestroy()
    {
        _idleAnimChangeTimer.Dispose();
        _waitingAnimStartTimer.Dispose();
    }

    private void UpdateSizeAndPosition(InGameCharacterUIContainerUpdatedSignal signal)
    {
        // The smaller ratio is used for both axes: on a screen at least as wide in proportion as
        // the reference, a container of 100 by 300 gives min(0.5, 1.5), a scale of 0.5.
        this.UpdatePositionAndScaleToUIContainer(FrameSpriteSize, signal.UIContainerRect, preserveAspect: true);
        SetOnlyOneTriggerAndUpdateTimers(ShowTriggerId);
    }

    /// <summary>
    /// Fading out stops both timers, so that no idle or waiting animation is triggered while the
    /// character is hidden.
    /// </summary>
    private void UpdateVisibility(UpdateInGameCharacterVisibilityRequestedSignal signal) => SetOnlyOneTriggerAndUpdateTimers(
        signal.ShouldShowInGameCharacter ? FadeInTriggerId : FadeOutTriggerId,
        shouldRestartTimers: signal.ShouldShowInGameCharacter);

    private void SetCorrectSubmitTrigger()
    {
        SetOnlyOneTriggerAndUpdateTimers(CorrectSubmitTriggerId, shouldRestartTimers: false);
        // Locked only after the trigger is set, since TrySetOnlyOneTrigger would otherwise refuse
        // the submission's own animation.
        _canSetTriggers = false;
    }

    /// <summary>
    /// Starts only the waiting timer and leaves the idle timer as it is, unlike the handlers that
    /// go through SetOnlyOneTriggerAndUpdateTimers.
    /// </summary>
    private void SetWrongSubmitTrigger()
    {
        TrySetOnlyOneTrigger(WrongSubmitTriggerId);
        _waitingAnimStartTimer.Start();
    }

    private void SetBoosterTrigger() => SetOnlyOneTriggerAndUpdateTimers(BoosterTriggerId);

    /// <summary>
    /// Reacts to the first report only. Repeated reports are ignored until
    /// SetFlagNotCompletelyPainted clears the field, so the animation does not start over with each
    /// one.
    /// </summary>
    private void TrySetFlagJustCompletelyPaintedTrigger()
    {
        if (!_flagIsCompletelyPainted)
            SetOnlyOneTriggerAndUpdateTimers(FlagJustCompletelyPaintedTriggerId);
        _flagIsCompletelyPainted = true;
    }

    private void SetFlagNotCompletelyPainted() => _flagIsCompletelyPainted = false;

    private void UpdateInGameCharacterMessageDisplay(InGameCharacterMessageDisplayStatusUpdatedSignal signal) =>
        SetOnlyOneTriggerAndUpdateTimers(signal.InGameCharacterMessageIsDisplayed ? MessageTriggerId : IdleTriggerId);

    private void HandleIdleAnimChangeTimerEnd()
    {
        TrySetOnlyOneTrigger(SecondaryIdleTriggerIds[_currentSecondaryIdleAnimId]);
        // Moves on even if the trigger was refused, and wraps round: 0, 1, 0.
        _currentSecondaryIdleAnimId = (_currentSecondaryIdleAnimId + 1) % SecondaryIdleTriggerIds.Length;
        _idleAnimChangeTimer.Start();
    }

    /// <summary>
    /// With the default settings and no other signal, the idle timer ends at 8 and 16 seconds and
    /// this one at 20. Both then start afresh, so the next idle animation comes at about 28.
    /// </summary>
    private void HandleWaitingAnimStartTimerEnd() => SetOnlyOneTriggerAndUpdateTimers(WaitingTriggerId);

    /// <summary>
    /// A refused trigger stops the timers too, so after the lock they do not keep running for
    /// animations that cannot play.
    /// </summary>
    private void SetOnlyOneTriggerAndUpdateTimers(string triggerId, bool shouldRestartTimers = true)
    {
        if (TrySetOnlyOneTrigger(triggerId) && shouldRestartTimers)
        {
            _idleAnimChangeTimer.Start();
            _waitingAnimStartTimer.Start();
        }
        else
        {
            _idleAnimChangeTimer.Stop();
            _waitingAnimStartTimer.Stop();
        }
    }

    private bool TrySetOnlyOneTrigger(string triggerId)
    {
        if (!_canSetTriggers)
            return false;

        // Clears triggers that are still pending, so that an earlier one cannot fire after the new
        // one.
        AnimationStateMachine.ResetTriggers();
        AnimationStateMachine.SetTrigger(triggerId);
        return true;
    }

    /// <summary>The seconds of quiet after which the character does something by itself.</summary>
    public sealed record Settings
    {
        public float MaxIdleAnimDuration { get; init; } = 8;

        public float InactiveTimeUntilWaitingAnimation { get; init; } = 20;
    }
}
