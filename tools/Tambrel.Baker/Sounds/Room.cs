namespace Tambrel.Baker.Sounds;

/// <summary>Reverberation: eight delay lines that feed one another and lose their treble as they go round.</summary>
internal static class Room
{
    /// <summary>In frames. They are prime, so that no two echoes keep falling together.</summary>
    private static readonly int[] Delays = [601, 743, 887, 1051, 1223, 1427, 1637, 1901];

    /// <summary>Adds the echoes of <paramref name="send"/>, which fall by 60 dB in the given seconds, to the channels.</summary>
    public static void Add(float[] send, double seconds, float[][] channels)
    {
        var input = Diffuse(Diffuse(Diffuse(send, 113), 271), 419);
        var lines = Delays.Select(delay => new double[delay]).ToArray();
        var losses = Delays.Select(delay => Signal.Gain(-60.0 * delay / Signal.Rate / seconds)).ToArray();
        var echoes = new double[lines.Length];
        var rumble = 0.0;
        for (var i = 0; i < input.Length; i++)
        {
            var shared = 0.0;
            for (var line = 0; line < lines.Length; line++)
            {
                echoes[line] += 0.6 * (lines[line][i % Delays[line]] * losses[line] - echoes[line]);
                shared += echoes[line] * 2 / lines.Length;
            }

            rumble += 0.04 * (input[i] - rumble);
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line][i % Delays[line]] = input[i] - rumble + echoes[(line + 3) % lines.Length] - shared;
                channels[line % channels.Length][i] += (float)(echoes[line] * (line % 4 < 2 ? 0.3 : -0.3));
            }
        }
    }

    /// <summary>An all-pass filter, which smears each attack so that the first echoes don't rattle.</summary>
    private static float[] Diffuse(float[] input, int delay)
    {
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
            output[i] = -0.6f * input[i] + (i < delay ? 0 : input[i - delay] + 0.6f * output[i - delay]);
        return output;
    }
}
