using System.Diagnostics;
using Tambrel.Testing;

namespace Tambrel.Soak;

/// <summary>Kills one <see cref="Victim"/> after another in the same data folder, and starts the game after each.</summary>
internal static class KillRun
{
    private const int CompletedLevels = 12;
    private const int LongestLifeMilliseconds = 250;

    public static int Run(int times)
    {
        using var device = new HeadlessPlatform();
        GameDriver.Launch(new(CompletedLevels), device).Dispose();

        var (inMidWrite, fromBackup, failures, found) = (0, 0, 0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            var drafts = Drafts(device);
            var finished = KillWhileSaving(device.DataFolder);
            inMidWrite += Drafts(device).Except(drafts).Any() ? 1 : 0;

            using var game = GameDriver.Launch(platform: device);
            var (levels, problems) = (game.Data.GetUniqueCompletedClassicLevelCount(), game.Log.TakeProblems());
            found = game.Data.GetSocialSharingCount();
            fromBackup += problems.Length > 0 ? 1 : 0;

            // The save that was under way may have got through or not. Those before it must have.
            if (found - finished is not (0 or 1) || levels != CompletedLevels || problems.Any(line => line.StartsWith("Error")))
            {
                Console.WriteLine($"FAULT at kill {kill}: save {finished} was finished; found {found}, with {levels} levels.");
                Array.ForEach(problems, Console.WriteLine);
                failures++;
            }
        }

        Console.WriteLine(
            $"{times} kills in {found} saves: {inMidWrite} left a draft behind, {fromBackup} next starts logged a warning, "
            + $"{failures} faults.");
        return failures == 0 ? 0 : 1;
    }

    private static (string, DateTime)[] Drafts(HeadlessPlatform device) =>
        [.. Directory.GetFiles(device.DataFolder, "*.tmp").Select(path => (path, File.GetLastWriteTimeUtc(path)))];

    /// <returns>The number of the last save that the victim finished.</returns>
    private static int KillWhileSaving(string dataFolder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Victim.Command, dataFolder]);
        start.RedirectStandardOutput = true;
        using var victim = Process.Start(start)!;
        var firstLine = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The victim did not start.");
        if (victim.WaitForExit(Random.Shared.Next(LongestLifeMilliseconds)))
            throw new InvalidOperationException("The victim died by itself.");

        victim.Kill();
        victim.WaitForExit();
        var output = $"{firstLine}\n{victim.StandardOutput.ReadToEnd()}";
        return int.Parse(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }
}
