using Tambrel.Engine.Drawing;

namespace Tambrel.Gameplay.Events;

/// <summary>A segment was painted, unpainted or undone, even if its colour stayed the same.</summary>
public sealed record FlagSegmentPaintedSignal;

/// <summary>A segment was touched with no colour selected.</summary>
public sealed record PaintAttemptedWithNoColorSignal;

/// <summary>A paint changed a segment's colour and goes on the undo stack.</summary>
public sealed record PaintCommandAddRequestedSignal(int FlagSegmentId, Color OldColor);

/// <summary>The undo stack got its first entry.</summary>
public sealed record PrevPaintCommandDetectedSignal;

/// <summary>The undo stack is empty again.</summary>
public sealed record EmptyPrevPaintCommandsDetectedSignal;

/// <summary>Takes the last paint back.</summary>
public sealed record UndoLastPaintRequestedSignal;

/// <summary>Clears every segment that is not locked.</summary>
public sealed record UnpaintFlagRequestedSignal;

/// <summary>Every segment is painted, and not all in one colour.</summary>
public sealed record FlagCompletelyPaintedSignal;

/// <summary>The flag cannot be submitted as it is.</summary>
public sealed record FlagNotCompletelyPaintedSignal;

/// <summary>Whether all segments have the colour of the first, painted one.</summary>
public sealed record FlagSegmentsShareSameColorsStatusUpdatedSignal(bool FlagSegmentsShareSameColor);

/// <summary>Whether the whole flag is painted in a single colour.</summary>
public sealed record FlagCompletelyPaintedWithSameColorStatusUpdatedSignal(bool FlagIsCompletelyPaintedWithSameColor);

/// <summary>Allows or forbids painting.</summary>
public sealed record FlagPaintableStatusUpdateRequestedSignal(bool ShouldBePaintable);

/// <summary>The flag has begun or stopped taking paint, and with it the taking back of paint.</summary>
public sealed record FlagPaintableStatusUpdatedSignal(bool IsPaintable);
