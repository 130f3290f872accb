namespace Tambrel.Services;

/// <summary>A request to sign-in, cloud save or the economy failed. Thrown as itself when sign-in is out of reach.</summary>
public class ServiceRequestException(FailureReason reason, string message) : Exception(message)
{
    public FailureReason Reason { get; } = reason;
}
