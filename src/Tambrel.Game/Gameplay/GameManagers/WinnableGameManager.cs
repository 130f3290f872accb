/*
 * Ties a mode to the signals of a level. Initialize subscribes the mode's handlers to the two
 * verdicts and to the arrival of the flag, and Dispose ends those subscriptions. A mode answers
 * the flag by choosing a difficulty and calling UpdateFlag, which passes the flag's parts on to
 * the screen, the segments and the colour selector.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.GameManagers;

/// <summary>What both modes share: they set a level up from its flag and hear the verdict on each submission.</summary>
public abstract class WinnableGameManager(SignalBus signalBus, GameDataExpert gameDataExpert) : IGameManager
{
    protected const string ShareMethod = "social_media";
    protected const string ShareContentType = "text";

    protected SignalBus SignalBus { get; } = signalBus;

    protected GameDataExpert GameDataExpert { get; } = gameDataExpert;

    /// <summary>
    /// Made with the manager but empty until Initialize, so Dispose also works on a level that
    /// never started.
    /// </summary>
    protected Subscriptions Subscriptions { get; } = signalBus.Listen();

    /// <summary>
    /// Stays 0 until UpdateFlag has run; the modes put it in their share requests.
    /// </summary>
    protected int FlagSegmentCount { get; private set; }

    /// <summary>A scene can be left before its first frame, and then has no level to report on.</summary>
    protected bool HasStarted { get; private set; }

    /// <summary>
    /// Overrides call this first, so that the handlers listen before the flag is loaded. HasStarted
    /// stays true after Dispose, where the modes read it to decide on an end report.
    /// </summary>
    public virtual void Initialize()
    {
        HasStarted = true;
        Subscriptions
            .To<SubmittedCorrectlyPaintedFlagSignal>(HandleSubmittedCorrectlyPaintedFlag)
            .To<SubmittedWronglyPaintedFlagSignal>(HandleSubmittedWronglyPaintedFlag)
            .To<CurrentFlagUpdatedSignal>(UpdateCurrentFlag);
    }

    public virtual void Dispose() => Subscriptions.Dispose();

    public abstract bool ShouldDisplayQuitButton();

    public abstract bool CanUseBackButton();

    public abstract void FireUpdateHeaderRequestSignal();

    public void HandleLevelCompletedModalShareButtonClick()
    {
        GameDataExpert.IncreaseSocialSharingCountAndSave();
        HandleConcreteLevelCompletedModalShareButtonClick();
    }

    public abstract void HandleLevelCompletedModalContinueButtonClick();

    public abstract void SubmitPaintedFlag();

    protected abstract void HandleConcreteLevelCompletedModalShareButtonClick();

    protected abstract void HandleSubmittedCorrectlyPaintedFlag();

    protected abstract void HandleSubmittedWronglyPaintedFlag(SubmittedWronglyPaintedFlagSignal signal);

    protected abstract void UpdateCurrentFlag(CurrentFlagUpdatedSignal signal);

    /// <summary>A difficulty beyond the flag's lists of decoys plays with the last of them.</summary>
    protected void UpdateFlag(FlagAsset flag, int difficultyLevel)
    {
        var gameplay = flag.FlagGameplayData;
        SignalBus.Fire(new FlagUIUpdateRequestedSignal(flag.FlagUIData));
        SignalBus.Fire(new FlagGameplayUpdateRequestedSignal(gameplay));
        FlagSegmentCount = gameplay.FlagSegmentDataCollection.Count;

        // With 3 lists, difficulty 1 takes the second and difficulty 5 is lowered to index 2, the
        // last. The flag needs at least one list, even an empty one, because with none the index
        // would be -1.
        var decoys = gameplay.WrongColorsPerDifficulty[Math.Min(difficultyLevel, gameplay.WrongColorsPerDifficulty.Count - 1)];
        SignalBus.Fire(new ColorSelectorUpdateRequestedSignal(flag.RightColors, decoys.MyList));
    }
}
