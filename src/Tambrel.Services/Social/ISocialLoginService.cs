namespace Tambrel.Services.Social;

/// <summary>A profile that is the player's on every device, by which progress is linked and recovered.</summary>
public interface ISocialLoginService
{
    /// <summary>Set by the game once it can draw. Without one, a log-in ends logged out.</summary>
    ISignInSheet? Sheet { get; set; }

    bool IsInitialized { get; }

    /// <summary>A log-in outlives the run.</summary>
    bool IsLoggedIn { get; }

    string? AccessToken { get; }

    /// <param name="onInitialized">Called on a later frame.</param>
    /// <param name="onGameShown">Told false when the sheet covers the game, and true when it has gone.</param>
    void Initialize(Action onInitialized, Action<bool> onGameShown);

    void AnnounceActivation();

    /// <summary>Never fails: <see cref="IsLoggedIn"/> tells how it ended.</summary>
    Task LogInAsync(IReadOnlyList<string> readPermissions);

    /// <summary>Knows "me?fields=a,b" and "me/picture?width=w&amp;height=h". Never fails: the answer holds the error.</summary>
    Task<ProfileAnswer> GetAsync(string path);

    void LogOut();
}

/// <summary>The answer to a profile request. A field that the profile lacks, or that was not granted, is absent.</summary>
public sealed record ProfileAnswer(string? Error, IReadOnlyDictionary<string, string> Fields, ProfilePicture? Picture);
