using Tambrel.Data.Structures;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Accounts;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>Shows what a player is asked for when they write in: their id and the game's version.</summary>
public sealed class InfoFooterUpdater : Node
{
    private IAuthenticationService _authentication = null!;

    public required Label UserIdText { get; init; }

    public required Label GameVersionText { get; init; }

    public void Construct(IAuthenticationService authentication) => _authentication = authentication;

    protected override void OnShown() =>
        (UserIdText.Text, GameVersionText.Text) = (_authentication.PlayerId ?? "", $"v{AppInfo.Version}");
}
