using static Tambrel.Baker.Sounds.Signal;

namespace Tambrel.Baker.Sounds;

/// <summary>Makes one note of the given pitch.</summary>
internal delegate float[] Instrument(double hertz);

/// <summary>The band: wood, metal and gut, all played softly.</summary>
internal static class Instruments
{
    public static float[] Marimba(double hertz)
    {
        var decay = 0.24 * Math.Pow(440 / hertz, 0.55);
        return Ring(hertz, 0.002, (1, 1, decay), (2, 0.04, decay / 2), (3.98, 0.36, decay / 4), (9.2, 0.08, 0.012));
    }

    /// <summary>The second partial is a shade sharp of the first, and their slow beating is the shimmer.</summary>
    public static float[] Vibraphone(double hertz) =>
        Ring(hertz, 0.005, (1, 0.85, 0.85), (1 + 3.6 / hertz, 0.13, 1), (2, 0.05, 0.4), (4, 0.22, 0.2), (10, 0.03, 0.03));

    public static float[] Kalimba(double hertz) =>
        Ring(hertz, 0.002, (1, 1, 0.3), (2, 0.16, 0.14), (3, 0.08, 0.1), (5.9, 0.18, 0.02));

    public static float[] Chime(double hertz) =>
        Ring(hertz, 0.0015, (1, 1, 0.3), (2, 0.18, 0.18), (2.76, 0.09, 0.07), (4.01, 0.06, 0.08), (5.4, 0.03, 0.025));

    public static float[] Ukulele(double hertz) => Pluck(hertz, 0.003, decay: 0.36, place: 0.21, softness: 1.05);

    public static float[] Harp(double hertz) => Pluck(hertz, 0.005, decay: 0.8, place: 0.3, softness: 1.4);

    /// <summary>Strong in its second and third partials, which are all that a laptop's speakers can give of it.</summary>
    public static float[] Bass(double hertz) =>
        Ring(hertz, 0.008, (1, 1, 0.75), (2, 0.55, 0.42), (3, 0.24, 0.22), (4, 0.1, 0.12), (5, 0.04, 0.07));

    public static float[] Pad(double hertz) =>
        Ring(hertz, 0.7, (1, 0.7, 3), (1.003, 0.3, 3), (1.997, 0.2, 2.4), (2.002, 0.14, 2.4), (3.001, 0.06, 1.8));

    public static float[] Woodblock(double hertz) =>
        Ring(hertz, 0.0008, (1, 1, 0.02), (1.58, 0.35, 0.011), (2.57, 0.2, 0.006), (4.2, 0.07, 0.004));

    /// <summary>A drop of water: a short blip that bends up to its pitch.</summary>
    public static float[] Bubble(double hertz) => Tone(0.085, t => hertz * (1 - 0.45 * Math.Exp(-7 * t))).Swelled(0.06);

    /// <summary>A soft drum, whose pitch falls as the skin settles.</summary>
    public static float[] Drum(double hertz) => Tone(0.16, t => hertz * (1 + 1.1 * Math.Exp(-9 * t))).Swelled(0.02);

    public static float[] Shaker(int seed) => Noise(0.075, 5200, 6400, 1.6, seed).Swelled(0.18);

    public static float[] Snap(int seed) => Noise(0.07, 2100, 1500, 1.3, seed).Swelled(0.03);

    /// <summary>A string plucked at a share of its length. Higher partials start weaker and die sooner.</summary>
    private static float[] Pluck(double hertz, double attack, double decay, double place, double softness) =>
        Ring(hertz, attack,
        [
            .. Enumerable.Range(1, 12).Select(n =>
                (n * (1 + 0.0001 * n * n), Math.Sin(Math.PI * n * place) / Math.Pow(n, softness), decay / Math.Pow(n, 0.75))),
        ]);
}
