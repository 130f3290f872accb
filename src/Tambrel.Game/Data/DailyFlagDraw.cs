namespace Tambrel.Data;

/// <summary>Chooses the level of a day. The days walk one fixed shuffle of all levels, so a flag stays away for months.</summary>
public static class DailyFlagDraw
{
    public static int GetLevelIndex(int dateSeed, int levelCount)
    {
        // System.Random may change between .NET versions, and every player must get the same flag.
        var shuffle = Enumerable.Range(0, levelCount).OrderBy(level => Scramble((ulong)level));
        return shuffle.ElementAt((int)((uint)dateSeed % levelCount));
    }

    /// <summary>Each step can be undone, so no two levels tie. Changing a constant changes every date's flag.</summary>
    private static ulong Scramble(ulong value)
    {
        for (var round = 0; round < 3; round++)
        {
            value = (value + 0x4D6F_7276_616E_6521) * 0xD6A3_41C9_7B58_E2F5;
            value ^= value >> 29;
        }

        return value;
    }
}
