using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Services.Local;

namespace Tambrel.Testing;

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

    public void WaitForEconomy() =>
        WaitUntil(() => Resolve<EconomyManager>() is { IsEconomyLoaded: true, IsSyncingEconomyData: false }, what: "the economy");

    /// <summary>Has the main menu show its link button, which it does only after a log-out.</summary>
    public void OfferLinking() => Resolve<SocialLoginManager>().LogOut();

    /// <summary>From the main menu, opens the sign-in sheet and presses the row of this name.</summary>
    public void LinkProfile(string profile)
    {
        OfferLinking();
        Press("SocialLinkButton");
        Press(profile);
    }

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
        Data.SetHasCompletedClassicTutorial(true);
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
