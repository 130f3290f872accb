using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>Chooses the wrong colours that each difficulty adds to a flag's palette.</summary>
internal static class Decoys
{
    private const int PaletteSize = 12;
    private const float PlainlyDifferent = 32;

    // Everyday flag colours come first and rare ones last. Most come in several shades, so that a player cannot learn to
    // know a decoy by its shade.
    private static readonly string[][] Tiers =
    [
        [
            "#CE1126 #D52B1E #E30A17", "#FFFFFF", "#0038A8 #003893 #0B4EA2", "#FCD116 #FFCE00 #FEDD00",
            "#007A3D #009543 #008751", "#000000",
        ],
        ["#75AADB #5EB6E4 #41B6E6", "#FF7900 #F77F00 #FF883E", "#8A1538 #7B1730"],
        ["#7AC943 #8CD250", "#7B3FA0 #9B4FB0", "#00A0A0"],
        ["#F49AC1", "#8C8C8C"],
    ];

    public static SKColor[][] Choose(string flagId, SKColor[] right)
    {
        int[] sizes = right.Length switch
        {
            <= 3 => [2, 3, 5, 7],
            <= 5 => [1, 2, 4, 6],
            _ => [1, 2, 3, PaletteSize - right.Length],
        };

        var random = new Random(flagId[0] * 7919 + flagId[1] * 104729);
        var decoys = new List<SKColor>();
        foreach (var (rank, tier) in Tiers.Index())
        {
            foreach (var shades in tier.OrderBy(_ => random.Next()))
            {
                var candidates = shades.Split(' ').Select(SKColor.Parse).OrderBy(_ => random.Next());
                decoys.AddRange(candidates.Where(shade => IsFair(shade, mayShareFamily: rank >= 2)).Take(1));
            }
        }

        if (decoys.Count < sizes[^1] || sizes[^1] <= sizes[^2])
            throw new BakeException(flagId, "its colours leave no room for four rising lists of decoys");
        return [.. sizes.Select(size => decoys[..size].ToArray())];

        bool IsFair(SKColor shade, bool mayShareFamily) =>
            right.Concat(decoys).All(other => shade.DistanceTo(other) >= PlainlyDifferent)
            && (mayShareFamily || right.All(color => color.Family != shade.Family));
    }
}
