/*
 * Runs a SoundManager on a driver's stage and reads the mixer to see which sources play and how
 * loud the music track is. The constructor shortens the fades, binds the settings, declares the
 * two signals, starts the title music and waits until the change is over, so each test begins with
 * the title music as the one source playing. A test then calls the manager or fires a signal and
 * moves time on, either by waiting or through StartedWithin, which names the sources that begin
 * meanwhile.
 */
using Tambrel.Audio;
using Tambrel.Authoring;
using Tambrel.Common.Events;
using Tambrel.Engine.Audio;
using Tambrel.Engine.Composition;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private const float Fade = 0.5f;
    /// <summary>
    /// A change is a fade out and a fade in of 0.5 s each, with 0.1 s to spare for whole frames:
    /// 1.1 s.
    /// </summary>
    private const float Change = 2 * Fade + 0.1f;

    private readonly Driver _driver = new();
    private readonly SoundManager.Settings _settings;
    private readonly SoundManager _manager;

    public SoundManagerTests()
    {
        _settings = Sounds.Music with
        {
            MusicFadeDuration = Fade,
            InGameMusicAudioData = Sounds.Music.InGameMusicAudioData with { Volume = 0.8f, PlaybackSecondOffset = 2 },
        };
        // The manager is handed only its SoundService below, so its settings have to come from the
        // container and be bound before it is added.
        _driver.Stage.Project.Container.BindInstance(_settings);
        Bus.Declare<RewardedAdOpenedSignal>();
        Bus.Declare<DuplicateFreeRewardsRequestedSignal>();
        _manager = _driver.Add(new SoundManager { SoundService = Mixer });
        _manager.PlayTitleMusic();
        _driver.Wait(Change);
    }

    private Mixer Mixer => _driver.Stage.Mixer;

    private SignalBus Bus => _driver.Stage.Project.SignalBus;

    /// <summary>
    /// Throws unless exactly one source plays, so reading it also checks that old and new music do
    /// not overlap.
    /// </summary>
    private AudioSource Music => Assert.Single(Mixer.Playing);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void The_old_music_fades_out_before_the_new_one_fades_in_from_its_offset()
    {
        _manager.PlayInGameMusic();
        _driver.Wait(Fade / 2);
        Assert.Equal("music-title", Music.Clip!.Name);
        Assert.Equal(0.25, Mixer.GetVolume(Track.Music), 0.04);

        _driver.Wait(Fade);
        Assert.Equal("music-in-game", Music.Clip!.Name);
        // After 0.75 s the fade in is half done, yet 0.2 is a quarter of the full 0.8, not half:
        // the fade is not linear. The tolerance allows for frames that miss the exact middle.
        Assert.Equal(0.2, Mixer.GetVolume(Track.Music), 0.04);

        _driver.Wait(Fade);
        Assert.Equal(0.8f, Mixer.GetVolume(Track.Music));
        Assert.True(Music.Options is { Track: Track.Music, Loop: true, Persistent: true, StartTime: 2 });
    }

    [Fact]
    public void Music_that_plays_is_left_alone_and_a_request_overtaken_in_its_fade_is_never_heard()
    {
        var title = Music;
        _manager.PlayTitleMusic();
        Assert.Empty(StartedWithin(Change));

        _manager.PlayInGameMusic();
        _driver.Wait(Fade / 2);
        _manager.PlayTitleMusic();

        // The second title request comes halfway through the fade out. It stops the old source at
        // once and starts the title afresh, and the in-game clip never shows up.
        Assert.False(title.IsPlaying);
        Assert.Equal(["music-title"], StartedWithin(Change));
    }

    [Fact]
    public void The_last_stinger_hands_back_to_the_latest_music_once()
    {
        var length = _settings.RewardStingerAudioData.AudioClip.Length;
        _manager.PlayRewardStinger();
        Assert.Equal(["reward-stinger"], StartedWithin(length - 1));
        Assert.False(Music.Options.Loop);

        // The second stinger starts a second before the first would end. The music is due one fade
        // after the second ends, at length + 0.5 s, so it falls between the windows ending at
        // length + 0.4 and length + 0.6. The last, empty window shows that the first stinger
        // brings no music back of its own.
        _manager.PlayRewardStinger();
        Assert.Equal(["reward-stinger"], StartedWithin(length + Fade - 0.1f));
        Assert.Equal(["music-title"], StartedWithin(0.2f));
        Assert.Empty(StartedWithin(length));
    }

    [Fact]
    public void A_muted_track_catches_up_with_the_fades_soon_after_it_is_unmuted()
    {
        _manager.MuteMusic();
        _manager.PlayInGameMusic();
        _driver.Wait(Change);
        // While muted, the manager's own volume still runs to 0.8, but the mixer track stays at 1
        // until the unmute.
        Assert.Equal((0.8f, 1), (_manager.MusicVolume, Mixer.GetVolume(Track.Music)));

        _manager.UnmuteMusic();
        _driver.Wait(0.15f);
        Assert.Equal((false, 0.8f), (_manager.IsMuted(Track.Music), Mixer.GetVolume(Track.Music)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_stops_every_sound_and_the_music_returns_whether_or_not_it_was_watched(bool watched)
    {
        Sounds.Coin.Play();
        Bus.Fire<RewardedAdOpenedSignal>();
        Assert.Empty(Mixer.Playing);

        if (watched)
            Bus.Fire<DuplicateFreeRewardsRequestedSignal>();
        else
            _manager.ReplayLatestMusic();

        Assert.Equal(["music-title"], StartedWithin(Change));
    }

    [Fact]
    public void A_forced_replay_restarts_the_music_that_plays()
    {
        _manager.ForceReplayLatestMusic();

        Assert.Equal(["music-title"], StartedWithin(Change));
    }

    /// <summary>
    /// Steps the game and lists the clips of newly playing sources in order. Add is true only for a
    /// source not seen before, so what played at the start is left out and a clip counts again only
    /// when a new source plays it.
    /// </summary>
    private string[] StartedWithin(float seconds)
    {
        var known = Mixer.Playing.ToHashSet();
        List<string> started = [];
        for (var waited = 0f; waited < seconds; waited += Driver.FrameSeconds)
        {
            _driver.Step();
            started.AddRange(Mixer.Playing.Where(known.Add).Select(source => source.Clip!.Name));
        }

        return [.. started];
    }
}
