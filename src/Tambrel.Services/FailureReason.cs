namespace Tambrel.Services;

/// <summary>Why a request failed. Where HTTP has a number for it, that is the number.</summary>
public enum FailureReason
{
    Network = 1,
    AlreadySignedIn = 2,
    AlreadyLinked = 3,
    Invalid = 400,
    Unauthorised = 401,
    NotFound = 404,
    RequestTimeout = 408,
    AlreadyOwned = 409,
    NotEnoughCurrency = 422,
    RateLimited = 429,
    GatewayTimeout = 504,
}

/// <summary>Sorts failures by what a caller can do about them.</summary>
public static class FailureReasons
{
    /// <summary>The service gave no verdict, so the same request may yet succeed.</summary>
    public static bool IsPassing(this FailureReason reason) => reason
        is FailureReason.Network or FailureReason.RequestTimeout or FailureReason.RateLimited or FailureReason.GatewayTimeout;
}
