using Tambrel.Data.Structures;
using Tambrel.Testing;

namespace Tambrel.Soak;

/// <summary>A game that does nothing but save, and says so after each save, until it is killed.</summary>
internal static class Victim
{
    public const string Command = "victim";

    /// <summary>The share count numbers the saves. Between them every other file of the folder gets written too.</summary>
    public static int Run(string dataFolder)
    {
        var game = GameDriver.Launch(platform: new() { DataFolder = dataFolder });
        var data = game.Data;
        while (true)
        {
            var saves = data.GetSocialSharingCount();
            Console.WriteLine(saves);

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

    /// <summary>What a save of so many of the victim's saves holds, from a start with these balances and purchases.</summary>
    public static (Balances Balances, int FewestPurchases, int MostPurchases) Expected(int saves, Balances start, int purchases) =>
        (start with { Coins = start.Coins + saves, Darts = start.Darts - saves / 2 },
            purchases + (saves - 1) / 4, purchases + saves / 4);
}
