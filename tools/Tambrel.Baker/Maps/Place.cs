/*
 * Does the geometry of the globe with plain vectors, so longitudes 190 and -170 give the same
 * place up to rounding. Sums and products are generally not of unit length and need Normalised
 * before they serve as places again.
 */
namespace Tambrel.Baker.Maps;

/// <summary>A point on the globe as a unit vector, for which the antimeridian is nothing special.</summary>
internal readonly record struct Place(double X, double Y, double Z)
{
    public const double EarthRadiusKm = 6371;

    public static Place At(double longitude, double latitude)
    {
        var (sinLongitude, cosLongitude) = double.SinCosPi(longitude / 180);
        var (sinLatitude, cosLatitude) = double.SinCosPi(latitude / 180);
        return new(cosLatitude * cosLongitude, cosLatitude * sinLongitude, sinLatitude);
    }

    public static Place operator +(Place a, Place b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Place operator *(Place a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public double Dot(Place other) => X * other.X + Y * other.Y + Z * other.Z;

    public Place Cross(Place other) => new(Y * other.Z - Z * other.Y, Z * other.X - X * other.Z, X * other.Y - Y * other.X);

    public Place Normalised() => this * (1 / Math.Sqrt(Dot(this)));

    /// <summary>
    /// The angle between two unit vectors times the radius. Rounding can push the product just past
    /// 1, where Acos would give NaN, hence the clamp.
    /// </summary>
    public double KmTo(Place other) => Math.Acos(Math.Clamp(Dot(other), -1, 1)) * EarthRadiusKm;
}
