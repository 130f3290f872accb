namespace Tambrel.Engine.Audio;

/// <summary>One playing of a clip. It is never reused, so it is safe to keep and to free after the sound has ended.</summary>
public sealed class AudioSource
{
    private volatile bool _isPlaying;

    internal AudioSource(AudioClip clip, PlayOptions options) => (Clip, Options) = (clip, options);

    /// <summary>What was asked for. Clearing it does not stop the sound.</summary>
    public AudioClip? Clip { get; set; }

    public PlayOptions Options { get; }

    public bool IsPlaying
    {
        get => _isPlaying;
        internal set => _isPlaying = value;
    }
}
