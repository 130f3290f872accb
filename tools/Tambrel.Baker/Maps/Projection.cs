using SkiaSharp;

namespace Tambrel.Baker.Maps;

/// <summary>The azimuthal equidistant projection round one place, north up: little distortion even across Russia.</summary>
internal sealed class Projection
{
    private readonly Place _east;
    private readonly Place _north;

    public Projection(Place centre)
    {
        Centre = centre;
        _east = new Place(0, 0, 1).Cross(centre).Normalised();
        _north = centre.Cross(_east);
    }

    public Place Centre { get; }

    /// <summary>Kilometres east and south of the centre.</summary>
    public SKPoint ToKm(Place place)
    {
        var (east, north) = (place.Dot(_east), place.Dot(_north));
        var factor = Centre.KmTo(place) / Math.Max(double.Hypot(east, north), 1e-9);
        return new((float)(east * factor), (float)(-north * factor));
    }

    /// <summary>The projection round the place that lies so many kilometres east and south of the centre.</summary>
    public Projection MovedBy(SKPoint km)
    {
        if (km.IsEmpty)
            return this;
        var (sin, cos) = Math.SinCos(km.Length / Place.EarthRadiusKm);
        return new(Centre * cos + (_east * km.X + _north * -km.Y) * (sin / km.Length));
    }
}
