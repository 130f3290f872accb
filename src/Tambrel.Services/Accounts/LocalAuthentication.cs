/*
 * Keeps the device's credentials in a token file and runs sign-in, linking and other services'
 * requests as store transactions sent through the service line. Initialisation must come first,
 * then a sign-in, and only then are requests made in a player's name accepted. Both ways of
 * signing in share one path, which refuses a second sign-in and adopts the credentials that come
 * back. Later requests present those credentials, and the store turns them into the player whose
 * data the work may touch.
 */
using Tambrel.Services.Economy;
using Tambrel.Services.Local;
using Tambrel.Services.Social;

namespace Tambrel.Services.Accounts;

/// <summary>Signs the device in to the local store, and sends the other services' requests in its player's name.</summary>
internal sealed class LocalAuthentication(IServiceHost host, ServiceLine line, ServiceStore store, CatalogueFile catalogue)
    : IGameServices, IAuthenticationService
{
    private readonly TokenFile _tokenFile = new(host, "sign-in.token", host.MayOwnSave);
    private bool _isInitialized;

    public bool HasCachedToken => _tokenFile.Current is not null;

    public bool IsSignedIn { get; private set; }

    /// <summary>
    /// Read from the token file and not from the sign-in state, so it outlasts a sign-out that
    /// keeps the credentials.
    /// </summary>
    public string? PlayerId => _tokenFile.Current?.Id;

    public async Task InitializeAsync(string environmentName)
    {
        ArgumentException.ThrowIfNullOrEmpty(environmentName);
        await host.NextFrame();
        _isInitialized = true;
    }

    public Task SignInAnonymouslyAsync() => SignInAsync(ServiceCall.SignIn, transaction =>
    {
        if (_tokenFile.Current is { } cached)
        {
            // Run for its effect on the store: a token the store doesn't know is registered again.
            // The player it returns may differ from the cached id, but the device keeps its cached
            // credentials.
            Players.Identify(transaction, cached);
            return cached;
        }

        var created = Players.SignUp(transaction);
        // The opening balances are granted in the transaction that creates the player, and only on
        // this path, so signing in again with a cached token grants nothing.
        new Wallet(transaction, created.Id, catalogue.Read()).GrantInitialBalances();
        return created;
    });

    public Task SignInWithSocialLoginAsync(string accessToken) => SignInAsync(ServiceCall.SocialSignIn, transaction =>
    {
        var player = Profiles.LinkedPlayer(transaction, Profiles.Identify(transaction, accessToken).Id)
            ?? throw new ServiceRequestException(FailureReason.NotFound, "the profile is linked to no player");
        transaction.NeedsSpareCopy = true;
        // Issues this device a new token for the linked player and leaves that player's other
        // tokens valid.
        return Players.Admit(transaction, player);
    });

    public Task LinkWithSocialLoginAsync(string accessToken) => SendAsync(ServiceCall.Link, Failure, (transaction, player) =>
    {
        var profile = Profiles.Identify(transaction, accessToken).Id;
        // Linking a profile again to the player who already has it passes this check; only a
        // different owner is refused.
        if (Profiles.LinkedPlayer(transaction, profile) is { } owner && owner != player)
            throw new ServiceRequestException(FailureReason.AlreadyLinked, "the profile belongs to another player");
        Profiles.Link(transaction, profile, player);
    });

    public void SignOut(bool clearCredentials)
    {
        IsSignedIn = false;
        // With the token kept, the next anonymous sign-in returns the same player; once it is
        // cleared, that sign-in creates a new one.
        if (clearCredentials)
            _tokenFile.Clear();
    }

    /// <summary>Runs the work for whoever is signed in now, even if someone else is by the time it arrives.</summary>
    public Task<T> SendAsync<T>(ServiceCall call, ServiceLine.FailureFactory failure, Func<Transaction, string, T> work)
    {
        // Taken before the request is sent, so a later sign-out or change of player doesn't alter
        // whose token it carries.
        var caller = IsSignedIn ? _tokenFile.Current : null;
        return line.SendAsync(call, Serve, failure);

        T Serve() => caller is null
            ? throw new ServiceRequestException(FailureReason.Unauthorised, "nobody is signed in")
            : store.Run(transaction => work(transaction, Players.Identify(transaction, caller)));
    }

    public Task SendAsync(ServiceCall call, ServiceLine.FailureFactory failure, Action<Transaction, string> work) =>
        SendAsync(call, failure, (transaction, player) =>
        {
            work(transaction, player);
            return true;
        });

    private Task<Credentials> SignInAsync(ServiceCall call, Func<Transaction, Credentials> work)
    {
        // Thrown straight from the call and not through the returned task, since this method isn't
        // async.
        if (!_isInitialized)
            throw new InvalidOperationException("The game services must be initialised before anyone signs in.");
        return line.SendAsync(call, Serve, Failure, Adopt);

        // The sign-in state is read when the line runs the request, not when the caller asks.
        Credentials Serve() => IsSignedIn
            ? throw new ServiceRequestException(FailureReason.AlreadySignedIn, "a player is signed in already")
            : store.Run(work);
    }

    private void Adopt(Credentials credentials)
    {
        // A cached sign-in returns the credentials already held, so the file is written only for
        // new ones. Saving comes first, so a save that throws leaves the player signed out.
        if (credentials != _tokenFile.Current)
            _tokenFile.Save(credentials);
        IsSignedIn = true;
    }

    // Only the plain kind is worth retrying, and the game retries nothing else.
    private static ServiceRequestException Failure(FailureReason reason, string message) =>
        reason.IsPassing() ? new ServiceRequestException(reason, message) : new SignInException(reason, message);
}
