namespace Tambrel.Baker.Sounds;

/// <summary>The raw stuff of every sound: ringing partials, gliding tones and bands of noise, as mono samples.</summary>
internal static class Signal
{
    /// <summary>Soft voices have nothing above 16 kHz worth the bytes.</summary>
    public const int Rate = 32_000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>A struck body. A partial has a ratio to the pitch, a level, and the seconds it takes to fall to 1/e.</summary>
    public static float[] Ring(double hertz, double attack, params (double Ratio, double Level, double Decay)[] partials)
    {
        const double DecaysToSilence = 7;
        var samples = new float[Frames(partials.Max(partial => partial.Decay) * DecaysToSilence)];
        foreach (var (ratio, level, decay) in partials.Where(partial => partial.Ratio * hertz < Rate * 0.3))
        {
            var (turn, fall) = (Math.Tau * hertz * ratio / Rate, Math.Exp(-1 / (decay * Rate)));
            var amplitude = level;
            for (var i = 0; i < samples.Length && amplitude > 1e-6; i++, amplitude *= fall)
                samples[i] += (float)(amplitude * Math.Sin(turn * i));
        }

        return samples.Faded(attack, 0.01);
    }

    /// <summary>A tone with a hint of its octave, whose pitch is given for each moment from 0 to 1.</summary>
    public static float[] Tone(double seconds, Func<double, double> hertz)
    {
        var phase = 0.0;
        return Draw(seconds, t =>
        {
            phase += Math.Tau * hertz(t) / Rate;
            return Math.Sin(phase) + 0.12 * Math.Sin(2 * phase);
        });
    }

    /// <summary>Noise through a band that glides between two pitches. A higher resonance makes the band narrower.</summary>
    public static float[] Noise(double seconds, double fromHertz, double toHertz, double resonance, int seed = 1)
    {
        var random = new Random(seed);
        var (first, second) = (new BandPass(), new BandPass());
        return Draw(seconds, t =>
        {
            var hertz = Glide(fromHertz, toHertz, t);
            var band = second.Filter(first.Filter(random.NextDouble() * 2 - 1, hertz, resonance), hertz, resonance);

            // A narrow band lets less through; this keeps every band about as loud as a tone.
            return band * Math.Sqrt(Rate * resonance / hertz) * 0.7;
        });
    }

    /// <summary>The pitch at a moment from 0 to 1 of a slide that sounds even.</summary>
    public static double Glide(double from, double to, double t) => from * Math.Pow(to / from, t);

    /// <summary>Eases the samples in and out over the given seconds, in place.</summary>
    public static float[] Faded(this float[] samples, double attack, double release)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)(Ease(i / (attack * Rate)) * Ease((samples.Length - 1 - i) / (release * Rate)));
        return samples;
    }

    /// <summary>Rises for the given share of its length and dies away over the rest, in place.</summary>
    public static float[] Swelled(this float[] samples, double peakAt)
    {
        var seconds = (double)samples.Length / Rate;
        return samples.Faded(seconds * peakAt, seconds * (1 - peakAt));
    }

    /// <summary>A ringing note stopped by the hand after the given seconds.</summary>
    public static float[] Damped(this float[] samples, double seconds, double release) =>
        samples[..Math.Min(samples.Length, Frames(seconds + release))].Faded(1.0 / Rate, release);

    private static float[] Draw(double seconds, Func<double, double> sampleAt)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)sampleAt((double)i / samples.Length);
        return samples;
    }

    private static double Ease(double t) => t >= 1 ? 1 : t * t * (3 - 2 * t);

    /// <summary>A state-variable filter, which stays stable while its pitch moves.</summary>
    private sealed class BandPass
    {
        private double _band;
        private double _low;

        public double Filter(double input, double hertz, double resonance)
        {
            var g = Math.Tan(Math.PI * hertz / Rate);
            var band = (_band + g * (input - _low)) / (1 + g * (g + 1 / resonance));
            (_band, _low) = (2 * band - _band, _low + 2 * g * band);
            return band / resonance;
        }
    }
}
