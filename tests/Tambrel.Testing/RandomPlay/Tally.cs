namespace Tambrel.Testing.RandomPlay;

/// <summary>How far a random run has got, and how often it met each thing: proof that it did not sit in a menu.</summary>
public sealed class Tally
{
    private readonly SortedDictionary<string, long> _counts = new(StringComparer.Ordinal);

    public long Inputs { get; internal set; }

    /// <summary>Of game time.</summary>
    public double Seconds { get; internal set; }

    public IReadOnlyDictionary<string, long> Counts => _counts;

    internal void Count(string what, bool happened = true)
    {
        if (happened)
            _counts[what] = _counts.GetValueOrDefault(what) + 1;
    }
}
