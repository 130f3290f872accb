/*
 * Shows the dialog for free and for purchased rewards. Both variants build a name prefix from the
 * reward id and go through ShowRewardModal, which shows the dialog and then hands the rewards to
 * the RewardDisplayManager inside it.
 */
using Tambrel.Data.Structures;

namespace Tambrel.UI.UIModal;

public sealed partial class ModalManager
{
    public Modal ShowRewardModal(
        string namePrefix, bool isPurchaseReward, IReadOnlyList<CurrencyData> rewards, string rewardId, ModalTextData[]? textData,
        Action? collectCallback, Action? x2RequestCallback, Action? x2ClaimedExtraCallback)
    {
        // The collect callback is the close callback, not the button's, so it runs whether the
        // player leaves by button, back key or background.
        var modal = Show(
            ModalTypes.Reward, $"{namePrefix}_reward", byBack: true, byBackground: true, collectCallback,
            buttons: [Closing()], texts: textData);
        modal.Find<RewardDisplayManager>()!.Setup(rewards, rewardId, isPurchaseReward, x2RequestCallback, x2ClaimedExtraCallback);
        return modal;
    }

    /// <summary>
    /// Null or empty texts fall back to the single key "COLLECT". A reward id of "daily" gives the
    /// name "daily_free_reward".
    /// </summary>
    public Modal ShowFreeRewardModal(
        IReadOnlyList<CurrencyData> rewards, string rewardId, ModalTextData[]? textData,
        Action? collectCallback, Action? x2RequestCallback, Action? x2ClaimedExtraCallback) => ShowRewardModal(
        $"{rewardId}_free", isPurchaseReward: false, rewards, rewardId,
        textData is { Length: > 0 } ? textData : GetTextDataCollection("COLLECT"),
        collectCallback, x2RequestCallback, x2ClaimedExtraCallback);

    public Modal ShowPurchaseRewardModal(IReadOnlyList<CurrencyData> rewards, string rewardId, Action? collectCallback) =>
        ShowRewardModal(
            $"{rewardId}_purchase", isPurchaseReward: true, rewards, rewardId, GetTextDataCollection("OK"),
            collectCallback, x2RequestCallback: null, x2ClaimedExtraCallback: null);
}
