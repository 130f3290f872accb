namespace Tambrel.Engine.Audio;

/// <summary>How a clip is played. Start from <see cref="Default"/> and change what differs.</summary>
public sealed record PlayOptions
{
    public static PlayOptions Default { get; } = new();

    public Track Track { get; init; } = Track.Sfx;

    public float Volume { get; init; } = 1;

    /// <summary>The playback speed: 2 is an octave up.</summary>
    public float Pitch { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>Where in the clip playback starts, in seconds.</summary>
    public float StartTime { get; init; }

    /// <summary>Stops whatever else plays on the track.</summary>
    public bool Solo { get; init; }

    /// <summary>Plays on when another scene is loaded.</summary>
    public bool Persistent { get; init; }
}
