/*
 * Renders each piece to samples, brings it to its target loudness and writes it as a WAV file.
 * Write measures the mix with Loudest, applies one gain and checks the peaks before it saves. A
 * piece that fails stops the bake, and the files written before it stay.
 */
namespace Tambrel.Baker.Sounds;

/// <summary>Plays the music and the effects into content/sounds, each at its set loudness, so the game needs no trims.</summary>
internal static class SoundBaker
{
    /// <summary>
    /// About 0.79 of full scale.
    /// </summary>
    private const double PeakLimit = -2;

    public static void Bake(Workspace workspace)
    {
        Write(workspace, "music-title", Music.Title(), loudness: -21, window: 3);
        Write(workspace, "music-in-game", Music.InGame(), loudness: -25, window: 3);
        Write(workspace, "music-level-complete", Music.LevelComplete(), loudness: -21, window: 3);
        Write(workspace, "reward-stinger", Music.RewardStinger(), loudness: -17, window: 0.4);
        foreach (var effect in Effects.All)
        {
            // A fresh tape for each effect keeps one sound out of the next.
            var tape = new Tape(stereo: false, roomSeconds: Math.Clamp(effect.Seconds, 0.3, 1.2));
            effect.Play(tape);
            Write(workspace, effect.Name, tape.MixDown(effect.Seconds, wetness: 0.13), effect.Loudness, window: 0.1);
        }
    }

    private static void Write(Workspace workspace, string name, float[][] channels, double loudness, double window)
    {
        // One gain for all channels keeps the stereo balance.
        var gain = (float)(Signal.Gain(loudness) / channels.Average(channel => Loudest(channel, Signal.Frames(window))));
        float[][] levelled = [.. channels.Select(channel => Array.ConvertAll(channel, sample => sample * gain))];
        // Too sharp a peak is refused, not clipped; a lower loudness or a softer attack lets it
        // pass.
        if (levelled.Max(channel => channel.Max(Math.Abs)) > Signal.Gain(PeakLimit))
            throw new BakeException(name, $"at {loudness} dB it peaks above {PeakLimit} dB");

        File.WriteAllBytes(workspace.Content($"sounds/{name}.wav"), WaveWriter.Encode(Signal.Rate, levelled));
    }

    /// <summary>The level of the loudest stretch, weighted roughly as the ear hears: less bass, more treble.</summary>
    private static double Loudest(float[] samples, int window)
    {
        var energies = new double[samples.Length];
        double bass = 0, body = 0, sum = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            bass += 0.02 * (samples[i] - bass);
            body += 0.3 * (samples[i] - body);
            energies[i] = Math.Pow(samples[i] - bass + 0.6 * (samples[i] - body), 2);
            // A running sum: once the window is full, the energy that leaves it is taken off, so
            // each step costs the same however long the window is.
            sum += energies[i] - (i < window ? 0 : energies[i - window]);
            most = Math.Max(most, sum);
        }

        return Math.Sqrt(most / window);
    }
}
