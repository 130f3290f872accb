using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Localization;

namespace Tambrel.UI.UIModal;

/// <summary>The account dialog's add-on: it shows whoever is logged in now, and logs them out.</summary>
public sealed class AccountSettingsModal : Node
{
    private SignalBus _signalBus = null!;
    private SocialLoginManager _socialLoginManager = null!;
    private Sprite? _placeholderProfilePic;

    public required LocalizedText TitleLocalizedText { get; init; }

    public required Label PlayerNameText { get; init; }

    public required Image ProfilePicImage { get; init; }

    public void Construct(SignalBus signalBus, SocialLoginManager socialLoginManager) =>
        (_signalBus, _socialLoginManager) = (signalBus, socialLoginManager);

    public void TrySetSocialProfilePic() => ProfilePicImage.Sprite = _socialLoginManager.ProfilePic ?? _placeholderProfilePic;

    public void HandleLogOutButtonOnClick() => _socialLoginManager.LogOut();

    protected override void OnCreate()
    {
        _placeholderProfilePic = ProfilePicImage.Sprite;
        Own(_signalBus.Listen().To<SocialProfilePicUpdatedSignal>(TrySetSocialProfilePic));
    }

    // The dialog is kept between shows, and someone else may have logged in since the last.
    protected override void OnShown()
    {
        TitleLocalizedText.AddConstParamReplace("name", _socialLoginManager.ShortName);
        PlayerNameText.Text = _socialLoginManager.Name ?? "";
        TrySetSocialProfilePic();
    }
}
