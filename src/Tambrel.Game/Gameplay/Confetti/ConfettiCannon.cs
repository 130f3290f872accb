/*
 * Places the cannon over its container in the UI and drives its animation through two triggers,
 * one when the container is updated and one when a correctly painted flag is submitted.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Confetti;

/// <summary>The cannon that stands by during a level and goes off when the flag is right.</summary>
public sealed class ConfettiCannon : Node
{
    public const string ShowTriggerId = "Show";
    public const string CorrectSubmitTriggerId = "CorrectSubmit";

    public static readonly Vector2 SpriteSize = new(216, 216);

    private SignalBus _signalBus = null!;

    /// <summary>
    /// The frame has the same size that UpdateSizeAndPosition later scales from, so the two must
    /// change together.
    /// </summary>
    public ConfettiCannon() => Frame = Frame.Sized(SpriteSize.X, SpriteSize.Y);

    public required AnimationStateMachine AnimationStateMachine { get; init; }

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<ConfettiCannonUIContainerUpdatedSignal>(UpdateSizeAndPosition)
        .To<SubmittedCorrectlyPaintedFlagSignal>(SetCorrectSubmitTrigger));

    private void UpdateSizeAndPosition(ConfettiCannonUIContainerUpdatedSignal signal)
    {
        this.UpdatePositionAndScaleToUIContainer(SpriteSize, signal.UIContainerRect, preserveAspect: true);
        // Set after the move, so the cannon shows up at its new place; each container update sets
        // the trigger again.
        AnimationStateMachine.SetTrigger(ShowTriggerId);
    }

    private void SetCorrectSubmitTrigger() => AnimationStateMachine.SetTrigger(CorrectSubmitTriggerId);
}
