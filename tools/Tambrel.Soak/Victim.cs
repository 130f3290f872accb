using Tambrel.Data.Structures;
using Tambrel.Testing;

namespace Tambrel.Soak;

/// <summary>A game that does nothing but save, and says so after each save, until it is killed.</summary>
internal static class Victim
{
    public const string Command = "victim";

    /// <summary>Begins a line of the output that is what the log said, not a count.</summary>
    public const string ProblemMark = "! ";

    /// <summary>The share count numbers the saves. Between them every other file of the folder gets written too.</summary>
    public static int Run(string dataFolder)
    {
        var game = GameDriver.Launch(platform: new() { DataFolder = dataFolder });
        var data = game.Data;
        while (true)
        {
            var saves = data.GetSocialSharingCount();
            Console.WriteLine(saves);
            Array.ForEach(game.Log.TakeProblems(), problem => Console.WriteLine($"{ProblemMark}{problem.ReplaceLineEndings(" | ")}"));

            // The balances move with the count, in the one write, as the kill run expects (see Expected).
            data.IncreaseCurrencyCount(CurrencyTypes.Coins, 1, isPremium: false);
            if (saves % 2 == 1)
                data.DecreaseCurrencyCount(CurrencyTypes.DartsBoosters, 1);
            data.IncreaseSocialSharingCountAndSave();
            if (data.GetSocialSharingCount() % 4 != 0)
                continue;

            Console.WriteLine(data.GetSocialSharingCount());
            data.SaveCurrentClassicLevelIndex(1 - data.GetCurrentClassicLevelIndex());
            game.Stage.SetFocused(!game.Stage.IsFocused);
            game.Finish(data.SaveVirtualPurchaseReceiptAsync($"BUY_COINS_{saves / 4 % 3}"));
        }
    }

    /// <summary>The balances of a save of so many of the victim's saves, from a start with these.</summary>
    public static Balances ExpectedBalances(int saves, Balances start) =>
        start with { Coins = start.Coins + saves, Darts = start.Darts - saves / 2 };

    /// <summary>
    /// How many purchases the saves from one count to another bring: one after each fourth, which is lost if the victim was
    /// killed between that save and its purchase.
    /// </summary>
    public static (int Fewest, int Most) PurchasesBetween(int fromSaves, int toSaves)
    {
        var most = toSaves / 4 - fromSaves / 4;
        return (most > 0 && toSaves % 4 == 0 ? most - 1 : most, most);
    }
}
