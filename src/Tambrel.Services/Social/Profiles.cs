/*
 * Keeps social profiles and their tokens, inside a transaction that the caller supplies. LogIn
 * stores only a hash of the token and returns the token itself in the credentials; Identify hashes
 * what it is given and looks for that row. Link ties a profile to a player, whom LinkedPlayer
 * reads back.
 */
using Microsoft.Data.Sqlite;
using Tambrel.Services.Local;

namespace Tambrel.Services.Social;

/// <summary>The store's social profiles, their tokens and the players they are linked to.</summary>
internal static class Profiles
{
    private static readonly (string Name, uint Color)[] Colours =
    [
        ("Amber", 0xFFF5A623), ("Azure", 0xFF3D8BF2), ("Coral", 0xFFFF7A59), ("Jade", 0xFF4CC764), ("Violet", 0xFFC06BFF),
    ];

    private static readonly string[] Callings = ["Explorer", "Painter", "Navigator", "Mapmaker", "Voyager", "Flagbearer"];

    public static List<SocialProfile> All(Transaction store) =>
        store.Query(Read, "SELECT id, name, short_name, email, color FROM profiles ORDER BY rowid");

    /// <summary>A ready-made profile, since the game has no keyboard. Names repeat only after thirty.</summary>
    public static SocialProfile Suggest(int number)
    {
        // Five colours and six callings share no factor, so the pairs run through all thirty.
        // Number 7 gives Coral (7 % 5 = 2) and Painter (7 % 6 = 1).
        var (colour, color) = Colours[number % Colours.Length];
        var calling = Callings[number % Callings.Length];
        var email = $"{colour}.{calling}@example.com".ToLowerInvariant();
        return new SocialProfile(Secrets.NewId(), $"{colour} {calling}", colour, email, color);
    }

    /// <summary>Keeps the profile if it is new, and gives the device a token for it.</summary>
    public static Credentials LogIn(Transaction store, SocialProfile profile, bool sharesEmail)
    {
        var token = Secrets.NewToken();
        // A profile already kept stays as it is, with its linked player; a new one starts with
        // none.
        store.Execute(
            "INSERT OR IGNORE INTO profiles VALUES ($1, $2, $3, $4, $5, NULL)",
            profile.Id, profile.Name, profile.ShortName, profile.Email, profile.Color);
        store.Execute("INSERT INTO profile_tokens VALUES ($1, $2, $3)", Secrets.Hash(token), profile.Id, sharesEmail);
        store.NeedsSpareCopy = true;
        return new Credentials(profile.Id, token);
    }

    /// <summary>The token's profile, as far as its holder may see it.</summary>
    public static SocialProfile Identify(Transaction store, string accessToken)
    {
        // The leave to see the email belongs to the token, so two log-ins to one profile can
        // differ in it.
        const string Sql = """
            SELECT id, name, short_name, iif(shares_email, email, NULL), color
            FROM profile_tokens JOIN profiles ON id = profile WHERE hash = $1
            """;
        return store.Query(Read, Sql, Secrets.Hash(accessToken)) is [var profile]
            ? profile
            : throw new ServiceRequestException(FailureReason.Unauthorised, "the social token is unknown");
    }

    public static string? LinkedPlayer(Transaction store, string profile) =>
        store.Scalar("SELECT player FROM profiles WHERE id = $1", profile) as string;

    public static void Link(Transaction store, string profile, string player)
    {
        store.Execute("UPDATE profiles SET player = $1 WHERE id = $2", player, profile);
        store.NeedsSpareCopy = true;
    }

    /// <summary>
    /// Both queries must select these five columns in this order. The colour is read as 64 bits
    /// because 0xFFF5A623 is too large for an int.
    /// </summary>
    private static SocialProfile Read(SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row[3] as string, (uint)row.GetInt64(4));
}
