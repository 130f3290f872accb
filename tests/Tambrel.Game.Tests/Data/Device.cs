/*
 * Starts the data layer on a headless stage and gives the tests their grip on it: the live data
 * object, the signals it fires and its encrypted files. The constructor opens the services,
 * installs the bindings, subscribes to the declared signals, signs in and only then loads the
 * local data. What was fired up to that point goes to StartUpSignals, so a later TakeSignals
 * answers only what the test caused. Devices given the same HeadlessPlatform work on the same
 * files, which is how a restart is played.
 */
using System.Text.Json.Nodes;
using Tambrel.Audio;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Installers;
using Tambrel.Services;
using Tambrel.Services.Local;
using Tambrel.Services.Social;
using Tambrel.Testing;
using Tambrel.Utils;

namespace Tambrel.Game.Tests.Data;

/// <summary>One run of the data layer, signed in to the real local services, without any screen to react to it.</summary>
internal sealed class Device : Driver, ISignInSheet
{
    private readonly List<object> _signals = [];

    /// <param name="storePath">A service store to share with another device.</param>
    public Device(HeadlessPlatform? platform = null, string? storePath = null) : base(platform)
    {
        Services = LocalServices.Open(new ServiceHost(Stage), new() { Network = Network, StorePath = storePath });
        Stage.Start(context =>
        {
            var soundManager = new SoundManager { SoundService = Stage.Mixer };
            PlatformInstaller.InstallBindings(context.Container, Stage, Services);
            ProjectSettingsInstaller.InstallBindings(context.Container);
            context.Container.BindInstance(soundManager);
            context.Container.Bind<TimeUtils>();
            DataInstaller.InstallBindings(context.Container);
            ProjectSignals.Declare(context.SignalBus);
            return soundManager;
        });

        // GetMethod finds public methods only, so Record has to stay public. Signal types are
        // known only at run time, hence one closed generic call for each declared type, made
        // before the sign-in and load so that their signals are caught.
        var subscribe = typeof(Device).GetMethod(nameof(Record))!;
        foreach (var (type, _) in Bus.Declarations)
            subscribe.MakeGenericMethod(type).Invoke(this, null);

        // The password of the save includes the player id, so the sign-in has to be finished
        // before the local data is loaded.
        Finish(Services.GameServices.InitializeAsync("production"));
        Finish(Services.Authentication.SignInAnonymouslyAsync());
        Data.LoadClassicChapterCollectionAsset();
        Data.LoadLocalData();
        WaitUntil(Data.IsInitialDataLoaded);
        StartUpSignals = TakeSignals();
    }

    public NetworkConditions Network { get; } = new();

    public OutsideServices Services { get; }

    public object[] StartUpSignals { get; }

    public SignalBus Bus => Stage.Project.SignalBus;

    /// <summary>
    /// MakeCurrent runs at each access, before the container is asked. A test that keeps the result
    /// in a local runs it just once.
    /// </summary>
    public GameDataExpert Data
    {
        get
        {
            MakeCurrent();
            return Stage.Project.Container.Resolve<GameDataExpert>();
        }
    }

    /// <summary>
    /// Read from disk at each use, so it follows a key file that was replaced while the device
    /// runs.
    /// </summary>
    private string Password => File.ReadAllText(Platform.PathOf("save.key")) + Services.Authentication.PlayerId;

    public void Record<T>() where T : notnull => Bus.Subscribe<T>(signal => _signals.Add(signal));

    /// <summary>The signals fired since the last call, in order.</summary>
    public object[] TakeSignals()
    {
        object[] taken = [.. _signals];
        _signals.Clear();
        return taken;
    }

    public JsonNode ReadFile(string file = "ud.dat") =>
        JsonNode.Parse(EncryptionHelper.Decrypt(File.ReadAllText(Platform.PathOf(file)), Password))!;

    /// <summary>
    /// Encrypts under the current password, so the file deciphers whatever the JSON holds. That
    /// lets a test reach the checks that come after decryption.
    /// </summary>
    public void WriteFile(string json) => File.WriteAllText(Platform.PathOf("ud.dat"), EncryptionHelper.Encrypt(json, Password));

    public bool IsPending(string file = "ud.dat") => (bool)ReadFile(file)["hasPendingRemotePersistence"]!;

    /// <summary>Whether the action rewrites the save. Each write has a salt of its own, so even an equal record shows.</summary>
    public bool Writes(Action action)
    {
        var before = File.ReadAllText(Platform.PathOf("ud.dat"));
        action();
        return File.ReadAllText(Platform.PathOf("ud.dat")) != before;
    }

    public void Win(int levelIndex, int difficulty = 0)
    {
        // The level is saved first because the signal is fired without saying which level was won.
        Data.SaveCurrentClassicLevel(Data.GetClassicLevelData(levelIndex).FlagId, difficulty, levelIndex);
        Bus.Fire<ClassicLevelCompletionDetectedSignal>();
    }

    /// <summary>Logs in with the first social profile there is, and answers its token.</summary>
    public string LogInSocially()
    {
        // The login asks this sheet for a profile through ChooseAsync, so the sheet is set before
        // the login starts.
        Services.SocialLogin.Sheet = this;
        Services.SocialLogin.Initialize(() => { }, _ => { });
        WaitUntil(() => Services.SocialLogin.IsInitialized);
        Finish(Services.SocialLogin.LogInAsync(["public_profile"]));
        return Services.SocialLogin.AccessToken!;
    }

    /// <summary>
    /// With no profile in the list the new one is the fallback, so the login gets a choice in
    /// either case.
    /// </summary>
    public Task<SocialProfile?> ChooseAsync(IReadOnlyList<SocialProfile> profiles, SocialProfile newProfile) =>
        Task.FromResult<SocialProfile?>(profiles.FirstOrDefault(newProfile));
}
