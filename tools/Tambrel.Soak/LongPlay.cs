/*
 * Plays each seed with a fresh random player and reports on it, then adds up what all the players
 * met. An InvalidOperationException counts as that seed's fault and the next seed still runs,
 * while any other exception ends the whole run. The result is the exit code: 0 without faults,
 * otherwise 1.
 */
using System.Diagnostics;
using Tambrel.Testing.RandomPlay;

namespace Tambrel.Soak;

/// <summary>Runs the random player with one seed after another, and prints what it met.</summary>
internal static class LongPlay
{
    public static int Run(long inputs, int[] seeds)
    {
        var (tallies, failures) = (new List<Tally>(), 0);
        foreach (var seed in seeds)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                using var player = new RandomPlayer(seed);
                // Listed before play starts, so that a seed that fails midway still has its tally
                // in the totals below.
                tallies.Add(player.Tally);
                player.Play(inputs);
                Console.WriteLine(
                    $"Seed {seed} held for {player.Tally.Inputs} inputs, {player.Tally.Seconds / 3600:F1} h of game time, in "
                    + $"{clock.Elapsed.TotalSeconds:F0} s; {GC.GetTotalMemory(forceFullCollection: true) >> 20} MB managed, "
                    + $"{Environment.WorkingSet >> 20} MB resident.");
            }
            catch (InvalidOperationException fault)
            {
                Console.WriteLine($"{fault.Message}\nFAULT {fault.InnerException}");
                failures++;
            }
        }

        foreach (var met in tallies.SelectMany(tally => tally.Counts).GroupBy(count => count.Key).OrderBy(met => met.Key))
            Console.WriteLine($"{met.Sum(count => count.Value),10}  {met.Key}");
        Console.WriteLine($"{tallies.Sum(tally => tally.Inputs)} inputs, {failures} faults.");
        return failures == 0 ? 0 : 1;
    }
}
