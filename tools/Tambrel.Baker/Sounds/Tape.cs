namespace Tambrel.Baker.Sounds;

/// <summary>A recording in the making: sounds are laid on it at their times, then it is mixed down in a room.</summary>
internal sealed class Tape(bool stereo, double roomSeconds)
{
    private readonly List<(int Start, float[] Samples, double Level, double Pan)> _takes = [];

    /// <summary>Lays a sound down. The pan runs from -1 on the left to 1 on the right.</summary>
    public Tape Add(double time, float[] samples, double level = 1, double pan = 0)
    {
        _takes.Add((Signal.Frames(time), samples, level, pan));
        return this;
    }

    /// <summary>Plays named notes one after another, <paramref name="gap"/> seconds apart.</summary>
    public Tape Run(double time, Instrument instrument, string notes, double gap = 0, double level = 1, double pan = 0)
    {
        foreach (var (index, name) in notes.Split(' ').Index())
            Add(time + index * gap, instrument(Note.Hertz(name)), level, pan);
        return this;
    }

    /// <summary>A sound that ends: whatever still rings is eased out over its last part.</summary>
    public float[][] MixDown(double seconds, double wetness) =>
        [.. Mix(Signal.Frames(seconds), wetness).Select(channel => channel.Faded(0.0005, seconds * 0.4))];

    /// <summary>A sound that repeats: whatever rings past the end is laid over the start, so there is no join to hear.</summary>
    public float[][] MixLoop(double seconds, double wetness)
    {
        var frames = Signal.Frames(seconds);
        var twice = Mix(frames * 2, wetness);
        return [.. twice.Select(channel => channel[..frames].Zip(channel[frames..], (a, b) => a + b).ToArray())];
    }

    private float[][] Mix(int frames, double wetness)
    {
        float[][] channels = stereo ? [new float[frames], new float[frames]] : [new float[frames]];
        var send = new float[frames];
        foreach (var (start, samples, level, pan) in _takes)
        {
            Lay(send, start, samples, level * wetness);
            foreach (var (side, channel) in channels.Index())
                Lay(channel, start, samples, level * Math.Sqrt(1 + (side == 0 ? -pan : pan)));
        }

        Room.Add(send, roomSeconds, channels);
        foreach (var channel in channels)
            RemoveOffset(channel);
        return channels;
    }

    private static void Lay(float[] channel, int start, float[] samples, double level)
    {
        for (var i = 0; i < samples.Length && start + i < channel.Length; i++)
            channel[start + i] += (float)(samples[i] * level);
    }

    private static void RemoveOffset(float[] channel)
    {
        var offset = 0f;
        foreach (ref var sample in channel.AsSpan())
        {
            offset += 0.005f * (sample - offset);
            sample -= offset;
        }
    }
}
