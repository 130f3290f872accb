namespace Tambrel.Services.Economy;

/// <summary>An economy request failed, for want of a network or otherwise.</summary>
public sealed class EconomyException(FailureReason reason, string message) : ServiceRequestException(reason, message);
