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
        while (true)
        {
            Console.WriteLine(game.Data.GetSocialSharingCount());
            game.Data.IncreaseSocialSharingCountAndSave();
            if (game.Data.GetSocialSharingCount() % 4 != 0)
                continue;

            Console.WriteLine(game.Data.GetSocialSharingCount());
            game.Data.SaveCurrentClassicLevelIndex(1 - game.Data.GetCurrentClassicLevelIndex());
            game.Stage.SetFocused(!game.Stage.IsFocused);
            game.Finish(game.Data.SavePurchaseReceiptsAsync());
        }
    }
}
