using System.Diagnostics;
using Tambrel.Testing;

namespace Tambrel.Soak;

/// <summary>Kills one <see cref="Victim"/> after another in the same data folder, and starts the game after each.</summary>
internal static class KillRun
{
    private const int LongestLifeMilliseconds = 250;

    private static readonly SavedProgress Start = new(CompletedLevels: 12) { Coins = 250, Gems = 40, DartsBoosters = 100_000 };

    public static int Run(int times)
    {
        using var device = new HeadlessPlatform();
        var (player, levels, balances, purchases) = Begin(device);
        var savesAtLastStart = 0;

        var (inMidWrite, fromBackup, failures, found) = (0, 0, 0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            var drafts = Drafts(device);
            var (finished, victimsProblems) = KillWhileSaving(device.DataFolder);
            inMidWrite += Drafts(device).Except(drafts).Any() ? 1 : 0;

            using var game = GameDriver.Launch(platform: device);
            var (data, problems) = (game.Data, game.Log.TakeProblems());
            found = data.GetSocialSharingCount();
            fromBackup += problems.Length > 0 ? 1 : 0;

            // The save that was under way may have got through or not. Those before it must have, and nothing else changed.
            var expected = Victim.ExpectedBalances(found, balances);
            var (fewest, most) = Victim.PurchasesBetween(savesAtLastStart, found);
            var bought = data.GetVirtualPurchaseCount() - purchases;
            (savesAtLastStart, purchases) = (found, data.GetVirtualPurchaseCount());
            string[] faults =
            [
                .. Fault(found - finished is 0 or 1, $"save {finished} was finished; found {found}"),
                .. Fault(CompletedLevels.Of(data).IsSameAs(levels), $"{CompletedLevels.Of(data)} of {levels} are left"),
                .. Fault(game.SavedBalances == expected, $"the save holds {game.SavedBalances}, not {expected}"),
                .. Fault(game.FetchRemoteBalances() == expected, $"the service holds {game.FetchRemoteBalances()}"),
                .. Fault(bought >= fewest && bought <= most, $"{bought} purchases were recorded, not {fewest} to {most}"),
                .. Fault(game.Services.Authentication.PlayerId == player, $"{game.Services.Authentication.PlayerId} signed in"),
                .. TokenFaults(device, player),
                .. problems.Where(line => line.StartsWith("Error")),
                .. victimsProblems.Select(line => $"the victim logged: {line}"),
            ];
            if (faults.Length > 0)
            {
                Console.WriteLine($"FAULT at kill {kill}:");
                Array.ForEach(faults, fault => Console.WriteLine($"  {fault}"));
                Array.ForEach(problems, Console.WriteLine);
                failures++;
            }
        }

        Console.WriteLine(
            $"{times} kills in {found} saves: {inMidWrite} left a draft behind, {fromBackup} next starts logged a warning, "
            + $"{failures} faults.");
        return failures == 0 ? 0 : 1;
    }

    private static (string? Player, CompletedLevels Levels, Balances Balances, int Purchases) Begin(HeadlessPlatform device)
    {
        using var game = GameDriver.Launch(Start, device);
        return (game.Services.Authentication.PlayerId, CompletedLevels.Of(game.Data), game.SavedBalances,
            game.Data.GetVirtualPurchaseCount());
    }

    private static string[] Fault(bool holds, string otherwise) => holds ? [] : [otherwise];

    /// <summary>Each copy of the token, on its own, must still sign the same player in.</summary>
    private static IEnumerable<string> TokenFaults(HeadlessPlatform device, string? player) =>
        from file in new[] { "sign-in.token", "sign-in.token.spare" }
        let path = device.PathOf(file)
        let id = File.Exists(path) ? File.ReadLines(path).FirstOrDefault() : null
        where id != player
        select $"{file} names {id ?? "nobody"}";

    private static (string, DateTime)[] Drafts(HeadlessPlatform device) =>
        [.. Directory.GetFiles(device.DataFolder, "*.tmp").Select(path => (path, File.GetLastWriteTimeUtc(path)))];

    /// <returns>The number of the last save that the victim finished, and what its log said.</returns>
    private static (int Finished, string[] Problems) KillWhileSaving(string dataFolder)
    {
        using var victim = Process.Start(Myself([Victim.Command, dataFolder]))!;
        var firstLine = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The victim did not start.");
        if (victim.WaitForExit(Random.Shared.Next(LongestLifeMilliseconds)))
            throw new InvalidOperationException("The victim died by itself.");

        victim.Kill();
        victim.WaitForExit();
        var lines = $"{firstLine}\n{victim.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var problems = Array.FindAll(lines, line => line.StartsWith(Victim.ProblemMark, StringComparison.Ordinal));
        return (int.Parse(lines.Except(problems).Last()), [.. problems.Select(line => line[Victim.ProblemMark.Length..])]);
    }

    /// <summary>This tool again, whether it was started by its own name or as a library of the dotnet host.</summary>
    private static ProcessStartInfo Myself(string[] arguments)
    {
        var (host, library) = (Environment.ProcessPath!, typeof(KillRun).Assembly.Location);
        var isItself = Path.GetFileName(host) is var name
            && (name == Path.GetFileNameWithoutExtension(library) || name == Path.ChangeExtension(Path.GetFileName(library), "exe"));
        return new(host, isItself ? arguments : [library, .. arguments]) { RedirectStandardOutput = true };
    }
}
