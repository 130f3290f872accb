using Tambrel.Common.Events;
using Tambrel.Engine.Audio;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;

namespace Tambrel.Audio;

/// <summary>The game's one voice for music, and the way from the player's sound settings to the mixer.</summary>
public sealed partial class SoundManager : Node
{
    private const float UnmuteSettleSeconds = 0.1f;

    private Settings _settings = null!;
    private SignalBus _signalBus = null!;

    public required Mixer SoundService { get; init; }

    public void Construct(Settings settings, SignalBus signalBus) => (_settings, _signalBus) = (settings, signalBus);

    public bool IsMuted(Track track) => SoundService.IsMuted(track);

    public void MuteMusic() => SoundService.Mute(Track.Music);

    public void UnmuteMusic()
    {
        SoundService.Unmute(Track.Music);

        // Fades leave a muted track alone, so it has to catch up with them.
        Tween.DelayedCall(UnmuteSettleSeconds, () => MusicVolume = _musicVolume).SetLink(this);
    }

    public void MuteSFXAndUI()
    {
        SoundService.Mute(Track.Sfx);
        SoundService.Mute(Track.UI);
    }

    public void UnmuteSFXAndUI()
    {
        SoundService.Unmute(Track.Sfx);
        SoundService.Unmute(Track.UI);
    }

    public void SetVolumeMusic(float volume) => SoundService.SetVolume(Track.Music, volume);

    public void SetVolumeSfxAndUI(float volume)
    {
        SoundService.SetVolume(Track.Sfx, volume);
        SoundService.SetVolume(Track.UI, volume);
    }

    public void StopAllSounds() => SoundService.StopAll();

    // Music on its way back would otherwise come up under the advert: after a stinger as it ends, or from a fade under way,
    // which starts its music as it completes. The advert's end brings the music back.
    private void StopForAdvert()
    {
        _replayLatestMusicRoutine?.Stop();
        _replayLatestMusicRoutine = null;
        _musicFadeTween?.Kill();
        _musicFadeTween = null;
        StopAllSounds();
    }

    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<RewardedAdOpenedSignal>(StopForAdvert)
        .To<DuplicateFreeRewardsRequestedSignal>(ForceReplayLatestMusic));

    protected override void OnDestroy() => _musicFadeTween?.Kill();
}
