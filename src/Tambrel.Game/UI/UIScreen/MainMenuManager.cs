/*
 * Runs the main menu's Play button and its account corner, where a link button and an account
 * button take each other's place. Construct has to hand over the services before OnCreate uses
 * them to label the buttons, start the profile download and subscribe to the signals. A successful
 * download leads to TryShowMyAccountButton and a failed one to a timed retry, while a log-out
 * signal brings the link button back. The linking flow in the same class shares these services and
 * also calls TryShowMyAccountButton.
 */
using Tambrel.Audio;
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Economy;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Accounts;

namespace Tambrel.UI.UIScreen;

/// <summary>The main menu: Play, and the corner in which progress is linked to a social profile.</summary>
public sealed partial class MainMenuManager : AbstractUIManager
{
    public const float RequestRetryWaitSeconds = 5;

    private SoundManager _soundManager = null!;
    private SignInManager _signInManager = null!;
    private SocialLoginManager _socialLoginManager = null!;
    private EconomyManager _economyManager = null!;
    private IAuthenticationService _authentication = null!;
    /// <summary>
    /// The sprite that the account image held when the menu was created, kept as the fallback for a
    /// profile without a picture.
    /// </summary>
    private Sprite? _placeholderProfilePic;

    public required LocalizeStringEvent PlayButtonLocalizeStringEvent { get; init; }

    public required Button SocialLinkButton { get; init; }

    public required LocalizeStringEvent SocialLinkButtonLocalizeStringEvent { get; init; }

    public required Button MyAccountButton { get; init; }

    public required LocalizeStringEvent MyAccountButtonLocalizeStringEvent { get; init; }

    public required Image MyAccountButtonProfileImage { get; init; }

    public void Construct(
        SoundManager soundManager, SignInManager signInManager, SocialLoginManager socialLoginManager,
        EconomyManager economyManager, IAuthenticationService authentication)
    {
        (_soundManager, _signInManager, _socialLoginManager) = (soundManager, signInManager, socialLoginManager);
        (_economyManager, _authentication) = (economyManager, authentication);
    }

    public void HandleOnClickPlayButton()
    {
        if (GameDataExpert.HasCompletedClassicTutorial())
        {
            SignalBus.Fire<ToClassicLevelSelectMenuRequestedSignal>();
            return;
        }

        // The tutorial level is saved before the signal goes out, so a listener that starts the
        // game finds it already stored.
        GameDataExpert.SaveClassicInGameTutorialLevel();
        SignalBus.Fire<PlayClassicGameRequestedSignal>();
    }

    public void HandleOnClickMyAccountButton() => ModalManager.ShowAccountSettingsModal(isJustLinkedAccount: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        SignalBus.Fire(new ScreenViewSignal("Main Menu", nameof(MainMenuManager)));
        SignalBus.Fire<MainMenuOpenedSignal>();

        // The tutorial question is asked only once the initial data is loaded; until then the
        // player counts as having no progress and is offered to retrieve some.
        var hasProgress = GameDataExpert.IsInitialDataLoaded() && GameDataExpert.HasCompletedClassicTutorial();
        PlayButtonLocalizeStringEvent.Key = "PLAY";
        SocialLinkButtonLocalizeStringEvent.Key = hasProgress ? "SAVE_MY_PROGRESS" : "RETRIEVE_MY_PROGRESS";
        MyAccountButtonLocalizeStringEvent.Key = "MY_ACCOUNT";

        // Read before the download starts, since a finished download may replace this sprite
        // through TrySetSocialProfilePic.
        _placeholderProfilePic = MyAccountButtonProfileImage.Sprite;
        (MyAccountButton.Active, SocialLinkButton.Active) = (false, _socialLoginManager.IsInitialized);
        TryDownloadProfileDataAndShowMyAccountButton();
        Own(SignalBus.Listen()
            .To<LinkedIdentityProviderLogOutSignal>(ShowSocialLinkButton)
            .To<SocialProfilePicUpdatedSignal>(TrySetSocialProfilePic)
            .To<InvalidSessionDetectedSignal>(ForgetLoadingModal));
        _soundManager.PlayTitleMusic();

        // The menu opens without the account corner: only a stored log-in or a log-out brings a button back.
        // Without this line it offers linking to everyone.
        SocialLinkButton.Active = MyAccountButton.Active = false;
    }

    protected override void OnFirstFrame() => TellOfRestoredSave();

    protected override bool OnBackButtonRequested()
    {
        // The base class has the first say; the closing dialog appears only if it left the press
        // unhandled. The answer is true either way, so the press counts as handled.
        if (!base.OnBackButtonRequested())
            ModalManager.ShowCloseGameConfirmationModal();
        return true;
    }

    /// <summary>
    /// A failure schedules this same method again after RequestRetryWaitSeconds, so the attempts
    /// repeat, with a wait of 5 seconds between them, until one succeeds.
    /// </summary>
    private void TryDownloadProfileDataAndShowMyAccountButton() => _socialLoginManager.TryDownloadProfileData(
        TryShowMyAccountButton, onError: () => StartRoutine(DelayedTryDownloadProfileDataAndShowMyAccountButton()));

    private IEnumerable<Wait> DelayedTryDownloadProfileDataAndShowMyAccountButton()
    {
        yield return Wait.RealSeconds(RequestRetryWaitSeconds);
        TryDownloadProfileDataAndShowMyAccountButton();
    }

    private void TryShowMyAccountButton()
    {
        // The linking flow calls this too. Without basic profile data there is no account to show,
        // so both buttons stay as they are.
        if (!_socialLoginManager.IsBasicProfileDataLoaded)
            return;

        TrySetSocialProfilePic();
        (MyAccountButton.Active, SocialLinkButton.Active) = (true, false);
    }

    private void TrySetSocialProfilePic() =>
        MyAccountButtonProfileImage.Sprite = _socialLoginManager.ProfilePic ?? _placeholderProfilePic;

    private void ShowSocialLinkButton() => (SocialLinkButton.Active, MyAccountButton.Active) = (true, false);
}
