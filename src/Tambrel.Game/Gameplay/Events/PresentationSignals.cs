namespace Tambrel.Gameplay.Events;

/// <summary>Shows or hides the character.</summary>
public sealed record UpdateInGameCharacterVisibilityRequestedSignal(bool ShouldShowInGameCharacter);

/// <summary>The character began or stopped talking.</summary>
public sealed record InGameCharacterMessageDisplayStatusUpdatedSignal(bool InGameCharacterMessageIsDisplayed);

/// <summary>Allows or forbids an attention loop.</summary>
public abstract record CanStartTweenStatusUpdateRequestedSignal(bool CanStartTween);

/// <summary>Allows or forbids the unpainted segments' attention loop.</summary>
public sealed record FlagCanStartDrawAttentionTweenStatusUpdateRequestedSignal(bool CanStartTween)
    : CanStartTweenStatusUpdateRequestedSignal(CanStartTween);

/// <summary>Allows or forbids the palette's attention loop.</summary>
public sealed record ColorChoiceCanStartDrawAttentionTweenStatusUpdateRequestedSignal(bool CanStartTween)
    : CanStartTweenStatusUpdateRequestedSignal(CanStartTween);
