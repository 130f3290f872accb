/*
 * Fills the reward dialog in Setup, which sorts purchase looks from free ones, puts each reward
 * into a display slot and arms the doubling offer. The two callback fields hold that offer, and
 * SetX2Offer is what changes them, together with the button. While an offer stands, a click runs
 * the request callback; the answer comes back as a signal, either to DuplicateRewards, which uses
 * the offer up, or to TellToWatchToTheEnd, which leaves it standing. Construct has to run before
 * Setup and OnCreate, since both use what it stores.
 */
using Tambrel.Audio;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal;

/// <summary>Fills the reward dialog. What it shows has been credited already; only the doubling is credited here.</summary>
public sealed partial class RewardDisplayManager : Node
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private SoundManager _soundManager = null!;
    /// <summary>
    /// Non-null means that an offer stands. It is also the very delegate attached to the button, so
    /// that SetX2Offer can detach it later.
    /// </summary>
    private Action? _latestX2RewardRequestCallback;
    private Action? _x2RewardClaimedExtraCallback;

    /// <summary>The dialog that this add-on lies in.</summary>
    public Modal RewardModal => FindAbove<Modal>()!;

    public required IReadOnlyList<Node> FreeRewardVisuals { get; init; }

    public required IReadOnlyList<Node> PurchaseVisuals { get; init; }

    public required LocalizeStringEvent SuccessfulPurchaseLocalizeStringEvent { get; init; }

    public required IReadOnlyList<RewardDisplay> RewardDisplays { get; init; }

    public required Button X2RewardButton { get; init; }

    public required Node X2RewardFiller { get; init; }

    /// <summary>The line that greets a free reward.</summary>
    public required Node EarnedMessage { get; init; }

    /// <summary>Takes the greeting's place once the player has closed the doubling advert before its end.</summary>
    public required Node WatchToTheEndMessage { get; init; }

    public EffectSequence? RevealFeedback { get; init; }

    public EffectSequence? DuplicatedFeedback { get; init; }

    public EffectSequence? WatchToTheEndFeedback { get; init; }

    /// <summary>
    /// A lazy query: IsShown is read again at each enumeration, so closing and doubling both go by
    /// the displays' state at that moment.
    /// </summary>
    private IEnumerable<RewardDisplay> ShownDisplays => RewardDisplays.Where(display => display.IsShown);

    public void Construct(Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert, SoundManager soundManager) =>
        (_settings, _signalBus, _gameDataExpert, _soundManager) = (settings, signalBus, gameDataExpert, soundManager);

    public void Setup(
        IReadOnlyList<CurrencyData> rewards, string rewardId, bool isPurchaseReward,
        Action? x2RewardRequestCallback, Action? x2RewardClaimedExtraCallback)
    {
        foreach (var visual in PurchaseVisuals)
            visual.Active = isPurchaseReward;
        foreach (var visual in FreeRewardVisuals)
            visual.Active = !isPurchaseReward;
        WatchToTheEndMessage.Active = false;
        // A purchase gets a null request whatever the caller passed, so it cannot be doubled. The
        // claimed callback may still be stored then, but DuplicateRewards returns before it reads
        // it.
        SetX2Offer(isPurchaseReward ? null : x2RewardRequestCallback, x2RewardClaimedExtraCallback);

        var group = _settings.GetRewardGroupDisplayData(rewardId);
        // With two rewards and three displays, slots 0 and 1 are filled and slot 2 is switched
        // off, which also clears what an earlier Setup left there.
        for (var i = 0; i < RewardDisplays.Count; i++)
        {
            RewardDisplays[i].Active = i < rewards.Count;
            if (i < rewards.Count)
                Show(rewards[i], RewardDisplays[i], group);
        }

        RevealFeedback?.Play();
    }

    public void ShowX2RewardButton() => X2RewardButton.Active = X2RewardFiller.Active = true;

    public void HideX2RewardButton() => X2RewardButton.Active = X2RewardFiller.Active = false;

    public void HandleModalClosing()
    {
        // A repeated call during closing stops here; otherwise the displays would be asked for
        // their attraction again and the music replayed a second time.
        if (RewardModal.IsClosing)
            return;

        foreach (var display in ShownDisplays)
            display.RequestCurrencyDisplayUpdateWithAttraction();
        RewardModal.CloseModal();
        _soundManager.ReplayLatestMusic();
    }

    /// <summary>Uses the offer up, so a dialog that has none, or no longer, credits nothing.</summary>
    public void DuplicateRewards()
    {
        if (_latestX2RewardRequestCallback == null)
            return;

        // Copied out first, because SetX2Offer on the next line clears the field.
        var onClaimed = _x2RewardClaimedExtraCallback;
        // The offer is withdrawn before anything is doubled, so a second signal finds none and
        // cannot credit the same rewards again.
        SetX2Offer(null, null);
        (EarnedMessage.Active, WatchToTheEndMessage.Active) = (true, false);
        foreach (var display in ShownDisplays)
            display.DuplicateReward();
        // Runs ahead of the save, so that user data it may change is in place before the write.
        onClaimed?.Invoke();
        _gameDataExpert.SaveLocalUserData();
        DuplicatedFeedback?.Play();
    }

    protected override void OnCreate()
    {
        _soundManager.PlayRewardStinger();
        SuccessfulPurchaseLocalizeStringEvent.Key = "MODAL_MESSAGE_SUCCESSFUL_PURCHASE";
        Own(_signalBus.Listen()
            .To<DuplicateFreeRewardsRequestedSignal>(DuplicateRewards)
            .To<RewardedAdClosedEarlySignal>(TellToWatchToTheEnd));
    }

    /// <summary>
    /// Hiding withdraws an unused offer: a doubling signal that arrives afterwards has no effect,
    /// and the button lets go of the caller's callback.
    /// </summary>
    protected override void OnHidden() => SetX2Offer(null, null);

    /// <summary>The offer stands after an advert closed early; the player is told what it asks.</summary>
    private void TellToWatchToTheEnd()
    {
        if (_latestX2RewardRequestCallback == null)
            return;

        (EarnedMessage.Active, WatchToTheEndMessage.Active) = (false, true);
        WatchToTheEndFeedback?.Play();
    }

    /// <summary>
    /// Replaces the current offer; a null request means none and hides the button.
    /// </summary>
    private void SetX2Offer(Action? onRequest, Action? onClaimed)
    {
        // The old handler must go before the fields are overwritten below, or it could no longer
        // be found. Left attached, it would make one click run the requests of two Setups.
        X2RewardButton.Clicked -= _latestX2RewardRequestCallback;
        X2RewardButton.Clicked += onRequest;
        (_latestX2RewardRequestCallback, _x2RewardClaimedExtraCallback) = (onRequest, onClaimed);
        if (onRequest == null)
            HideX2RewardButton();
        else
            ShowX2RewardButton();
    }

    private void Show(CurrencyData reward, RewardDisplay display, RewardGroupDisplayData group)
    {
        if (reward.CurrencyType == CurrencyTypes.ColorChoiceSkin)
        {
            // Buying a skin selects it, which is all that tells which one this is.
            var skin = _gameDataExpert.GetSelectedColorChoiceSkinData();
            // Skins take their looks from their rarity, so the group chosen by reward id plays no
            // part in this branch.
            display.SetupColorChoiceSkin(skin, _settings.ColorChoiceSkinRarityRewardGroupDisplayDataDict[skin.Rarity]);
        }
        else
        {
            display.Setup(reward.CurrencyType, reward.Count, isPurchaseRewardPreview: false);
            display.SetupRewardDisplayData(group);
        }

        display.TryShowBackgroundVFX();
        _signalBus.Fire(new CurrencyDisplayUpdateBeforeAttractionRequestedSignal(reward));
    }
}
