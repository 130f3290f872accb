using Tambrel.Data.Structures;

namespace Tambrel.Common.Events;

/// <summary>The classic chapters are loaded.</summary>
public sealed record ClassicChapterCollectionUpdatedSignal(IReadOnlyList<ClassicChapterData> ClassicChapterDataCollection);

/// <summary>A flag has loaded.</summary>
public abstract record FlagLoadedSignal(FlagAsset FlagAsset);

/// <summary>The flag of the level being played has loaded.</summary>
public sealed record CurrentFlagUpdatedSignal(FlagAsset FlagAsset) : FlagLoadedSignal(FlagAsset);

/// <summary>A flag that a level button asked for has loaded.</summary>
public sealed record LevelSelectFlagLoadedSignal(FlagAsset FlagAsset) : FlagLoadedSignal(FlagAsset);

/// <summary>The current classic level was won.</summary>
public sealed record ClassicLevelCompletionDetectedSignal;

/// <summary>The win is in the save.</summary>
public sealed record LevelCompletionSavedSignal;

/// <summary>Switches the submit button off while a flag is judged.</summary>
public sealed record SubmitButtonDeactivationRequestedSignal;

/// <summary>The player picked another palette skin.</summary>
public sealed record ColorChoiceSkinSelectedSignal(ColorChoiceSkinData SelectedColorChoiceSkinData);

/// <summary>Lifts something above the tutorial's overlay, or puts it back.</summary>
public abstract record UpdateTutorialHighlightRequestedSignal(bool ShouldEnableTutorialHighlight);

/// <summary>Lifts the palette above the tutorial's overlay, or puts it back.</summary>
public sealed record UpdateColorSelectorTutorialHighlightRequestedSignal(bool ShouldEnableTutorialHighlight)
    : UpdateTutorialHighlightRequestedSignal(ShouldEnableTutorialHighlight);

/// <summary>Lifts the flag above the tutorial's overlay, or puts it back.</summary>
public sealed record UpdateFlagTutorialHighlightRequestedSignal(bool ShouldEnableTutorialHighlight)
    : UpdateTutorialHighlightRequestedSignal(ShouldEnableTutorialHighlight);
