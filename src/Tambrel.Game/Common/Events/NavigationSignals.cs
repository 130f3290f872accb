namespace Tambrel.Common.Events;

/// <summary>Starts the game over on the loading screen.</summary>
public sealed record ToInitialLoadingRequestedSignal;

/// <summary>Asks for the main menu.</summary>
public sealed record ToMainMenuRequestedSignal;

/// <summary>Asks for the level select.</summary>
public sealed record ToClassicLevelSelectMenuRequestedSignal;

/// <summary>Asks to play the classic level that is stored as current.</summary>
public sealed record PlayClassicGameRequestedSignal;

/// <summary>Asks to play today's flag.</summary>
public sealed record ToDailyFlagInGameRequestedSignal;

/// <summary>The player moves on from a completed classic level.</summary>
public sealed record ToNextClassicLevelRequestedSignal;
