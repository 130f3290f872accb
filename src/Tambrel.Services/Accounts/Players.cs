using Tambrel.Services.Local;

namespace Tambrel.Services.Accounts;

/// <summary>The store's players, and the tokens that let a device act as one.</summary>
internal static class Players
{
    public static Credentials SignUp(Transaction store)
    {
        var player = Secrets.NewId();
        TryAdd(store, player);
        return Admit(store, player);
    }

    /// <summary>Gives one more device a token for this player.</summary>
    public static Credentials Admit(Transaction store, string player)
    {
        var token = Secrets.NewToken();
        AddToken(store, token, player);
        return new Credentials(player, token);
    }

    /// <summary>The player whose data a caller may touch. The token alone decides; the id is only a claim.</summary>
    /// <remarks>
    /// An unknown token means that the store was lost. Its holder starts an empty record, under the claimed id if that is free
    /// and under a new one if not. Either way the device keeps its own id, and with it the key to its save.
    /// </remarks>
    public static string Identify(Transaction store, Credentials caller)
    {
        if (store.Scalar("SELECT player FROM player_tokens WHERE hash = $1", Secrets.Hash(caller.Token)) is string known)
            return known;

        var player = caller.Id;
        while (!TryAdd(store, player))
            player = Secrets.NewId();
        AddToken(store, caller.Token, player);
        return player;
    }

    private static bool TryAdd(Transaction store, string player) =>
        store.Execute("INSERT OR IGNORE INTO players VALUES ($1)", player) == 1;

    private static void AddToken(Transaction store, string token, string player) =>
        store.Execute("INSERT INTO player_tokens VALUES ($1, $2)", Secrets.Hash(token), player);
}
