/*
 * Wraps the social login service and keeps the name, short name and picture of the current login
 * in memory. A login yields an access token for the caller, while TryDownloadProfileData starts
 * two independent requests, one for the names and one for the picture. Both go through
 * RequestAsync, which drops answers that no longer belong to the current token. Logging in or out
 * clears the profile, and a lost session logs out too.
 */
using SkiaSharp;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Social;

namespace Tambrel.Common;

/// <summary>The social login by which progress is linked and recovered, and the profile of whoever is logged in to it.</summary>
public sealed class SocialLoginManager(
    SignalBus signalBus, GameDataExpert gameDataExpert, ISocialLoginService service, Stage stage) : IInitializable, IDisposable
{
    public const int ProfilePicSize = 256;

    /// <summary>What analytics calls this way of signing in.</summary>
    public const string MethodName = "local_profile";

    private static readonly string[] ReadPermissions = ["public_profile", "email"];

    private readonly Subscriptions _subscriptions = signalBus.Listen();

    public bool IsInitialized => service.IsInitialized;

    /// <summary>
    /// Speaks for the names and e-mail only: ProfilePic can still be null while this is true.
    /// </summary>
    public bool IsBasicProfileDataLoaded { get; private set; }

    public string? Name { get; private set; }

    public string? ShortName { get; private set; }

    public Sprite? ProfilePic { get; private set; }

    public void Initialize()
    {
        // A service that is already up is announced at once; otherwise InitCallback does so when
        // initialisation has succeeded.
        if (service.IsInitialized)
            service.AnnounceActivation();
        else
            service.Initialize(InitCallback, OnHideGame);
        _subscriptions.To<InvalidSessionDetectedSignal>(LogOut);
    }

    public void Dispose() => _subscriptions.Dispose();

    /// <param name="onSuccess">Given the access token.</param>
    /// <param name="onError">Also runs when the player backs out.</param>
    public void LoginWithSocialAccount(Func<string, Task> onSuccess, Action onError) => LogInAsync(onSuccess, onError).Forget();

    /// <summary>Succeeds with the names; the picture has a signal of its own. Calls nothing while nobody is logged in.</summary>
    public void TryDownloadProfileData(Action onSuccess, Action? onError = null)
    {
        if (!service.IsInitialized || !service.IsLoggedIn)
            return;

        // Once the names are in, neither request is sent again until a login or logout forgets the
        // profile.
        if (IsBasicProfileDataLoaded)
        {
            onSuccess();
            return;
        }

        DownloadNamesAsync(onSuccess, onError).Forget();
        DownloadPictureAsync().Forget();
    }

    public void LogOut()
    {
        if (!service.IsInitialized)
            return;

        service.LogOut();
        // Cleared before the signal goes out, so its listeners find no trace of the old profile.
        ForgetProfile();
        signalBus.Fire<LinkedIdentityProviderLogOutSignal>();
    }

    private static DrawnSprite ToSprite(ProfilePicture picture) => new(picture.Width, picture.Height, canvas =>
    {
        // Four bytes per pixel, so a 256 by 256 picture takes 262,144 bytes. The size comes from
        // the answer, not from ProfilePicSize, and the alpha byte is ignored.
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, picture.Pixels);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    });

    private void InitCallback()
    {
        if (service.IsInitialized)
            service.AnnounceActivation();
    }

    /// <summary>
    /// The argument is true when the game is showing again, so hiding sets the time scale to 0 and
    /// returning sets it to 1.
    /// </summary>
    private void OnHideGame(bool isGameShown) => stage.Time.Scale = isGameShown ? 1 : 0;

    private void ForgetProfile() => (IsBasicProfileDataLoaded, Name, ShortName, ProfilePic) = (false, null, null, null);

    private async Task LogInAsync(Func<string, Task> onSuccess, Action onError)
    {
        ForgetProfile();
        await service.LogInAsync(ReadPermissions);
        // The token alone decides the outcome. If the login call throws, neither callback runs.
        if (service.AccessToken is { } accessToken)
            await onSuccess(accessToken);
        else
            onError();
    }

    private async Task DownloadNamesAsync(Action onSuccess, Action? onError)
    {
        if (await RequestAsync("me?fields=email,name,short_name") is not { Fields: var fields })
        {
            onError?.Invoke();
            return;
        }

        // A missing name becomes empty text, and a missing short name falls back to the full one:
        // with only the name "Ann Lee", both properties hold "Ann Lee".
        Name = fields.GetValueOrDefault("name", "");
        ShortName = fields.GetValueOrDefault("short_name", Name);
        IsBasicProfileDataLoaded = true;
        gameDataExpert.SetUserEmailAndTrySaveUserData(fields.GetValueOrDefault("email", ""));
        onSuccess();
    }

    private async Task DownloadPictureAsync()
    {
        var answer = await RequestAsync($"/me/picture?type=square&height={ProfilePicSize}&width={ProfilePicSize}");
        // A failed picture request stays silent, as onError covers the names alone; ProfilePic is
        // left as it was.
        if (answer is not { Picture: { } picture })
            return;

        ProfilePic = ToSprite(picture);
        signalBus.Fire<SocialProfilePicUpdatedSignal>();
    }

    /// <returns>Null after an error, and when the person it was asked for has logged out meanwhile.</returns>
    private async Task<ProfileAnswer?> RequestAsync(string path)
    {
        // Read before the wait and compared after it, so an answer requested under one token is
        // not stored once another has replaced it.
        var askedFor = service.AccessToken;
        var answer = await service.GetAsync(path);
        return answer.Error == null && service.AccessToken == askedFor ? answer : null;
    }
}
