/*
 * Tells from the number of completed classic levels what the latest win opened (a difficulty, a
 * chapter, part of a chapter or a booster) and hands out the rewards. Most tests look for a
 * threshold equal to the current count, so an unlock is news only until the next new level is
 * completed, and without extra levels they must be asked after the win is counted.
 * AnnounceAndRewardUnlocks runs them, pays and fires the signals. The flags for pending displays
 * live in the preferences, the mark of the last X2 claim in the save.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    private const string FullRewardsGroup = "a";

    /// <summary>
    /// Each reward is copied by the with expression, so the lists in the settings keep their full
    /// amounts however often this is called.
    /// </summary>
    public static IReadOnlyList<CurrencyData> GetHalvedRewards(IEnumerable<CurrencyData> rewards) =>
        [.. rewards.Select(reward => reward with { Count = reward.Count / 2 })];

    /// <summary>
    /// With 100 levels per difficulty this is true at 100 and 200, but also at 0, before any
    /// completion.
    /// </summary>
    public bool IsNewClassicDifficultyLevelUnlocked() =>
        GetUniqueCompletedClassicLevelCount() % ClassicLevelCountPerDifficulty == 0;

    public bool IsNewClassicChapterJustUnlocked() => TryGetNewUnlockedClassicChapterIndex(out _);

    public bool TryGetNewUnlockedClassicChapterIndex(out int newUnlockedChapterIndex, int extraCompletedLevels = 0)
    {
        var position = GetPositionAfter(extraCompletedLevels);
        var chapterIndex = GetClassicLevelChapterIndex(position);
        // Only the exact count matches: in a chapter that requires 20 levels, position 20 yields
        // its index, while 21 yields -1 and so false.
        newUnlockedChapterIndex = LevelCountRequiredPerClassicChapter[chapterIndex] == position ? chapterIndex : -1;
        return newUnlockedChapterIndex >= 0;
    }

    public bool TryGetNewUnlockedInBetweenClassicChapterPartChapterIndex(
        out int newChapterPartChapterIndex, int extraCompletedLevels = 0)
    {
        var position = GetPositionAfter(extraCompletedLevels);
        var chapterIndex = GetClassicLevelChapterIndex(position);
        // Relies on the levels standing in ascending order of their thresholds. With 20, 25 and
        // 30, position 25 finds 25 and matches; position 22 finds 25 too, but differs; past 30
        // there is null, which equals no position.
        var nextToOpen = ClassicChapterDataCollection[chapterIndex].LevelDataCollection
            .FirstOrDefault(level => level.CompletedLevelCountToUnlock >= position);
        newChapterPartChapterIndex = nextToOpen?.CompletedLevelCountToUnlock == position ? chapterIndex : -1;
        return newChapterPartChapterIndex >= 0;
    }

    /// <summary>Asked before a win is recorded, about the win after it, so that the reward's advert is ready in time.</summary>
    public bool NextCompletedLevelShouldDisplayFreeReward() =>
        TryGetNewUnlockedClassicChapterIndex(out _, extraCompletedLevels: 2)
        || TryGetNewUnlockedInBetweenClassicChapterPartChapterIndex(out _, extraCompletedLevels: 2);

    public IReadOnlyList<CurrencyData> GetCompletedClassicChapterPartRewards() =>
        ForPlayersGroup(settings.CompletedClassicChapterPartRewards);

    public IReadOnlyList<CurrencyData> GetCompletedClassicChapterRewards() =>
        ForPlayersGroup(settings.CompletedClassicChapterRewards);

    public bool GetShouldDisplayClassicChapterPartReward() => preferences.GetShouldDisplayClassicChapterPartReward();

    public void SetShouldDisplayClassicChapterPartReward(bool shouldDisplay) =>
        preferences.SetShouldDisplayClassicChapterPartReward(shouldDisplay);

    /// <summary>
    /// A claim stores the unique count, which closes the offer until another level is completed for
    /// the first time; a replay does not raise the count.
    /// </summary>
    public bool ShouldDisplayClassicChapterPartX2Rewards() =>
        User.GetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards() < GetUniqueCompletedClassicLevelCount();

    public bool HasJustClaimedClassicChapterPartX2Rewards() =>
        User.GetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards() == GetUniqueCompletedClassicLevelCount();

    public void UpdateLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards()
    {
        User.SetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards(GetUniqueCompletedClassicLevelCount());
        SaveLocalUserData();
    }

    public bool GetShouldDisplayBoosterUnlock() => preferences.GetShouldDisplayBoosterUnlock();

    public void SetShouldDisplayBoosterUnlock(bool shouldDisplay) => preferences.SetShouldDisplayBoosterUnlock(shouldDisplay);

    public int GetRequiredCompletedClassicLevelsForBoosterUnlock(CurrencyTypes boosterType) =>
        settings.RequiredCompletedClassicLevelsForBoosterUnlock[boosterType];

    /// <summary>
    /// Stays true above the threshold, unlike FindJustUnlockedBooster, which matches only the
    /// completion that reaches it.
    /// </summary>
    public bool IsBoosterTypeUnlocked(CurrencyTypes boosterType) =>
        GetUniqueCompletedClassicLevelCount() >= GetRequiredCompletedClassicLevelsForBoosterUnlock(boosterType);

    /// <summary>The booster that the latest completion unlocked; no sprite when there is none.</summary>
    public (Sprite? Sprite, string NameLocalizationKey) GetJustUnlockedBoosterData() => FindJustUnlockedBooster() switch
    {
        null => (null, ""),
        CurrencyTypes.CorrectPaintBoosters and var type => (GetCurrencySprite(type), "BOOSTER_NAME_CORRECT_PAINT"),
        CurrencyTypes.DartsBoosters and var type => (GetCurrencySprite(type), "BOOSTER_NAME_DARTS"),
        var other => throw new InvalidOperationException($"{other} has an unlock threshold but is no booster."),
    };

    /// <summary>
    /// Thresholds should differ, as only the first match is returned. A type added to them also
    /// needs its case in GetJustUnlockedBoosterData, which throws for the rest.
    /// </summary>
    private CurrencyTypes? FindJustUnlockedBooster()
    {
        var completedCount = GetUniqueCompletedClassicLevelCount();
        foreach (var (type, threshold) in settings.RequiredCompletedClassicLevelsForBoosterUnlock)
        {
            if (threshold == completedCount)
                return type;
        }

        return null;
    }

    /// <summary>
    /// Wraps into the next difficulty: with 100 levels in each, 99 completed and 2 extra give
    /// position 1.
    /// </summary>
    private int GetPositionAfter(int extraCompletedLevels) =>
        (GetCompletedClassicLevelCountOnMaxDifficulty() + extraCompletedLevels) % ClassicLevelCountPerDifficulty;

    private IReadOnlyList<CurrencyData> ForPlayersGroup(IReadOnlyList<CurrencyData> rewards) =>
        GetAB() == FullRewardsGroup ? rewards : GetHalvedRewards(rewards);

    private void AnnounceAndRewardUnlocks()
    {
        var difficulty = GetCurrentMaxClassicDifficultyLevel();
        if (IsNewClassicDifficultyLevelUnlocked())
            signalBus.Fire(new ClassicDifficultyUnlockSignal(difficulty));

        // The chapter test goes first and short-circuits the other, so a position that satisfies
        // both pays the chapter's rewards alone. When both fail the index is -1, and the return
        // keeps it from being used below.
        var opensChapter = TryGetNewUnlockedClassicChapterIndex(out var chapterIndex);
        if (!opensChapter && !TryGetNewUnlockedInBetweenClassicChapterPartChapterIndex(out chapterIndex))
            return;

        var chapterId = ClassicChapterDataCollection[chapterIndex].ChapterId;
        if (opensChapter)
            signalBus.Fire(new ClassicChapterUnlockSignal(difficulty, chapterId, chapterIndex));

        var rewards = opensChapter ? GetCompletedClassicChapterRewards() : GetCompletedClassicChapterPartRewards();
        IncreaseCurrencyCountFromFreeRewards(rewards);
        SetShouldDisplayClassicChapterPartReward(true);
        var nextLevelIndex = GetCompletedClassicLevelCountOnMaxDifficulty();
        // Fired for a whole chapter too, after its own signal, and last, so that listeners run
        // after the rewards and the display flag were dealt with. The completed count serves as
        // the zero-based index of the next level: 20 completed means index 20.
        signalBus.Fire(new ClassicChapterPartUnlockSignal(difficulty, chapterId, chapterIndex, nextLevelIndex));
    }
}
