namespace Tambrel.Testing;

/// <summary>What a returning player has behind them. Nothing of it is waiting to be celebrated.</summary>
/// <param name="CompletedLevels">Classic levels, in order; past the last one they go on at the next difficulty.</param>
public sealed record SavedProgress(int CompletedLevels = 1)
{
    public bool DailyFlagTutorialDone { get; init; } = true;

    /// <summary>Keeps the request for a rating from interrupting.</summary>
    public bool HasRatedApp { get; init; } = true;

    public long Coins { get; init; } = 10;

    public long Gems { get; init; } = 10;

    public long DartsBoosters { get; init; } = 3;

    public long CorrectPaintBoosters { get; init; } = 3;
}
