using Tambrel.Engine.Audio;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;

namespace Tambrel.Audio;

public sealed partial class SoundManager
{
    private static readonly PlayOptions StingerPlayOptions =
        PlayOptions.Default with { Track = Track.Music, Solo = true, Persistent = true };

    private static readonly PlayOptions MusicPlayOptions = StingerPlayOptions with { Loop = true };

    private AudioSource? _musicAudioSource;
    private Tween? _musicFadeTween;
    private AudioClip? _pendingOrCurrentAudioClip;
    private float _musicVolume;
    private AudioData? _latestMusicAudioData;
    private Routine? _replayLatestMusicRoutine;

    /// <summary>The volume that the fades drive. It reaches the track only while that is not muted.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            if (!IsMuted(Track.Music))
                SetVolumeMusic(value);
        }
    }

    public void PlayTitleMusic() => PlayMusic(_settings.TitleMusicAudioData);

    public void PlayInGameMusic() => PlayMusic(_settings.InGameMusicAudioData);

    public void PlayLevelCompleteMusic() => PlayMusic(_settings.LevelCompleteMusicAudioData);

    public void PlayRewardStinger() => PlayStinger(_settings.RewardStingerAudioData);

    /// <summary>Fades out whatever plays, then fades the entry in. Music that already plays is left alone.</summary>
    public void PlayMusic(AudioData audioData, bool isStinger = false)
    {
        if (!isStinger)
        {
            if (IsAlreadyPlaying(audioData.AudioClip))
                return;
            _latestMusicAudioData = audioData;
        }

        _pendingOrCurrentAudioClip = audioData.AudioClip;
        if (_musicFadeTween != null)
        {
            _musicFadeTween.Kill();
            SoundService.Free(_musicAudioSource);
        }

        Fade(0, Ease.OutQuad, () => FadeIn(audioData, isStinger ? StingerPlayOptions : MusicPlayOptions));
    }

    /// <summary>Plays the entry once in place of the music, which comes back as it ends.</summary>
    public void PlayStinger(AudioData audioData)
    {
        PlayMusic(audioData, isStinger: true);
        _replayLatestMusicRoutine?.Stop();
        _replayLatestMusicRoutine = StartRoutine(ReplayAfter(audioData.AudioClip.Length - audioData.PlaybackSecondOffset));
    }

    public void ReplayLatestMusic()
    {
        if (_latestMusicAudioData != null)
            PlayMusic(_latestMusicAudioData);
        _replayLatestMusicRoutine?.Stop();
        _replayLatestMusicRoutine = null;
    }

    /// <summary>Starts the latest music afresh, even if it is the one that plays.</summary>
    public void ForceReplayLatestMusic()
    {
        _musicAudioSource?.Clip = null;
        ReplayLatestMusic();
    }

    // A stopped source keeps its clip. Were that enough, the music would stay away after an advert that was closed early.
    private bool IsAlreadyPlaying(AudioClip clip) =>
        _musicAudioSource is { IsPlaying: true } source && source.Clip == clip && _pendingOrCurrentAudioClip == clip;

    private void FadeIn(AudioData audioData, PlayOptions options)
    {
        SoundService.Free(_musicAudioSource);
        _musicAudioSource = SoundService.Play(audioData.AudioClip, options with { StartTime = audioData.PlaybackSecondOffset });
        Fade(audioData.Volume, Ease.InQuad, () => _musicFadeTween = null);
    }

    private void Fade(float volume, Ease ease, Action onComplete) =>
        _musicFadeTween = Tween.To(() => MusicVolume, value => MusicVolume = value, volume, _settings.MusicFadeDuration)
            .SetEase(ease)
            .OnComplete(onComplete);

    private IEnumerable<Wait> ReplayAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        ReplayLatestMusic();
    }
}
