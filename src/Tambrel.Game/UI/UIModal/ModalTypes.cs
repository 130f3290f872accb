namespace Tambrel.UI.UIModal;

/// <summary>The kinds of dialog; each has a template and a pool of its own.</summary>
public enum ModalTypes
{
    Loading,
    Message,
    LevelCompleted,
    Settings,
    RateRequest,
    EmailFeedbackRequest,
    Shop,
    Reward,
    BoosterShop,
    BoosterUnlock,
    AccountSettings,
    LegalCompliance,
}
