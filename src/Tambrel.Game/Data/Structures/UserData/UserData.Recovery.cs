namespace Tambrel.Data.Structures.UserData;

// What a save must remember of how it came to be, so that a kill at any moment of its recovery leaves it to be finished.
public sealed partial class UserData
{
    private bool _isStandIn;
    private bool _balancesOutrankRemote;
    private string _cloudSaveDate = "";
    private string _untoldRestoreDate = "";

    /// <summary>Made because no save could be read: it stands in for the player's own until the cloud's copy replaces it.</summary>
    public bool IsStandIn
    {
        get => _isStandIn;
        set => _isStandIn = value;
    }

    /// <summary>
    /// The balances of this save are the player's, whatever the remote economy holds: it came back from the cloud after the
    /// files were lost, or passed from a player whose sign-in was lost. The next sync sets the remote balances to them.
    /// </summary>
    public bool BalancesOutrankRemote
    {
        get => _balancesOutrankRemote;
        set => _balancesOutrankRemote = value;
    }

    /// <summary>When this save was last sent to the cloud, in universal time ("O" format); empty if never.</summary>
    public string CloudSaveDate
    {
        get => _cloudSaveDate;
        set => _cloudSaveDate = value;
    }

    /// <summary>The cloud save date of the copy that this save was restored from, until the player has been told.</summary>
    public string UntoldRestoreDate
    {
        get => _untoldRestoreDate;
        set => _untoldRestoreDate = value;
    }
}
