using Tambrel.Soak;

return args switch
{
    ["play", var inputs, .. var seeds] when seeds.Length > 0 => LongPlay.Run(long.Parse(inputs), [.. seeds.Select(int.Parse)]),
    ["kill", var times] => KillRun.Run(int.Parse(times)),
    [Victim.Command, var dataFolder] => Victim.Run(dataFolder),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Tries to break the game, for longer than a test may. It ends with 0 if the game held.
          play INPUTS SEED...   the random player gives so many inputs with each seed, from a first start
          kill TIMES            a game that is saving is killed at a random moment, and started again
        """);
    return 2;
}
