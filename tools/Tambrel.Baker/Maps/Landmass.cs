namespace Tambrel.Baker.Maps;

/// <summary>One connected piece of a country, bounded by arcs that it shares with its neighbours.</summary>
internal sealed record Landmass(string Owner, int[] Arcs, Place[] Outline)
{
    public Place Centre { get; } = Mean(Outline);

    public double RadiusKm { get; } = Outline.Max(Mean(Outline).KmTo);

    /// <summary>In no particular unit: only for telling the mainland from the islands.</summary>
    public double Area { get; } = Math.Abs(Outline.Zip(Outline.Skip(1), (a, b) => a.Cross(b)).Sum(Mean(Outline).Dot));

    /// <summary>The distance between the circles round the two pieces, which is never more than that between them.</summary>
    public double GapKm(Landmass other) => Centre.KmTo(other.Centre) - RadiusKm - other.RadiusKm;

    private static Place Mean(Place[] places) => places.Aggregate((sum, place) => sum + place).Normalised();
}
