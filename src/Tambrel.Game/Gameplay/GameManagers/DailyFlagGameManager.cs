/*
 * Runs the flag of one day, with a limit on wrong submissions. Initialize restores those already
 * made that day, and once the flag arrives, UpdateCurrentFlag sets up the level and asks for the
 * segments that were right in the last one to be painted again. A wrong submission is saved at
 * once, and the one that reaches the limit finishes the day as failed. A win reports the end
 * itself; a failed or abandoned level is reported by Dispose.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.Gameplay.GameManagers;

/// <summary>The daily flag: an unnamed flag and a few submissions, kept so that the day can be taken up again.</summary>
public sealed class DailyFlagGameManager(
    SignalBus signalBus, GameDataExpert gameDataExpert, TimeUtils timeUtils, DailyFlagGameManager.Settings settings)
    : WinnableGameManager(signalBus, gameDataExpert)
{
    // The mode's own copy: finishing the day empties the stored list, and the share text and the end report come after that.
    private readonly List<FlagSubmit> _wrongSubmits = [];
    private string _levelFlagId = "";
    /// <summary>
    /// Counts only the submissions of this play. With 2 restored and 1 made now, it is 1 while
    /// _wrongSubmits holds 3.
    /// </summary>
    private int _lastTryWrongSubmitCount;
    private bool _correctlyPaintedFlagIsSubmitted;
    /// <summary>
    /// Taken once at the start, so a level played past midnight still counts for the day on which
    /// it began.
    /// </summary>
    private DateTime _dailyFlagLevelLocalDate;

    public int MaxSubmitCount => GameDataExpert.GetDailyFlagMaxSubmitCount();

    /// <summary>
    /// Restored submissions count too, so leaving and coming back gives no new attempts.
    /// </summary>
    private bool HasFailed => _wrongSubmits.Count >= MaxSubmitCount;

    public override void Initialize()
    {
        base.Initialize();
        _dailyFlagLevelLocalDate = timeUtils.TodayDateTime;
        _levelFlagId = GameDataExpert.GetCurrentDailyLevelFlagId();
        // Restored before the flag is loaded, because UpdateCurrentFlag reads the last entry.
        _wrongSubmits.AddRange(GameDataExpert.GetDailyFlagLevelWrongSubmits());

        SignalBus.Fire(new ScreenViewSignal("Daily Flag In Game", nameof(DailyFlagGameManager)));
        SignalBus.Fire(new DailyFlagLevelStartSignal(_levelFlagId, _dailyFlagLevelLocalDate));
        GameDataExpert.LoadCurrentLevelFlagAsset(_levelFlagId);
        SignalBus.Fire<DailyFlagInGameUISetupRequestedSignal>();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (HasStarted && !_correctlyPaintedFlagIsSubmitted)
            FireDailyFlagLevelEndSignal();
    }

    public override bool ShouldDisplayQuitButton() => true;

    public override bool CanUseBackButton() =>
        GameDataExpert.HasCompletedDailyFlagTutorial() && !_correctlyPaintedFlagIsSubmitted && !HasFailed;

    public override void FireUpdateHeaderRequestSignal()
    {
        // The attempt about to be made, held between 1 and the limit. With a limit of 3, no wrong
        // submission gives 1, two give 3, and three still give 3 rather than 4.
        var attempt = Math.Max(Math.Min(_wrongSubmits.Count + 1, MaxSubmitCount), 1);
        SignalBus.Fire(new DailyFlagHeaderUpdateRequestedSignal(_dailyFlagLevelLocalDate, attempt, MaxSubmitCount));
    }

    public override void HandleLevelCompletedModalContinueButtonClick() =>
        SignalBus.Fire<ToClassicLevelSelectMenuRequestedSignal>();

    public override void SubmitPaintedFlag()
    {
        SignalBus.Fire<SubmitButtonDeactivationRequestedSignal>();
        SignalBus.Fire<SubmittedPaintedDailyFlagLevelFlagSignal>();
    }

    protected override void HandleConcreteLevelCompletedModalShareButtonClick()
    {
        SignalBus.Fire(new ShareSignal(ShareMethod, ShareContentType, "daily_flag_level"));
        SignalBus.Fire(new CompletedDailyFlagLevelShareRequestedSignal(
            _wrongSubmits, FlagSegmentCount, _dailyFlagLevelLocalDate,
            GameDataExpert.GetMonthCompletedDailyFlagLevelCount(), GameDataExpert.GetTotalCompletedDailyFlagLevelCount()));
    }

    protected override void HandleSubmittedCorrectlyPaintedFlag()
    {
        // Set before the end report, which reads it as Success, and it stops Dispose from sending
        // another.
        _correctlyPaintedFlagIsSubmitted = true;
        SignalBus.Fire(new DailyFlagLevelCorrectFlagSubmitSignal(_levelFlagId, _dailyFlagLevelLocalDate));
        FireDailyFlagLevelEndSignal();
        GameDataExpert.SaveFinishedDailyFlagLevel(isCompleted: true, _dailyFlagLevelLocalDate);
    }

    protected override void HandleSubmittedWronglyPaintedFlag(SubmittedWronglyPaintedFlagSignal signal)
    {
        var (correct, secondaryMatch, noMatch) = signal;
        _wrongSubmits.Add(new(correct, secondaryMatch, noMatch));
        // Passes a new collection, so that later additions to the mode's own list do not reach the
        // saved one.
        GameDataExpert.SaveDailyFlagLevelWrongSubmits([.. _wrongSubmits]);
        _lastTryWrongSubmitCount++;
        // Comes after the submission is added, so that the header moves on to the next attempt.
        FireUpdateHeaderRequestSignal();
        SignalBus.Fire(new DailyFlagLevelWrongFlagSubmitSignal(
            _levelFlagId, _dailyFlagLevelLocalDate, correct, secondaryMatch, noMatch));
        if (!HasFailed)
            return;

        // The day is stored as finished before the failure is announced, so that listeners find it
        // closed.
        GameDataExpert.SaveFinishedDailyFlagLevel(isCompleted: false, _dailyFlagLevelLocalDate);
        SignalBus.Fire<LevelFailureDetectedSignal>();
    }

    protected override void UpdateCurrentFlag(CurrentFlagUpdatedSignal signal)
    {
        // The level has to be set up before segments can be painted in it. On a day without wrong
        // submissions, nothing is painted in advance.
        UpdateFlag(signal.FlagAsset, GetDifficultyLevel(signal.FlagAsset));
        if (_wrongSubmits is [.., var last])
            SignalBus.Fire(new CorrectlyPaintTheFlagSegmentsRequestedSignal(last.CorrectlyPaintedSegmentIds));
    }

    /// <summary>The easiest difficulty whose decoys fill the palette.</summary>
    private int GetDifficultyLevel(FlagAsset flag)
    {
        // Counts the lists that are too short, which gives the index of the first that is long
        // enough. With a minimum of 6 and 3 right colours, 3 are missing, so lists of 1, 2 and 4
        // decoys give 2. If enough right colours exist, the result is 0; if no list is long
        // enough, it is the number of lists, which UpdateFlag lowers to the last index.
        var missingCount = settings.MinColorChoiceCount - flag.RightColors.Distinct().Count();
        return flag.FlagGameplayData.WrongColorsPerDifficulty.TakeWhile(decoys => decoys.Count < missingCount).Count();
    }

    private void FireDailyFlagLevelEndSignal() => SignalBus.Fire(new DailyFlagLevelEndSignal(
        _levelFlagId, _dailyFlagLevelLocalDate,
        Success: _correctlyPaintedFlagIsSubmitted,
        WrongSubmitCount: _wrongSubmits.Count,
        LastTryWrongSubmitCount: _lastTryWrongSubmitCount,
        Failed: HasFailed));

    /// <summary>How full the daily flag's palette is.</summary>
    public sealed record Settings
    {
        /// <summary>
        /// Counts right colours and decoys together.
        /// </summary>
        public int MinColorChoiceCount { get; init; } = 6;
    }
}
