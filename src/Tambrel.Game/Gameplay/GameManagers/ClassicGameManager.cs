/*
 * Runs a classic level from its start report to its end report. Initialize reads the level's
 * identity and earlier results, which later signals and saves reuse, then asks for the flag;
 * UpdateCurrentFlag sets the level up when the flag arrives. Wrong submissions are counted and
 * saved, and the level goes on. A correct one reports the end, clears the stored wrong
 * submissions, asks for adverts to be loaded and saves the win. The continue button then moves on
 * and may ask for an interstitial.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.GameManagers;

/// <summary>A classic level: a named flag, with as many submissions as it takes.</summary>
public sealed class ClassicGameManager(ClassicGameManager.Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert)
    : WinnableGameManager(signalBus, gameDataExpert)
{
    /// <summary>
    /// Holds only the submissions of this play, while _wrongSubmitCount starts from the stored
    /// count and so includes earlier plays. With 3 stored and 1 made now, the end report gives 4
    /// and 1.
    /// </summary>
    private readonly List<FlagSubmit> _latestPlayTimeWrongSubmits = [];
    private string _chapterId = "";
    private int _chapterIndex;
    private string _levelFlagId = "";
    private int _levelIndex;
    private int _difficultyLevel;
    /// <summary>
    /// Read at the start, before a win can be saved, so that the end report can tell a first win
    /// from a repeated one.
    /// </summary>
    private bool _classicLevelWasCompleted;
    private int _wrongSubmitCount;
    private bool _correctlyPaintedFlagIsSubmitted;

    public override void Initialize()
    {
        // Subscribes first, so that the handler for CurrentFlagUpdatedSignal is in place before
        // the flag is loaded.
        base.Initialize();
        _levelFlagId = GameDataExpert.GetCurrentClassicLevelFlagId();
        _levelIndex = GameDataExpert.GetCurrentClassicLevelIndex();
        GameDataExpert.GetClassicLevelChapterIdAndIndex(_levelIndex, out _chapterId, out _chapterIndex);
        _difficultyLevel = GameDataExpert.GetCurrentClassicLevelDifficultyLevel();
        _classicLevelWasCompleted = GameDataExpert.ClassicLevelIsCompleted(_levelFlagId, _difficultyLevel);
        _wrongSubmitCount = GameDataExpert.GetClassicLevelWrongSubmitCount(_levelFlagId, _difficultyLevel);

        SignalBus.Fire(new ScreenViewSignal("Classic In Game", nameof(ClassicGameManager)));
        SignalBus.Fire(new ClassicLevelStartSignal(_chapterId, _chapterIndex, _levelFlagId, _levelIndex, _difficultyLevel));
        GameDataExpert.LoadCurrentClassicFlagAsset();
        SignalBus.Fire(new ClassicInGameUISetupRequestedSignal(_chapterIndex));
    }

    public override void Dispose()
    {
        base.Dispose();
        // A win has sent its end report already, so only a level left unsolved is reported here,
        // with Success false.
        if (HasStarted && !_correctlyPaintedFlagIsSubmitted)
            FireClassicLevelEndSignal();
    }

    public override bool ShouldDisplayQuitButton() => GameDataExpert.HasCompletedClassicTutorial();

    public override bool CanUseBackButton() => !_correctlyPaintedFlagIsSubmitted && GameDataExpert.HasCompletedClassicTutorial();

    /// <summary>
    /// The difficulty counts from 0 inside the game and from 1 in the header.
    /// </summary>
    public override void FireUpdateHeaderRequestSignal() =>
        SignalBus.Fire(new ClassicHeaderUpdateRequestedSignal(_difficultyLevel + 1));

    public override void HandleLevelCompletedModalContinueButtonClick()
    {
        SignalBus.Fire<ToNextClassicLevelRequestedSignal>();

        // The win was saved when the flag was submitted, so both counts include it. With the
        // default settings, 6 unique levels and 4 in this session bring an advert, while 5 unique
        // levels bring none.
        var completedCount = GameDataExpert.GetCurrentSessionCompletedClassicLevelCount();
        var uniqueCount = GameDataExpert.GetUniqueCompletedClassicLevelCount();
        if (uniqueCount >= settings.MinUniqueCompletedClassicLevelsToShowAd && IsInterstitialDueAfter(completedCount))
            SignalBus.Fire<RequestShowInterstitialAdSignal>();
    }

    public override void SubmitPaintedFlag()
    {
        SignalBus.Fire<SubmitButtonDeactivationRequestedSignal>();
        SignalBus.Fire<SubmittedPaintedClassicLevelFlagSignal>();
    }

    protected override void HandleConcreteLevelCompletedModalShareButtonClick()
    {
        SignalBus.Fire(new ShareSignal(ShareMethod, ShareContentType, "classic_level"));
        // Indices become numbers that count from 1, and the winning submission is added to the
        // wrong ones: level index 3 with 2 wrong submissions is shared as level 4, solved at the
        // third.
        SignalBus.Fire(new CompletedClassicLevelShareRequestedSignal(
            _latestPlayTimeWrongSubmits, FlagSegmentCount, _levelIndex + 1, _wrongSubmitCount + 1, _difficultyLevel + 1,
            GameDataExpert.GetUniqueCompletedClassicLevelCount()));
    }

    protected override void HandleSubmittedCorrectlyPaintedFlag()
    {
        // Set before the end report, which reads it as Success, and it keeps Dispose from
        // reporting the level a second time.
        _correctlyPaintedFlagIsSubmitted = true;
        SignalBus.Fire(new ClassicLevelCorrectFlagSubmitSignal(
            _chapterId, _chapterIndex, _levelFlagId, _levelIndex, _difficultyLevel));
        FireClassicLevelEndSignal();
        // Clears the stored submissions only. The fields here keep theirs, because the share text
        // still needs them.
        GameDataExpert.DeleteClassicLevelWrongSubmitsAndSaveUserData(_levelFlagId, _difficultyLevel);

        // Adverts are loaded one level before they are due. This win is not counted yet, so the next one is two further on.
        if (GameDataExpert.NextCompletedLevelShouldDisplayFreeReward())
            SignalBus.Fire<RequestLoadRewardedAdSignal>();
        // With an interval of 2 and no level counted yet, 0 + 2 is due, so the advert loads now
        // and can follow the next level.
        if (IsInterstitialDueAfter(GameDataExpert.GetCurrentSessionCompletedClassicLevelCount() + 2))
            SignalBus.Fire<RequestLoadInterstitialAdSignal>();

        // Kept from this moment, so that nothing that ends the game during the celebration costs the win or its rewards.
        GameDataExpert.SaveClassicLevelWin(_levelFlagId, _difficultyLevel);
    }

    protected override void HandleSubmittedWronglyPaintedFlag(SubmittedWronglyPaintedFlagSignal signal)
    {
        var (correct, secondaryMatch, noMatch) = signal;
        _latestPlayTimeWrongSubmits.Add(new(correct, secondaryMatch, noMatch));
        // Raised before it is passed on, so the saved count includes this submission.
        GameDataExpert.SaveClassicLevelWrongSubmitCount(_levelFlagId, _difficultyLevel, ++_wrongSubmitCount);
        SignalBus.Fire(new ClassicLevelWrongFlagSubmitSignal(
            _chapterId, _chapterIndex, _levelFlagId, _levelIndex, _difficultyLevel, correct, secondaryMatch, noMatch));
    }

    protected override void UpdateCurrentFlag(CurrentFlagUpdatedSignal signal)
    {
        // The change below works on copies, so the loaded asset keeps its decoys. It leaves one
        // empty list and not an empty collection, because UpdateFlag needs a list to pick.
        var flag = signal.FlagAsset;

        // The very first level teaches painting, and so has no decoys.
        if (_levelIndex == 0 && _difficultyLevel == ClassicProgressData.FirstDifficultyLevel)
            flag = flag with { FlagGameplayData = flag.FlagGameplayData with { WrongColorsPerDifficulty = [new([])] } };

        UpdateFlag(flag, _difficultyLevel);
    }

    /// <summary>
    /// Due at multiples of the interval: 2, 4 and 6 for an interval of 2. The lower bound on the
    /// count matters because 0 divides evenly by any interval. An interval below 1 fails its test
    /// before the remainder is taken, which turns the adverts off without a division by zero.
    /// </summary>
    private bool IsInterstitialDueAfter(int sessionCompletedCount) =>
        sessionCompletedCount >= 1
        && !GameDataExpert.HasPurchasedAdRemover()
        && settings.MinCurrentSessionCompletedClassicLevelCountToShowAd is >= 1 and var interval
        && sessionCompletedCount % interval == 0;

    private void FireClassicLevelEndSignal() => SignalBus.Fire(new ClassicLevelEndSignal(
        _chapterId, _chapterIndex, _levelFlagId, _levelIndex, _difficultyLevel,
        Success: _correctlyPaintedFlagIsSubmitted,
        WrongSubmitCount: _wrongSubmitCount,
        LastTryWrongSubmitCount: _latestPlayTimeWrongSubmits.Count,
        FirstTime: !_classicLevelWasCompleted));

    /// <summary>How often an interstitial advert follows a level.</summary>
    public sealed record Settings
    {
        /// <summary>One advert for so many levels completed since the game started; 0 for none.</summary>
        public int MinCurrentSessionCompletedClassicLevelCountToShowAd { get; init; } = 2;

        public int MinUniqueCompletedClassicLevelsToShowAd { get; init; } = 6;
    }
}
