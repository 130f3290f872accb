/*
 * Picks a run from the command line and returns its exit code. The victim command is the one that
 * the kill run passes when it starts this program again as a child process.
 */
using Tambrel.Soak;

// Without a seed, "play" falls through to the usage text, but a number that does not parse throws.
return args switch
{
    ["play", var inputs, .. var seeds] when seeds.Length > 0 => LongPlay.Run(long.Parse(inputs), [.. seeds.Select(int.Parse)]),
    ["kill", var times] => KillRun.Run(int.Parse(times), seed: null),
    ["kill", var times, var seed] => KillRun.Run(int.Parse(times), int.Parse(seed)),
    [Victim.Command, var dataFolder] => Victim.Run(dataFolder),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Tries to break the game, for longer than a test may. It ends with 0 if the game held.
          play INPUTS SEED...   the random player gives so many inputs with each seed, from a first start
          kill TIMES [SEED]     a game that saves, buys and wins is killed at a random moment, and started again;
                                the moments follow the seed, which is printed, and a new one when none is given
        """);
    return 2;
}
