using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Services.Local;

namespace Tambrel.Testing;

/// <summary>What a returning player has behind them. Nothing of it is waiting to be celebrated.</summary>
/// <param name="CompletedLevels">Classic levels, in order; past the last one they go on at the next difficulty.</param>
public sealed record SavedProgress(int CompletedLevels = 1)
{
    public bool ClassicTutorialDone { get; init; } = true;

    public bool DailyFlagTutorialDone { get; init; } = true;

    /// <summary>Keeps the request for a rating from interrupting.</summary>
    public bool HasRatedApp { get; init; } = true;

    public long Coins { get; init; } = 10;

    public long Gems { get; init; } = 10;

    public long DartsBoosters { get; init; } = 3;

    public long CorrectPaintBoosters { get; init; } = 3;
}

public sealed partial class GameDriver
{
    public GameDataExpert Data => Resolve<GameDataExpert>();

    /// <summary>Launches the game to the main menu, with the economy loaded; without progress, as a new player.</summary>
    public static GameDriver Launch(
        SavedProgress? progress = null, HeadlessPlatform? platform = null, LocalServiceOptions? options = null)
    {
        var game = new GameDriver(platform, options);
        game.ReachMainMenu();
        game.WaitForEconomy();
        if (progress != null)
            game.Restore(progress);
        return game;
    }

    /// <summary>Sits through the start-up, accepting the terms if they are asked for.</summary>
    public void ReachMainMenu()
    {
        WaitUntil(() => SceneName == SceneNames.MainMenu || DialogIds.Contains("legal_compliance"), what: "the start-up");
        if (SceneName != SceneNames.MainMenu)
            Press("AcceptButton");
        WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>Answers the dialog that asks to try again, and waits for it to go.</summary>
    public void Retry()
    {
        var dialog = WaitForDialog("no_internet_retry");
        Press("FirstButton");
        WaitUntil(() => !dialog.IsClosing);
    }

    public void WaitForEconomy() =>
        WaitUntil(() => Resolve<EconomyManager>() is { IsEconomyLoaded: true, IsSyncingEconomyData: false }, what: "the economy");

    /// <summary>Writes the progress to the save and the remote economy, and opens the main menu afresh.</summary>
    private void Restore(SavedProgress progress)
    {
        var levels = Data.GetClassicLevelDataCollection();
        for (var i = 0; i < progress.CompletedLevels; i++)
            Data.AddCompletedClassicLevel(levels[i % levels.Count].FlagId, difficultyLevel: i / levels.Count);
        Data.UpdateLatestFirstTimeCompletedClassicLevelFlagId("", difficultyLevel: 0);
        Data.GetNextLevelData(out var levelIndex, out var flagId);
        Data.SaveCurrentClassicLevel(flagId, Data.GetCurrentMaxClassicDifficultyLevel(), levelIndex);

        SetBalance(CurrencyTypes.Coins, "COINS", progress.Coins);
        SetBalance(CurrencyTypes.Gems, "GEMS", progress.Gems);
        SetBalance(CurrencyTypes.DartsBoosters, "DARTS_BOOSTERS", progress.DartsBoosters);
        SetBalance(CurrencyTypes.CorrectPaintBoosters, "CORRECT_PAINT_BOOSTERS", progress.CorrectPaintBoosters);

        if (progress.HasRatedApp)
            Data.SaveHasRatedApp();
        Data.SetHasCompletedClassicTutorial(progress.ClassicTutorialDone);
        Data.SetHasCompletedDailyFlagTutorialAndSave(progress.DailyFlagTutorialDone);
        Finish(Data.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true));

        Bus.Fire<CurrencyDisplayUpdateRequestedSignal>();
        Bus.Fire<ToMainMenuRequestedSignal>();
        Step(2);
    }

    private void SetBalance(CurrencyTypes type, string currencyId, long count)
    {
        var surplus = Data.GetCurrencyCount(type) - count;
        if (surplus > 0)
            Data.DecreaseCurrencyCount(type, surplus);
        else if (surplus < 0)
            Data.IncreaseCurrencyCount(type, -surplus, isPremium: false);
        Finish(Services.Economy.SetBalanceAsync(currencyId, count));
    }
}
