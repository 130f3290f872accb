namespace Tambrel.Services.Connectivity;

/// <summary>Finds out whether the device is online.</summary>
public interface IConnectivityProbe
{
    /// <summary>Sends one GET and answers whether it succeeded. Never fails.</summary>
    Task<bool> CanReachAsync(string address);
}
