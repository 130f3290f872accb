using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.Gameplay.Events;

/// <summary>Dresses the screen for a classic chapter.</summary>
public sealed record ClassicInGameUISetupRequestedSignal(int ChapterIndex);

/// <summary>Dresses the screen for the daily flag.</summary>
public sealed record DailyFlagInGameUISetupRequestedSignal;

/// <summary>Hands the screen the flag's names and pictures.</summary>
public sealed record FlagUIUpdateRequestedSignal(FlagUIData FlagUIData);

/// <summary>Builds the flag; its segments exist when the fire returns.</summary>
public sealed record FlagGameplayUpdateRequestedSignal(FlagGameplayData FlagGameplayData);

/// <summary>Builds the palette from every segment's right colour, repeats included, and the decoys.</summary>
public sealed record ColorSelectorUpdateRequestedSignal(IReadOnlyList<Color> RightColors, IReadOnlyList<Color> WrongColors);

/// <summary>The flag's distinct right colours, in segment order.</summary>
public sealed record CurrentFlagRightColorsUpdatedSignal(IReadOnlyList<Color> RightFlagColors);

/// <summary>Restores the segments that earlier attempts at the daily flag got right.</summary>
public sealed record CorrectlyPaintTheFlagSegmentsRequestedSignal(IReadOnlyList<int> CorrectlyPaintedSegmentIds);

/// <summary>Fills in a classic level's header; the difficulty is counted from one.</summary>
public sealed record ClassicHeaderUpdateRequestedSignal(int DisplayedDifficultyLevel);

/// <summary>Fills in the daily flag's header with its date and the try on, counted from one, of those allowed.</summary>
public sealed record DailyFlagHeaderUpdateRequestedSignal(DateTime LocalDate, int Attempt, int MaxAttempts);
