namespace Tambrel.Services.CloudSave;

/// <summary>A cloud-save request failed, for want of a network or otherwise.</summary>
public sealed class CloudSaveException(FailureReason reason, string message) : ServiceRequestException(reason, message);
