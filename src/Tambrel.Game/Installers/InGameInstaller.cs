/*
 * Declares on the given bus the signals through which the play scenes exchange painting,
 * submitting, booster and feedback events. It only declares them and neither fires nor subscribes
 * to any. Signals that pooled objects also need are not in this list but in ProjectSignals,
 * because those objects outlive a play scene.
 */
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.Events;

namespace Tambrel.Installers;

/// <summary>Declares the signals that exist only while one of the two play scenes is loaded.</summary>
public static class InGameInstaller
{
    /// <summary>
    /// Nothing here ties a signal to a scene except the bus passed in, so the caller must pass the
    /// one belonging to the play scene.
    /// </summary>
    public static void InstallBindings(SignalBus bus)
    {
        bus.Declare<FlagUIContainerUpdatedSignal>();
        bus.Declare<ConfettiParticlesUIContainerUpdatedSignal>();
        bus.Declare<InGameCharacterUIContainerUpdatedSignal>();
        bus.Declare<ConfettiCannonUIContainerUpdatedSignal>();
        bus.Declare<UpdateInGameCharacterVisibilityRequestedSignal>();
        bus.Declare<InGameCharacterMessageDisplayStatusUpdatedSignal>();
        bus.Declare<ColorSelectorUpdateRequestedSignal>();
        bus.Declare<NoWrongColorChoiceDetectedSignal>();
        bus.Declare<FlagUIUpdateRequestedSignal>();
        bus.Declare<FlagGameplayUpdateRequestedSignal>();
        bus.Declare<CurrentFlagRightColorsUpdatedSignal>();
        bus.Declare<ColorSelectorSizeUpdatedSignal>();
        // Both modes' setup and header signals are declared whichever mode is loaded, since this
        // method is not told the mode.
        bus.Declare<ClassicInGameUISetupRequestedSignal>();
        bus.Declare<DailyFlagInGameUISetupRequestedSignal>();
        bus.Declare<ClassicHeaderUpdateRequestedSignal>();
        bus.Declare<DailyFlagHeaderUpdateRequestedSignal>();
        bus.Declare<FlagCompletelyPaintedSignal>();
        bus.Declare<FlagNotCompletelyPaintedSignal>();
        bus.Declare<FlagCompletelyPaintedWithSameColorStatusUpdatedSignal>();
        bus.Declare<FlagSegmentsShareSameColorsStatusUpdatedSignal>();
        bus.Declare<SubmitAttemptedWithoutCompletelyPaintedFlagSignal>();
        // A submitted flag has one signal per mode, while the outcome signals, correct or wrong,
        // are shared and declared in ProjectSignals.
        bus.Declare<SubmittedPaintedClassicLevelFlagSignal>();
        bus.Declare<SubmittedPaintedDailyFlagLevelFlagSignal>();
        bus.Declare<EmptyPrevPaintCommandsDetectedSignal>();
        bus.Declare<UndoLastPaintRequestedSignal>();
        bus.Declare<PrevPaintCommandDetectedSignal>();
        bus.Declare<UnpaintFlagRequestedSignal>();
        bus.Declare<BoosterRequestedSignal>();
        bus.Declare<CorrectPaintBoosterRequestedSignal>();
        bus.Declare<DartsBoosterRequestedSignal>();
        bus.Declare<CorrectlyPaintedFlagMessageModalRequestedSignal>();
        bus.Declare<CompletedClassicLevelShareRequestedSignal>();
        bus.Declare<CompletedDailyFlagLevelShareRequestedSignal>();
        bus.Declare<CorrectlyPaintTheFlagSegmentsRequestedSignal>();
        bus.Declare<LevelFailureDetectedSignal>();
        bus.Declare<LastWronglyPaintedFlagFeedbackFinishedSignal>();
        bus.Declare<CorrectlyPaintedDailyFlagFeedbackFinishedSignal>();
        bus.Declare<FlagPaintableStatusUpdateRequestedSignal>();
        // The only optional signal in this list; the request that precedes it is not optional.
        bus.Declare<FlagPaintableStatusUpdatedSignal>(optional: true);
        bus.Declare<FlagCanStartDrawAttentionTweenStatusUpdateRequestedSignal>();
        bus.Declare<ColorChoiceCanStartDrawAttentionTweenStatusUpdateRequestedSignal>();
    }
}
