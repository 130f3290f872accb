using System.Diagnostics;
using System.Globalization;
using Tambrel.Services.Analytics;
using Tambrel.Testing;

namespace Tambrel.Soak;

/// <summary>
/// Kills one <see cref="Victim"/> after another in the same data folder, and starts the game after each: at a random
/// moment, or during a purchase, or during a win. The moments come from a seeded random, so that a run can be repeated.
/// </summary>
internal static class KillRun
{
    private const int LongestLifeMilliseconds = 250;

    /// <summary>How long after it says so the victim may be killed during a purchase, and during a win, which is longer.</summary>
    private const int LongestPurchaseMilliseconds = 150;

    private const int LongestWinMilliseconds = 900;

    private static readonly SavedProgress Start =
        new(CompletedLevels: 12) { Coins = 250, Gems = 100_000, DartsBoosters = 100_000 };

    private enum Moment { Any, Purchase, Win }

    public static int Run(int times, int? seed)
    {
        seed ??= Random.Shared.Next();
        Console.WriteLine($"Kill run seed {seed}.");
        var random = new Random(seed.Value);
        var clock = Stopwatch.StartNew();

        using var device = new HeadlessPlatform();
        var (player, levels, balances, purchases, packs) = Begin(device);
        var (savesAtLastStart, packsBought, pay) = (0, 0, (Coins: 0L, Gems: 0L));

        var (inMidWrite, fromBackup, inPurchase, inWin, failures, found) = (0, 0, 0, 0, 0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            var drafts = Drafts(device);
            var moment = random.Next(10) switch { < 4 => Moment.Any, < 7 => Moment.Purchase, _ => Moment.Win };
            var life = KillWhileSaving(device.DataFolder, moment, random);
            inMidWrite += Drafts(device).Except(drafts).Any() ? 1 : 0;
            inPurchase += life.IsBuying ? 1 : 0;
            inWin += life.WinUnderWay != null ? 1 : 0;

            using var game = GameDriver.Launch(platform: device);
            var (data, problems) = (game.Data, game.Log.TakeProblems());
            game.WaitForEconomy();
            problems = [.. problems, .. game.Log.TakeProblems()];
            found = data.GetSocialSharingCount();
            fromBackup += problems.Length > 0 ? 1 : 0;

            // The step that was under way may have got through or not. Those before it must have, and nothing else changed.
            var (packsNow, levelsNow) = (data.GetCoinPurchaseCount() - packs, CompletedLevels.Of(data));
            var (newPacks, newWins) = (packsNow - packsBought, levelsNow.Count - levels.Count);
            var isPackInRange = newPacks >= life.PacksBought && newPacks <= life.PacksBought + (life.IsBuying ? 1 : 0);
            var wins = life.WinsDone.Concat(life.WinUnderWay is { } win ? [win] : []).ToArray();
            var isWinInRange = newWins >= life.WinsDone.Count && newWins <= wins.Length;
            foreach (var (coins, gems) in wins.Take(Math.Clamp(newWins, 0, wins.Length)))
                pay = (pay.Coins + coins, pay.Gems + gems);
            packsBought = packsNow;

            var expected = Victim.ExpectedBalances(found, packsBought, pay, balances);
            var (fewest, most) = Victim.PurchasesBetween(savesAtLastStart, found);
            var recorded = data.GetVirtualPurchaseCount() - purchases - newPacks;
            var events = SpendingEvents(device);
            (savesAtLastStart, purchases) = (found, data.GetVirtualPurchaseCount());
            string[] faults =
            [
                .. Fault(found - life.Finished is 0 or 1, $"save {life.Finished} was finished; found {found}"),
                .. Fault(isPackInRange, $"{newPacks} coin packs were bought, not {life.PacksBought} or one more under way"),
                .. Fault(isWinInRange && levelsNow.Includes(levels), $"{levelsNow} after {levels} and {wins.Length} wins"),
                .. Fault(game.SavedBalances == expected, $"the save holds {game.SavedBalances}, not {expected}"),
                .. Fault(game.FetchRemoteBalances() == expected, $"the service holds {game.FetchRemoteBalances()}"),
                .. Fault(recorded >= fewest && recorded <= most, $"{recorded} purchases were recorded, not {fewest} to {most}"),
                .. Fault(events <= packsBought, $"{events} purchase events for {packsBought} coin packs"),
                .. Fault(game.Services.Authentication.PlayerId == player, $"{game.Services.Authentication.PlayerId} signed in"),
                .. TokenFaults(device, player),
                .. problems.Where(line => line.StartsWith("Error")),
                .. life.Problems.Select(line => $"the victim logged: {line}"),
            ];
            levels = levelsNow;
            if (faults.Length > 0)
            {
                Console.WriteLine($"FAULT at kill {kill} ({moment}):");
                Array.ForEach(faults, fault => Console.WriteLine($"  {fault}"));
                Array.ForEach(problems, Console.WriteLine);
                Console.WriteLine($"  the victim said: {string.Join(", ", life.Said)}");
                failures++;
            }
        }

        Console.WriteLine(
            $"{times} kills in {found} saves, {packsBought} coin packs and {levels.Count - Start.CompletedLevels} wins, "
            + $"in {clock.Elapsed.TotalSeconds:F0} s: {inMidWrite} left a draft behind, {inPurchase} during a purchase, "
            + $"{inWin} during a win; {fromBackup} next starts logged a warning; {failures} faults.");
        return failures == 0 ? 0 : 1;
    }

    private static (string? Player, CompletedLevels Levels, Balances Balances, int Purchases, int Packs) Begin(
        HeadlessPlatform device)
    {
        using var game = GameDriver.Launch(Start, device);
        game.WaitForEconomy();
        return (game.Services.Authentication.PlayerId, CompletedLevels.Of(game.Data), game.SavedBalances,
            game.Data.GetVirtualPurchaseCount(), game.Data.GetCoinPurchaseCount());
    }

    private static string[] Fault(bool holds, string otherwise) => holds ? [] : [otherwise];

    /// <summary>Each copy of the token, on its own, must still sign the same player in.</summary>
    private static IEnumerable<string> TokenFaults(HeadlessPlatform device, string? player) =>
        from file in new[] { "sign-in.token", "sign-in.token.spare" }
        let path = device.PathOf(file)
        let id = File.Exists(path) ? File.ReadLines(path).FirstOrDefault() : null
        where id != player
        select $"{file} names {id ?? "nobody"}";

    /// <summary>What analytics heard of the coin pack's purchases: never more than were made.</summary>
    private static int SpendingEvents(HeadlessPlatform device) => File.Exists(device.PathOf("analytics.jsonl"))
        ? File.ReadLines(device.PathOf("analytics.jsonl")).Count(line =>
            line.Contains($"\"{StandardEvents.SpendVirtualCurrency}\"") && line.Contains("\"BUY_COINS_0\""))
        : 0;

    private static (string, DateTime)[] Drafts(HeadlessPlatform device) =>
        [.. Directory.GetFiles(device.DataFolder, "*.tmp").Select(path => (path, File.GetLastWriteTimeUtc(path)))];

    /// <summary>Starts a victim and kills it at a moment of the kind asked for, or at any moment if that does not come.</summary>
    private static Life KillWhileSaving(string dataFolder, Moment moment, Random random)
    {
        using var victim = Process.Start(Myself([Victim.Command, dataFolder]))!;
        var lines = new List<string>();
        var reader = Task.Run(() =>
        {
            while (victim.StandardOutput.ReadLine() is { } line)
            {
                lock (lines)
                    lines.Add(line);
            }
        });

        var mark = moment switch { Moment.Purchase => Victim.BuyMark, Moment.Win => Victim.WinMark, _ => null };
        var (waited, delay) = (Stopwatch.StartNew(), random.Next(moment switch
        {
            Moment.Purchase => LongestPurchaseMilliseconds,
            Moment.Win => LongestWinMilliseconds,
            _ => LongestLifeMilliseconds,
        }));
        while (!Said(line => mark == null ? line.Length > 0 : line.StartsWith(mark, StringComparison.Ordinal)))
        {
            if (victim.HasExited)
                throw new InvalidOperationException("The victim died by itself.");
            if (waited.Elapsed > TimeSpan.FromSeconds(30))
                throw new InvalidOperationException($"The victim never said \"{mark ?? "anything"}\".");
            Thread.Sleep(1);
        }

        if (victim.WaitForExit(delay))
            throw new InvalidOperationException("The victim died by itself.");

        victim.Kill();
        victim.WaitForExit();
        reader.Wait();
        return Life.Of(lines);

        bool Said(Func<string, bool> what)
        {
            lock (lines)
                return lines.Exists(line => what(line));
        }
    }

    /// <summary>This tool again, whether it was started by its own name or as a library of the dotnet host.</summary>
    private static ProcessStartInfo Myself(string[] arguments)
    {
        var (host, library) = (Environment.ProcessPath!, typeof(KillRun).Assembly.Location);
        var isItself = Path.GetFileName(host) is var name
            && (name == Path.GetFileNameWithoutExtension(library) || name == Path.ChangeExtension(Path.GetFileName(library), "exe"));
        return new(host, isItself ? arguments : [library, .. arguments]) { RedirectStandardOutput = true };
    }

    /// <summary>What one victim said before it was killed.</summary>
    /// <param name="Finished">The number of the last save that it finished.</param>
    /// <param name="PacksBought">The coin packs that it bought to the end.</param>
    /// <param name="IsBuying">Whether it was killed while buying one more.</param>
    /// <param name="WinsDone">What each win that it finished was to pay, in order.</param>
    /// <param name="WinUnderWay">What the win during which it was killed was to pay.</param>
    private sealed record Life(
        int Finished, int PacksBought, bool IsBuying, List<(long Coins, long Gems)> WinsDone,
        (long Coins, long Gems)? WinUnderWay, string[] Problems)
    {
        public required IReadOnlyList<string> Said { get; init; }

        public static Life Of(List<string> said)
        {
            var problems = said.FindAll(line => line.StartsWith(Victim.ProblemMark, StringComparison.Ordinal));
            var steps = said.Where(line => !line.StartsWith(Victim.ProblemMark, StringComparison.Ordinal));
            var (finished, packs, wins) = (0, 0, new List<(long, long)>());
            string? underWay = null;
            foreach (var line in steps)
            {
                if (int.TryParse(line, CultureInfo.InvariantCulture, out var saves))
                {
                    (finished, packs) = (saves, packs + (underWay == Victim.BuyMark ? 1 : 0));
                    if (underWay?.StartsWith(Victim.WinMark, StringComparison.Ordinal) == true)
                        wins.Add(PayOf(underWay));
                    underWay = null;
                }
                else
                {
                    underWay = line;
                }
            }

            return new(
                finished, packs, underWay == Victim.BuyMark, wins,
                underWay?.StartsWith(Victim.WinMark, StringComparison.Ordinal) == true ? PayOf(underWay) : null,
                [.. problems.Select(line => line[Victim.ProblemMark.Length..])])
            { Said = said };
        }

        private static (long, long) PayOf(string line) =>
            line.Split(' ') is [_, var coins, var gems]
                ? (long.Parse(coins, CultureInfo.InvariantCulture), long.Parse(gems, CultureInfo.InvariantCulture))
                : throw new FormatException($"\"{line}\" is no win.");
    }
}
