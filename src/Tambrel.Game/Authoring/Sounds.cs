/*
 * Gives each sound effect a name and a mixer track once, as a shared static value, so templates
 * and dialogs refer to the same Sound instead of repeating its name. Buttons take one as their
 * Sound, effects call Play on it, and DialogShell turns two of them into effects. Interface sounds
 * go to Track.UI and those of play to Track.Sfx. Music takes another path: Piece unwraps the clip
 * of a Track.Music sound for the SoundManager's settings.
 */
using Tambrel.Audio;
using Tambrel.Engine.Audio;

namespace Tambrel.Authoring;

/// <summary>Every sound of the game. They are composed, and their levels matched, by the baker's "sounds" step.</summary>
public static class Sounds
{
    // Buttons and dialogs
    public static readonly Sound Press = new("press", Track.UI);
    /// <summary>
    /// The sound of leaving: both the dialogs' cross and the full-screen advert's close button
    /// carry it.
    /// </summary>
    public static readonly Sound Back = new("back", Track.UI);
    public static readonly Sound Denied = new("denied", Track.UI);
    public static readonly Sound ToggleOn = new("toggle-on", Track.UI);
    public static readonly Sound ToggleOff = new("toggle-off", Track.UI);
    public static readonly Sound Tab = new("tab", Track.UI);
    /// <summary>
    /// Wrapped by DialogShell.IntroSound, which the dialogs built there use as their intro
    /// feedback; DialogOut is its counterpart for the outro.
    /// </summary>
    public static readonly Sound DialogIn = new("dialog-in", Track.UI);
    public static readonly Sound DialogOut = new("dialog-out", Track.UI);
    /// <summary>
    /// Played by the lens on the level-completed map, together with a punch of the lens.
    /// </summary>
    public static readonly Sound MapZoom = new("map-zoom", Track.UI);
    public static readonly Sound ShareCopied = new("share-copied", Track.UI);
    /// <summary>
    /// On the UI track although it marks time: the full-screen advert plays it with each punch of
    /// its seconds.
    /// </summary>
    public static readonly Sound CountdownTick = new("countdown-tick", Track.UI);

    // Painting
    public static readonly Sound ColorSelect = new("color-select", Track.Sfx);
    public static readonly Sound Paint = new("paint", Track.Sfx);
    public static readonly Sound Undo = new("undo", Track.Sfx);
    public static readonly Sound Unpaint = new("unpaint", Track.Sfx);
    public static readonly Sound LockedSegment = new("locked-segment", Track.Sfx);

    // Verdicts
    public static readonly Sound SubmitReady = new("submit-ready", Track.Sfx);
    public static readonly Sound WrongSubmit = new("wrong-submit", Track.Sfx);
    public static readonly Sound RightSubmit = new("right-submit", Track.Sfx);
    public static readonly Sound LevelFailed = new("level-failed", Track.Sfx);
    public static readonly Sound FlagRising = new("flag-rising", Track.Sfx);
    public static readonly Sound Confetti = new("confetti", Track.Sfx);
    public static readonly Sound FlagReveal = new("flag-reveal", Track.Sfx);

    // Boosters
    public static readonly Sound DartThrow = new("dart-throw", Track.Sfx);
    public static readonly Sound DartHit = new("dart-hit", Track.Sfx);
    public static readonly Sound PaintBooster = new("paint-booster", Track.Sfx);

    // Characters
    public static readonly Sound SpeechBubble = new("speech-bubble", Track.Sfx);
    public static readonly Sound GeoChirp = new("geo-chirp", Track.Sfx);
    public static readonly Sound TutorialBox = new("tutorial-box", Track.Sfx);

    // Rewards and shops
    public static readonly Sound Unlock = new("unlock", Track.UI);
    public static readonly Sound Star = new("star", Track.UI);
    public static readonly Sound Coin = new("coin", Track.UI);
    public static readonly Sound Gem = new("gem", Track.UI);
    public static readonly Sound Purchase = new("purchase", Track.UI);
    public static readonly Sound RewardCollect = new("reward-collect", Track.UI);
    public static readonly Sound SkinSelect = new("skin-select", Track.UI);

    /// <summary>
    /// Built anew on every read, with new AudioData objects, so a change made to one result does
    /// not show in the next.
    /// </summary>
    public static SoundManager.Settings Music => new()
    {
        TitleMusicAudioData = Piece("music-title"),
        InGameMusicAudioData = Piece("music-in-game"),
        LevelCompleteMusicAudioData = Piece("music-level-complete"),
        RewardStingerAudioData = Piece("reward-stinger"),
    };

    /// <summary>
    /// The Sound is needed only to reach its Clip. Nothing but the clip passes into the AudioData,
    /// so the track given here does not travel with it.
    /// </summary>
    private static SoundManager.AudioData Piece(string name) => new() { AudioClip = new Sound(name, Track.Music).Clip };
}
