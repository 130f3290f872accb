namespace Tambrel.Engine.Audio;

/// <summary>One of the mixer's players: it streams a clip a block at a time and resamples it to the mixer's rate.</summary>
internal sealed class Voice
{
    /// <summary>The most that a gain moves from one frame to the next: silence to full takes 12 ms, which is no click.</summary>
    private const float GainSlope = 1 / (0.012f * Mixer.SampleRate);

    private readonly short[] _block = new short[Adpcm.MaxBlockBytes * 2];
    private AudioClip _clip = null!;
    private WaveFile _file = null!;
    private int _blockIndex;
    private int _nextFrame;
    private double _speed;
    private double _phase;
    private float _gain;

    // The four frames round the playhead, which lies between the second and the third.
    private Vector2 _a, _b, _c, _d;

    /// <summary>None while the voice is free. A source that no longer plays is still fading out.</summary>
    public AudioSource? Source { get; private set; }

    /// <summary>Rises with every sound started, so the lowest is the oldest.</summary>
    public long Serial { get; private set; }

    public void Start(AudioSource source, AudioClip clip, WaveFile file, float trackGain, long serial)
    {
        Clear();
        var options = source.Options;
        var start = (long)Math.Max(0, (double)options.StartTime * file.SampleRate);
        (Source, Serial, _clip, _file) = (source, serial, clip, file);
        _nextFrame = (int)(options.Loop ? start % file.Frames : Math.Min(start, file.Frames));
        _speed = Math.Clamp(options.Pitch, 0.25, 4) * file.SampleRate / Mixer.SampleRate;
        _blockIndex = -1;
        _phase = 3;
        _a = _b = _c = _d = Vector2.Zero;

        // A clip's own attack is kept as it is; only a start in mid-wave needs easing in.
        _gain = start > 0 ? 0 : options.Volume * trackGain;
        source.IsPlaying = true;
    }

    public void AddTo(Span<Vector2> output, float trackGain)
    {
        try
        {
            Mix(output, Source!, trackGain);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ObjectDisposedException)
        {
            _clip.GiveUp(error);
            Clear();
        }
    }

    private void Mix(Span<Vector2> output, AudioSource source, float trackGain)
    {
        var target = source.IsPlaying ? source.Options.Volume * trackGain : 0;
        foreach (ref var frame in output)
        {
            for (; _phase >= 1; _phase--)
                (_a, _b, _c, _d) = (_b, _c, _d, ReadFrame(source.Options.Loop));

            _gain += Math.Clamp(target - _gain, -GainSlope, GainSlope);
            frame += Interpolate((float)_phase) * _gain;
            _phase += _speed;
        }

        if (_nextFrame >= _file.Frames + 3 || (!source.IsPlaying && _gain == 0))
            Clear();
    }

    private Vector2 Interpolate(float t) =>
        _b + 0.5f * t * (_c - _a + t * (2 * _a - 5 * _b + 4 * _c - _d + t * (3 * (_b - _c) + _d - _a)));

    private Vector2 ReadFrame(bool loop)
    {
        if (loop && _nextFrame == _file.Frames)
            _nextFrame = 0;
        var frame = _nextFrame++;
        if (frame >= _file.Frames)
            return Vector2.Zero;

        var (blockIndex, index) = Math.DivRem(frame, _file.FramesPerBlock);
        if (blockIndex != _blockIndex)
            _file.DecodeBlock(_blockIndex = blockIndex, _block);

        var first = index * _file.Channels;
        return new Vector2(_block[first], _block[first + _file.Channels - 1]) / short.MaxValue;
    }

    private void Clear()
    {
        Source?.IsPlaying = false;
        Source = null;
    }
}
