/*
 * Runs the level select from opening to leaving. OnCreate subscribes the scroll list, and
 * OnFirstFrame then sizes its cells and requests the chapter collection whose update signal fills
 * it. After that come the dialogs in a fixed order: a pending reward first, then a booster unlock,
 * then the rate request, each handed on by the callback of the one before. Whether a dialog is due
 * is kept in GameDataExpert, so these methods also clear those marks.
 */
using System.Globalization;
using Tambrel.Audio;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Engine;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

/// <summary>The level select: opens the list, shows what the last level earned, and leads to the daily flag and shop.</summary>
public sealed class ClassicLevelSelectMenuManager : AbstractUIManager
{
    private TimeUtils _timeUtils = null!;
    private SoundManager _soundManager = null!;
    private EconomyManager _economyManager = null!;
    private ClassicLevelSelectScrollList _levelSelectScrollList = null!;

    public required AlertImage DailyFlagAlertImage { get; init; }

    public required Label MonthNumberText { get; init; }

    public required LocalizeStringEvent DailyFlagLocalizeStringEvent { get; init; }

    public required LocalizeStringEvent ShopLocalizeStringEvent { get; init; }

    public void Construct(
        TimeUtils timeUtils, SoundManager soundManager, EconomyManager economyManager, ClassicLevelSelectScrollList scrollList) =>
        (_timeUtils, _soundManager, _economyManager, _levelSelectScrollList) =
            (timeUtils, soundManager, economyManager, scrollList);

    protected override void OnDestroy()
    {
        // The handler is attached only in OnFirstFrame. Removing it when it was never attached
        // does nothing, so an early close needs no check.
        Stage.Localizer.SelectedLocaleChanged -= ShowMonth;
        base.OnDestroy();
    }

    public void RequestToOpenDailyFlagInGame()
    {
        SignalBus.Fire(new SelectContentSignal("game_mode", "daily_flag_bt"));
        // Asked again at the moment of the press, since the alert set in the first frame may be
        // out of date by then.
        if (GameDataExpert.HasPendingDailyFlagLevel())
            SignalBus.Fire<ToDailyFlagInGameRequestedSignal>();
        else
            ModalManager.ShowUnavailableDailyFlagModal();
    }

    public void RequestToShowShopModal()
    {
        SignalBus.Fire(new SelectContentSignal("IAP", "classic_level_select_shop_bt"));
        SignalBus.Fire(new ShowShopModalRequestedSignal());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DailyFlagLocalizeStringEvent.Key = "DAILY_FLAG";
        ShopLocalizeStringEvent.Key = "SHOP";
        // Started only once the economy is loaded, and not awaited: the screen opens without
        // waiting for the save.
        if (_economyManager.IsEconomyLoaded)
            GameDataExpert.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true).Forget();

        // Placed here so that the list is already listening when OnFirstFrame requests the chapter
        // collection.
        Own(SignalBus.Listen()
            .To<ClassicChapterCollectionUpdatedSignal>(_levelSelectScrollList.InitializeScrollList)
            .To<UILayoutUpdateRequested>(_levelSelectScrollList.SetupCellSize));
        _soundManager.PlayTitleMusic();
    }

    protected override void OnFirstFrame()
    {
        SignalBus.Fire<ClassicLevelSelectMenuOpenedSignal>();
        SignalBus.Fire(new ScreenViewSignal("Classic Level Select", nameof(ClassicLevelSelectMenuManager)));
        // The event reports changes only, so the month is written once by hand for the locale
        // already selected.
        ShowMonth(Stage.Localizer.SelectedLocale);
        Stage.Localizer.SelectedLocaleChanged += ShowMonth;
        DailyFlagAlertImage.AlertIsActive = GameDataExpert.HasPendingDailyFlagLevel();
        // Cells get their size before the collection is requested, so the list is not filled with
        // unsized cells; layout updates repeat this call later.
        _levelSelectScrollList.SetupCellSize();
        GameDataExpert.LoadClassicChapterCollectionAsset();
        if (GameDataExpert.TakeUntoldContentDamage())
            ModalManager.ShowDamagedContentModal();
        TellOfRestoredSave();

        // Without a reward due, the chain starts at the booster step. Otherwise a newly unlocked
        // chapter outranks a finished part of one: only one reward dialog opens, and the booster
        // step waits for CollectReward.
        if (!GameDataExpert.GetShouldDisplayClassicChapterPartReward())
        {
            TryShowBoosterUnlockModalAndRateRequestModals();
        }
        else if (GameDataExpert.IsNewClassicChapterJustUnlocked())
        {
            ShowRewardModal<RequestShowX2ClassicChapterRewardedAdSignal>(
                "completed_chapter", GameDataExpert.GetCompletedClassicChapterRewards());
        }
        else
        {
            ShowRewardModal<RequestShowX2ClassicChapterPartRewardedAdSignal>(
                "completed_chapter_part", GameDataExpert.GetCompletedClassicChapterPartRewards());
        }
    }

    protected override bool OnBackButtonRequested()
    {
        // Leads to the main menu only if the base class had no use for the key, and reports it as
        // handled either way.
        if (!base.OnBackButtonRequested())
            SignalBus.Fire<ToMainMenuRequestedSignal>();
        return true;
    }

    /// <summary>The rewards were credited with the level; the dialog only shows them and offers to double them.</summary>
    private void ShowRewardModal<TX2Request>(string rewardId, IReadOnlyList<CurrencyData> rewards) where TX2Request : class, new()
    {
        // If the doubling has already been claimed, the dialog shows the doubled counts, so 50
        // appears as 100. The records are copied, and the list from GameDataExpert stays as it
        // was.
        if (GameDataExpert.HasJustClaimedClassicChapterPartX2Rewards())
            rewards = [.. rewards.Select(reward => reward with { Count = reward.Count * 2 })];

        // The doubling action is null when no doubling is on offer. TX2Request decides which ad
        // request is fired, for a chapter or for a part.
        ModalManager.ShowFreeRewardModal(
            rewards, rewardId, textData: [], CollectReward,
            GameDataExpert.ShouldDisplayClassicChapterPartX2Rewards() ? SignalBus.Fire<TX2Request> : null,
            GameDataExpert.UpdateLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards);
    }

    private void CollectReward()
    {
        // The mark is cleared on collecting, not on showing, so a reward dialog left uncollected
        // is still due at the next opening.
        GameDataExpert.SetShouldDisplayClassicChapterPartReward(false);
        TryShowBoosterUnlockModalAndRateRequestModals();
    }

    private void TryShowBoosterUnlockModalAndRateRequestModals()
    {
        // With no booster to announce, the rate request is tried at once. Otherwise it is handed
        // to the booster dialog as a callback, so the two do not open together.
        if (!GameDataExpert.GetShouldDisplayBoosterUnlock())
        {
            GameDataExpert.TryRequestToShowRateRequestModals();
            return;
        }

        // The pattern matches only if there is data and its sprite is not null; the name key is
        // taken as it comes.
        if (GameDataExpert.GetJustUnlockedBoosterData() is ({ } sprite, var nameKey))
            ModalManager.ShowBoosterUnlockModal(sprite, nameKey, GameDataExpert.TryRequestToShowRateRequestModals);
        // Cleared as soon as the dialog has been requested, without waiting for it to close, so
        // the same unlock is announced once.
        GameDataExpert.SetShouldDisplayBoosterUnlock(false);
    }

    // The calendar names the month, as a number on it would read as the day.
    private void ShowMonth(string localeCode) =>
        MonthNumberText.Text = LocalDates.GetCalendarMonth(_timeUtils.GetCurrentMonthNumber(), localeCode);
}
