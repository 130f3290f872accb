using Tambrel.Data.Structures;
using Tambrel.Testing;

namespace Tambrel.Soak;

/// <summary>
/// A game that saves, buys and wins, and says so after each step, until it is killed. Before a purchase or a win it also
/// says what it is about to do, so that a kill during one is known for one.
/// </summary>
internal static class Victim
{
    public const string Command = "victim";

    /// <summary>Begins a line of the output that is what the log said, not a count.</summary>
    public const string ProblemMark = "! ";

    /// <summary>Begins the line said before a purchase of the first coin pack through the shop; the next count ends it.</summary>
    public const string BuyMark = "buy";

    /// <summary>Begins the line said before a win, with the coins and gems that the win is to pay.</summary>
    public const string WinMark = "win";

    /// <summary>What the first coin pack gives and costs.</summary>
    public const long PackCoins = 100;

    public const long PackGems = 2;

    /// <summary>The share count numbers the saves. Between them every other file of the folder gets written too.</summary>
    public static int Run(string dataFolder)
    {
        var game = GameDriver.Launch(platform: new() { DataFolder = dataFolder });
        game.WaitForEconomy();
        var data = game.Data;
        while (true)
        {
            var saves = data.GetSocialSharingCount();
            Console.WriteLine(saves);
            Array.ForEach(game.Log.TakeProblems(), problem => Console.WriteLine($"{ProblemMark}{problem.ReplaceLineEndings(" | ")}"));

            // The balances move with the count, in the one write, as the kill run expects (see ExpectedBalances).
            data.IncreaseCurrencyCount(CurrencyTypes.Coins, 1, isPremium: false);
            if (saves % 2 == 1)
                data.DecreaseCurrencyCount(CurrencyTypes.DartsBoosters, 1);
            data.IncreaseSocialSharingCountAndSave();
            var count = data.GetSocialSharingCount();
            if (count % 2 == 1)
                continue;

            Console.WriteLine(count);
            if (count % 8 is 2 or 6)
            {
                Action<GameDriver> step = count % 8 == 2 ? Win : Buy;
                step(game);
                continue;
            }

            data.SaveCurrentClassicLevelIndex(1 - data.GetCurrentClassicLevelIndex());
            game.Stage.SetFocused(!game.Stage.IsFocused);
            game.Finish(data.SaveVirtualPurchaseReceiptAsync($"BUY_COINS_{saves / 4 % 3}"));
        }
    }

    /// <summary>The balances of a save of so many of the victim's saves, purchases and wins' pay, from a start with these.</summary>
    public static Balances ExpectedBalances(int saves, int packs, (long Coins, long Gems) pay, Balances start) => start with
    {
        Coins = start.Coins + saves + (packs * PackCoins) + pay.Coins,
        Gems = start.Gems - (packs * PackGems) + pay.Gems,
        Darts = start.Darts - saves / 2,
    };

    /// <summary>
    /// How many records of purchases the saves from one count to another bring of themselves: one after each fourth that no
    /// win or pack follows, which is lost if the victim was killed between that save and its purchase.
    /// </summary>
    public static (int Fewest, int Most) PurchasesBetween(int fromSaves, int toSaves)
    {
        var most = Enumerable.Range(fromSaves + 1, Math.Max(0, toSaves - fromSaves)).Count(saves => saves % 8 is 0 or 4);
        return (most > 0 && toSaves % 8 is 0 or 4 ? most - 1 : most, most);
    }

    private static void Buy(GameDriver game)
    {
        Console.WriteLine(BuyMark);
        game.OpenShop();
        game.PressEach("BuyCoins0", "CollectButton");
        CloseDialogs(game);
    }

    private static void Win(GameDriver game)
    {
        var data = game.Data;
        var pay = data.TryGetNewUnlockedClassicChapterIndex(out _, extraCompletedLevels: 1)
            ? data.GetCompletedClassicChapterRewards()
            : data.TryGetNewUnlockedInBetweenClassicChapterPartChapterIndex(out _, extraCompletedLevels: 1)
                ? data.GetCompletedClassicChapterPartRewards()
                : [];
        Console.WriteLine($"{WinMark} {Sum(pay, CurrencyTypes.Coins)} {Sum(pay, CurrencyTypes.Gems)}");

        // A reward that a kill during the last celebration left for the level select comes up first.
        game.OpenLevelSelect();
        game.Wait(1);
        CloseDialogs(game);
        game.OpenLevel(data.GetUniqueCompletedClassicLevelCount() + 1);
        game.SolveLevel();
        game.ReturnToLevelSelect();
    }

    private static long Sum(IEnumerable<CurrencyData> pay, CurrencyTypes type) =>
        pay.Where(reward => reward.CurrencyType == type).Sum(reward => reward.Count);

    private static void CloseDialogs(GameDriver game)
    {
        while (game.DialogIds.Length > 0)
        {
            game.PressBack();
            game.Wait(1);
        }
    }
}
