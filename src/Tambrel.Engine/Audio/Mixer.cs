using System.Runtime.InteropServices;

namespace Tambrel.Engine.Audio;

/// <summary>
/// Plays clips on tracks. The game drives it from the frame loop while the sound device pulls <see cref="Render"/> from
/// its own thread. Without a device nothing is decoded, and new sounds take the places of old ones.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>One sound more than this fades out the oldest effect.</summary>
    public const int MaxSounds = 24;

    private const int VoicesForFadingOut = 8;
    private const float LimiterKnee = 0.8f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly float[] _volumes = [1, 1, 1, 1, 1];
    private readonly bool[] _muted = new bool[5];
    private long _started;

    /// <summary>The sounds that play now, muted or not, oldest first.</summary>
    public IReadOnlyList<AudioSource> Playing
    {
        get
        {
            lock (_lock)
                return [.. PlayingVoices.OrderBy(voice => voice.Serial).Select(voice => voice.Source!)];
        }
    }

    private IEnumerable<Voice> PlayingVoices => _voices.Where(voice => voice.Source is { IsPlaying: true });

    /// <summary>Plays a clip once. Interface sounds outlive the scene, since a press is often what ends it.</summary>
    public AudioSource Play(AudioClip clip, Track track = Track.Sfx, float volume = 1, float pitch = 1) =>
        Play(clip, new PlayOptions { Track = track, Volume = volume, Pitch = pitch, Persistent = track == Track.UI });

    public AudioSource Play(AudioClip clip, PlayOptions options)
    {
        var source = new AudioSource(clip, options);
        var file = clip.Open();
        lock (_lock)
        {
            if (options.Solo)
                Stop(other => other.Track == options.Track);
            if (file is not null)
                TakeVoice().Start(source, clip, file, Gain(options.Track), _started++);
        }

        return source;
    }

    /// <summary>Stops a sound, over a few milliseconds. None, or one that has ended, is fine.</summary>
    public void Free(AudioSource? source)
    {
        lock (_lock)
            source?.IsPlaying = false;
    }

    public void StopAll() => Stop(_ => true);

    /// <summary>Stops every sound that is not <see cref="PlayOptions.Persistent"/>.</summary>
    public void StopSceneSounds() => Stop(options => !options.Persistent);

    public bool IsMuted(Track track) => _muted[(int)track];

    /// <summary>A muted track keeps its volume, and its sounds run on unheard.</summary>
    public void Mute(Track track) => _muted[(int)track] = true;

    public void Unmute(Track track) => _muted[(int)track] = false;

    public float GetVolume(Track track) => _volumes[(int)track];

    public void SetVolume(Track track, float volume) => _volumes[(int)track] = Math.Clamp(volume, 0, 1);

    /// <summary>Fills the buffer with the next frames, left then right, at <see cref="SampleRate"/>. Allocates nothing.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source is { } source)
                    voice.AddTo(MemoryMarshal.Cast<float, Vector2>(interleavedStereo), Gain(source.Options.Track));
            }
        }

        foreach (ref var sample in interleavedStereo)
        {
            var excess = MathF.Abs(sample) - LimiterKnee;
            if (excess > 0)
                sample = MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * excess / (excess + 1 - LimiterKnee), sample);
        }
    }

    private float Gain(Track track)
    {
        var own = IsMuted(track) ? 0 : GetVolume(track);
        return track == Track.Master ? own : own * Gain(Track.Master);
    }

    private void Stop(Func<PlayOptions, bool> matches)
    {
        lock (_lock)
        {
            foreach (var voice in PlayingVoices.Where(voice => matches(voice.Source!.Options)))
                Free(voice.Source);
        }
    }

    private Voice TakeVoice()
    {
        if (PlayingVoices.Count() >= MaxSounds)
            Free(PlayingVoices.MinBy(voice => (voice.Source!.Options.Track == Track.Music, voice.Serial))!.Source);

        if (_voices.Find(voice => voice.Source is null) is { } free)
            return free;
        if (_voices.Count == MaxSounds + VoicesForFadingOut)
            return _voices.Except(PlayingVoices).MinBy(voice => voice.Serial)!;

        _voices.Add(new Voice());
        return _voices[^1];
    }
}
