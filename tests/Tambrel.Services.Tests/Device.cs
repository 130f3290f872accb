/*
 * Plays the host and the desktop for one set of local services, and gives tests short ways to sign
 * in, save and restart. Devices of one World share its store, clock and scheduling, while the data
 * folder, network conditions and recorded warnings belong to the device. Start or SignIn must
 * follow construction and each Restart before account calls, since opening the services does
 * neither.
 */
using Tambrel.Services.Accounts;
using Tambrel.Services.CloudSave;
using Tambrel.Services.Economy;
using Tambrel.Services.Local;
using Tambrel.Services.Notifications;
using Tambrel.Services.Social;

namespace Tambrel.Services.Tests;

/// <summary>One installation of the game, as its services see it.</summary>
internal sealed class Device : IServiceHost, IDesktopNotices
{
    private readonly World _world;

    public Device(World world, string dataFolder)
    {
        _world = world;
        DataFolder = dataFolder;
        // Comes last because the services are handed this object as their host and may read its
        // folder and clock while opening.
        Services = Open();
    }

    public event Action<int>? Activated;

    public OutsideServices Services { get; private set; }

    public NetworkConditions Network { get; } = new();

    public TimeProvider Time => _world.Time;

    public string DataFolder { get; }

    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public bool HasFocus { get; set; } = true;

    public string? Clipboard { get; private set; }

    public List<string> Warnings { get; } = [];

    /// <summary>The player whose save the game keeps here; none, as far as the services can tell.</summary>
    public string? SaveOwner { get; set; }

    public Dictionary<int, string> Notices { get; } = [];

    public IAuthenticationService Account => Services.Authentication;

    public ICloudSaveService Cloud => Services.CloudSave;

    public IEconomyService Economy => Services.Economy;

    public ISocialLoginService Social => Services.SocialLogin;

    /// <summary>Coins, gems, correct-paint boosters and darts.</summary>
    public long[] Balances => [.. _world.Await(Economy.GetBalancesAsync()).Select(balance => balance.Amount)];

    public string[] Items => [.. _world.Await(Economy.GetInventoryAsync()).Select(item => item.Definition!.Id)];

    /// <summary>
    /// Null when the signed-in player has no such record.
    /// </summary>
    public string? CloudRecord => _world.Await(Cloud.LoadItemsAsync(["record"])).GetValueOrDefault("record");

    public Device Start()
    {
        Social.Initialize(() => { }, _ => { });
        _world.Await(Services.GameServices.InitializeAsync("production"));
        return this;
    }

    /// <summary>
    /// Starts the services first, so it can follow a Restart or a sign-out directly.
    /// </summary>
    public Device SignIn()
    {
        _world.Await(Start().Account.SignInAnonymouslyAsync());
        return this;
    }

    /// <summary>
    /// Disposes before the callback, so that it can change files the old services have let go of.
    /// Network, warnings, notices and SaveOwner carry over; service objects fetched earlier belong
    /// to the closed set and must be fetched again.
    /// </summary>
    public Device Restart(Action? whileClosed = null)
    {
        Services.Dispose();
        whileClosed?.Invoke();
        Services = Open();
        return this;
    }

    public void SaveCloudRecord(string text) =>
        _world.Await(Cloud.SaveItemsAsync(new Dictionary<string, string> { ["record"] = text }));

    /// <summary>Takes the first profile on the sheet, and answers its token.</summary>
    public string LogInSocially()
    {
        // Falls back to the sheet's new profile when none exists yet, so devices that share
        // profiles end up with the same one.
        Social.Sheet = new Sheet((profiles, newProfile) => profiles.FirstOrDefault(newProfile));
        _world.Await(Social.LogInAsync(["public_profile", "email"]));
        return Social.AccessToken!;
    }

    public string PathOf(string name) => Path.Combine(DataFolder, name);

    public Task NextFrame() => _world.Delay(TimeSpan.Zero);

    public Task Delay(TimeSpan duration) => _world.Delay(duration);

    public void SetClipboardText(string text) => Clipboard = text;

    public void LogWarning(string message) => Warnings.Add(message);

    /// <summary>
    /// With no owner set, any player id is accepted.
    /// </summary>
    public bool MayOwnSave(string playerId) => SaveOwner is null || SaveOwner == playerId;

    /// <summary>
    /// Keeps only the title, and a second notice with the same id replaces the first.
    /// </summary>
    public void Show(int id, string title, string body) => Notices[id] = title;

    public void Close(int id) => Notices.Remove(id);

    public void ClickNotice(int id) => Activated?.Invoke(id);

    /// <summary>
    /// The common store path lets devices meet each other's accounts, while Network is this
    /// device's own, so one can be offline alone.
    /// </summary>
    private OutsideServices Open() => LocalServices.Open(
        this, new LocalServiceOptions { StorePath = _world.StorePath, Network = Network, DesktopNotices = this });
}
