using SkiaSharp;

namespace Tambrel.Baker.Maps;

/// <summary>The part of the globe that one country's map shows.</summary>
internal sealed class MapView
{
    public const int Width = 900;
    public const int Height = 500;

    // A view is as high as its country with a little to spare, and this much again, so small ones show more neighbours.
    private const float SurroundingsKm = 950;
    private const float Spare = 1.12f;
    private const float UsualGapKm = 400;

    private readonly Projection _projection;
    private readonly float _unitsPerKm;

    public MapView(string id, Atlas atlas, string[]? frame)
    {
        if (frame is { Length: not 4 } || frame?.Any(cell => cell != "" && !float.TryParse(cell, out _)) == true)
            throw new BakeException(id, "its row of map-frames.txt needs four cells, each a number or empty");

        Homeland = FindHomeland(id, atlas, Cell(3) ?? UsualGapKm);
        var centred = new Projection(Homeland[0].Centre);
        for (var pass = 0; pass < 3; pass++)
            centred = centred.MovedBy(Extent(centred).Middle);

        var extent = Extent(centred);
        _unitsPerKm = Height / (Cell(0) ?? Math.Max(extent.Height, extent.Width * Height / Width) * Spare + SurroundingsKm);
        _projection = centred.MovedBy(new(Cell(1) ?? 0, -Cell(2) ?? 0));

        float? Cell(int index) => float.TryParse(frame?[index], out var km) ? km : null;
    }

    public static SKRect Frame { get; } = SKRect.Create(Width, Height);

    /// <summary>The country's largest piece and all that is near it; far-off possessions do not count for the framing.</summary>
    public List<Landmass> Homeland { get; }

    public SKPoint ToMap(Place place)
    {
        var km = _projection.ToKm(place);
        return new(Width / 2f + km.X * _unitsPerKm, Height / 2f + km.Y * _unitsPerKm);
    }

    public bool MayShow(Landmass land) =>
        land.Centre.KmTo(_projection.Centre) - land.RadiusKm < float.Hypot(Width, Height) / 2 / _unitsPerKm;

    private SKRect Extent(Projection projection) => Homeland.SelectMany(land => land.Outline).Select(projection.ToKm).Bounds();

    private static List<Landmass> FindHomeland(string id, Atlas atlas, float widestGapKm)
    {
        var pieces = atlas.Land.FindAll(land => land.Owner == id);
        var mainland = pieces.MaxBy(land => land.Area) ?? throw new BakeException(id, "the atlas has no land for it");
        List<Landmass> homeland = [mainland];
        for (var next = 0; next < homeland.Count; next++)
            homeland.AddRange([.. pieces.Except(homeland).Where(land => land.GapKm(homeland[next]) < widestGapKm)]);
        return homeland;
    }
}
