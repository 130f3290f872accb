using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Tambrel.Engine.Audio;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;

namespace Tambrel.Audio;

/// <summary>A file of content/sounds and the track that it plays on.</summary>
public sealed class Sound(string name, Track track)
{
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = [];

    // Kept by game, as the tests run several in one process.
    private readonly ConditionalWeakTable<Stage, StrongBox<long>> _lastPlayedFrames = [];

    public AudioClip Clip =>
        Clips.GetOrAdd(Path.Combine(Stage.Current.Platform.ContentFolder, "sounds", $"{name}.wav"), path => new(path));

    /// <summary>Plays it, but only once a frame: copies that start together just make one louder sound.</summary>
    public void Play(float pitch = 1, float volume = 1)
    {
        var stage = Stage.Current;
        var lastPlayed = _lastPlayedFrames.GetValue(stage, static _ => new(-1));
        if (lastPlayed.Value == stage.Time.FrameCount)
            return;

        lastPlayed.Value = stage.Time.FrameCount;
        stage.Mixer.Play(Clip, track, volume, pitch);
    }

    /// <summary>An effect that does nothing but play it.</summary>
    public EffectSequence ToEffect() => new() { Steps = steps => steps.AppendCallback(() => Play()) };
}
