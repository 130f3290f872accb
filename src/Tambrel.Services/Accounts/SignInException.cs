namespace Tambrel.Services.Accounts;

/// <summary>The authentication service was reached, and refused.</summary>
public sealed class SignInException(FailureReason reason, string message) : ServiceRequestException(reason, message);
