/*
 * Logs the player in to a profile from the local store and answers requests about it. LogInAsync
 * fetches the profiles over the line, lets the sheet choose one, has Profiles.LogIn issue a token
 * and saves that in the token file. GetAsync gives the token to Profiles.Identify and picks the
 * wanted fields or picture out of the profile. Being logged in means no more than having a token
 * there, which AccessToken hides until Initialize has passed its frame.
 */
using System.Web;
using Tambrel.Services.Local;

namespace Tambrel.Services.Social;

/// <summary>A social login whose profiles are kept in the local store.</summary>
internal sealed class LocalSocialLogin(IServiceHost host, ServiceLine line, ServiceStore store) : ISocialLoginService
{
    private const int LargestPicture = 1024;
    private const int DefaultPicture = 64;

    private static readonly Dictionary<string, string> NoFields = [];

    private readonly TokenFile _tokenFile = new(host, "social.token");
    private Action<bool>? _onGameShown;
    private bool _isSheetUp;

    public ISignInSheet? Sheet { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => AccessToken is not null;

    public string? AccessToken => IsInitialized ? _tokenFile.Current?.Token : null;

    public async void Initialize(Action onInitialized, Action<bool> onGameShown)
    {
        _onGameShown = onGameShown;
        await host.NextFrame();
        // Set before the callback, which can then already see a log-in kept from an earlier run.
        IsInitialized = true;
        onInitialized();
    }

    public void AnnounceActivation()
    {
        // There is nobody to tell.
    }

    public async Task LogInAsync(IReadOnlyList<string> readPermissions)
    {
        // Backing out of the sheet must not read as having chosen the profile from before.
        LogOut();
        try
        {
            var profiles = await line.SendAsync(ServiceCall.SocialLogIn, () => store.Run(Profiles.All), Failure);
            // A null choice saves nothing, so the player stays logged out after the LogOut above.
            if (await ChooseAsync(profiles) is { } chosen)
                _tokenFile.Save(store.Run(transaction => Profiles.LogIn(transaction, chosen, readPermissions.Contains("email"))));
        }
        catch (ServiceRequestException error)
        {
            host.LogWarning($"The social log-in did not finish: {error.Message}");
        }
    }

    public async Task<ProfileAnswer> GetAsync(string path)
    {
        // Kept from before the wait: if another log-in replaces the token meanwhile, the
        // comparison below fails and the new one is not logged out.
        var token = AccessToken ?? "";
        try
        {
            var profile = await line.SendAsync(
                ServiceCall.SocialProfile, () => store.Run(transaction => Profiles.Identify(transaction, token)), Failure);
            return Answer(profile, path);
        }
        catch (ServiceRequestException error)
        {
            // The store has lost this log-in, and asking again would never help.
            if (error.Reason == FailureReason.Unauthorised && token == AccessToken)
                LogOut();
            return new ProfileAnswer(error.Message, NoFields, null);
        }
    }

    public void LogOut() => _tokenFile.Clear();

    private async Task<SocialProfile?> ChooseAsync(List<SocialProfile> profiles)
    {
        // Over a slow line two log-ins can overlap, and a sheet beneath another would never get its answer.
        if (!IsInitialized || Sheet is null || _isSheetUp)
            return null;

        _isSheetUp = true;
        _onGameShown?.Invoke(false);
        try
        {
            return await Sheet.ChooseAsync(profiles, Profiles.Suggest(profiles.Count));
        }
        finally
        {
            // In a finally block, so that a sheet that throws still lets the game resume and the
            // next log-in open a sheet.
            _isSheetUp = false;
            _onGameShown?.Invoke(true);
        }
    }

    private static ProfileAnswer Answer(SocialProfile profile, string path)
    {
        // "me/picture?width=200&height=5000" splits into "me/picture" and its query, and gives a
        // picture of 200 by 1024. A side that is missing or no number becomes 64, and 0 becomes 1.
        var parts = path.TrimStart('/').Split('?', 2);
        var query = HttpUtility.ParseQueryString(parts.ElementAtOrDefault(1) ?? "");
        return parts[0] switch
        {
            "me" => new ProfileAnswer(null, Fields(profile, query["fields"] ?? "name"), null),
            "me/picture" => new ProfileAnswer(null, NoFields, ProfilePicture.Of(profile, Side("width"), Side("height"))),
            _ => new ProfileAnswer($"There is nothing at \"{path}\".", NoFields, null),
        };

        int Side(string name) =>
            int.TryParse(query[name], out var pixels) ? Math.Clamp(pixels, 1, LargestPicture) : DefaultPicture;
    }

    private static Dictionary<string, string> Fields(SocialProfile profile, string names)
    {
        Dictionary<string, string> fields = [];
        foreach (var name in names.Split(','))
        {
            var value = name switch
            {
                "name" => profile.Name,
                "short_name" => profile.ShortName,
                "email" => profile.Email,
                _ => null,
            };
            // An unknown name and an email that was not granted both end as null, and are left out
            // rather than reported.
            if (value is not null)
                fields[name] = value;
        }

        return fields;
    }

    private static ServiceRequestException Failure(FailureReason reason, string message) => new(reason, message);
}
