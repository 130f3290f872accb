using Tambrel.Engine.Scenes;

namespace Tambrel.Gameplay.Events;

/// <summary>An area of the screen was laid out; whatever stands in it fits itself to it.</summary>
public abstract record UIContainerUpdatedSignal(Node UIContainerRect);

/// <summary>The flag's padded area was laid out.</summary>
public sealed record FlagUIContainerUpdatedSignal(Node UIContainerRect) : UIContainerUpdatedSignal(UIContainerRect);

/// <summary>The confetti's area was laid out.</summary>
public sealed record ConfettiParticlesUIContainerUpdatedSignal(Node UIContainerRect) : UIContainerUpdatedSignal(UIContainerRect);

/// <summary>The character's area was laid out.</summary>
public sealed record InGameCharacterUIContainerUpdatedSignal(Node UIContainerRect) : UIContainerUpdatedSignal(UIContainerRect);

/// <summary>The confetti cannon's area was laid out.</summary>
public sealed record ConfettiCannonUIContainerUpdatedSignal(Node UIContainerRect) : UIContainerUpdatedSignal(UIContainerRect);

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
