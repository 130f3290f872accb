/*
 * Turns a dialog kind and its data into a dialog by choosing the injected factory for that kind
 * and calling its Create. The loading dialog has the one plain factory and takes the data as it
 * comes; the other kinds go through FactoryOf, and their data is cast to the richer type. A new
 * kind therefore needs both a constructor parameter with its own id and an arm in the switch.
 */
using Tambrel.Engine.Composition;

namespace Tambrel.UI.UIModal;

/// <summary>Spawns a dialog of any kind from that kind's pool.</summary>
public sealed class ModalFactory(
    [Id("Loading")] Modal.Factory loading,
    [Id("MessageModal")] BodyAndSpriteModal.Factory message,
    [Id("LevelCompletedModal")] BodyAndSpriteModal.Factory levelCompleted,
    [Id("SettingsModal")] BodyAndSpriteModal.Factory settings,
    [Id("RateRequestModal")] BodyAndSpriteModal.Factory rateRequest,
    [Id("EmailFeedbackRequestModal")] BodyAndSpriteModal.Factory emailFeedbackRequest,
    [Id("ShopModal")] BodyAndSpriteModal.Factory shop,
    [Id("RewardModal")] BodyAndSpriteModal.Factory reward,
    [Id("BoosterShopModal")] BodyAndSpriteModal.Factory boosterShop,
    [Id("BoosterUnlockModal")] BodyAndSpriteModal.Factory boosterUnlock,
    [Id("AccountSettingsModal")] BodyAndSpriteModal.Factory accountSettings,
    [Id("LegalComplianceModal")] BodyAndSpriteModal.Factory legalCompliance)
{
    /// <summary>Every kind but the loading dialog needs a <see cref="BodyAndSpriteModalData"/>.</summary>
    public Modal CreateModal(ModalTypes modalType, ModalData data) =>
        modalType == ModalTypes.Loading ? loading.Create(data) : FactoryOf(modalType).Create((BodyAndSpriteModalData)data);

    /// <summary>
    /// Has no arm for Loading, which CreateModal handles first. It runs before the data is cast, so
    /// an unknown kind fails with the exception below rather than with a cast error.
    /// </summary>
    private BodyAndSpriteModal.Factory FactoryOf(ModalTypes modalType) => modalType switch
    {
        ModalTypes.Message => message,
        ModalTypes.LevelCompleted => levelCompleted,
        ModalTypes.Settings => settings,
        ModalTypes.RateRequest => rateRequest,
        ModalTypes.EmailFeedbackRequest => emailFeedbackRequest,
        ModalTypes.Shop => shop,
        ModalTypes.Reward => reward,
        ModalTypes.BoosterShop => boosterShop,
        ModalTypes.BoosterUnlock => boosterUnlock,
        ModalTypes.AccountSettings => accountSettings,
        ModalTypes.LegalCompliance => legalCompliance,
        _ => throw new InvalidOperationException("Trying to create invalid modal"),
    };
}
