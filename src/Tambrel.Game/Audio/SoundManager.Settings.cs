using Tambrel.Engine.Audio;

namespace Tambrel.Audio;

public sealed partial class SoundManager
{
    /// <summary>A piece of music, the volume that it fades in to, and the second at which it starts.</summary>
    public sealed record AudioData
    {
        public required AudioClip AudioClip { get; init; }

        public float Volume { get; init; } = 1;

        public float PlaybackSecondOffset { get; init; }
    }

    /// <summary>The game's music, and the seconds that each half of a change between two pieces takes.</summary>
    public sealed record Settings
    {
        public float MusicFadeDuration { get; init; } = 0.15f;

        public required AudioData TitleMusicAudioData { get; init; }

        public required AudioData InGameMusicAudioData { get; init; }

        public required AudioData LevelCompleteMusicAudioData { get; init; }

        public required AudioData RewardStingerAudioData { get; init; }
    }
}
