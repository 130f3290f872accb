namespace Tambrel.Data.Structures;

/// <summary>The answer of a remote data operation.</summary>
public enum AsyncReqResponseCodes
{
    /// <summary>Done.</summary>
    True,

    /// <summary>Failed; from the session test, another device owns the account.</summary>
    False,

    /// <summary>The cloud could not be read.</summary>
    NoInternet,

    /// <summary>Not done, because the session test found another owner.</summary>
    Abort,
}
