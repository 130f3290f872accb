namespace Tambrel.Services.Accounts;

/// <summary>Gives the device a player. A refusal is a <see cref="SignInException"/>; no network is its base class.</summary>
public interface IAuthenticationService
{
    bool HasCachedToken { get; }

    bool IsSignedIn { get; }

    /// <summary>Known as soon as a token is cached, before any sign-in of this run.</summary>
    string? PlayerId { get; }

    /// <summary>Signs in with the cached token, or signs a new player up when there is none.</summary>
    Task SignInAnonymouslyAsync();

    /// <summary>Fails with <see cref="FailureReason.AlreadyLinked"/> when the profile belongs to another player.</summary>
    Task LinkWithSocialLoginAsync(string accessToken);

    /// <summary>Becomes the profile's player, whose token replaces the cached one. Sign out first.</summary>
    Task SignInWithSocialLoginAsync(string accessToken);

    void SignOut(bool clearCredentials);
}
