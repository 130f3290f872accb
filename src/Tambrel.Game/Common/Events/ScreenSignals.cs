namespace Tambrel.Common.Events;

/// <summary>The loading screen is up.</summary>
public sealed record LoadingScreenOpenedSignal;

/// <summary>The main menu is up.</summary>
public sealed record MainMenuOpenedSignal;

/// <summary>The level select is up.</summary>
public sealed record ClassicLevelSelectMenuOpenedSignal;

/// <summary>The on-screen back button was pressed.</summary>
public sealed record BackButtonPressRequestedSignal;

/// <summary>Shows or hides the header's quit button.</summary>
public sealed record UpdateScreenLayoutQuitButtonEnabledStatusRequestedSignal(bool ShouldEnableQuitButton);

/// <summary>The footer changed its height, so screens must lay themselves out again.</summary>
public sealed record UILayoutUpdateRequested;

/// <summary>Blocks every touch on the screen.</summary>
public sealed record EnableMouseBlockerRequestedSignal;

/// <summary>Lets touches through again, however often they were blocked.</summary>
public sealed record DisableMouseBlockerRequestedSignal;

/// <summary>Moves the loading bar on.</summary>
public sealed record LoadingProportionIncreasedSignal(float ExtraLoadingProportion, bool HasCompletedLoading);
