using Tambrel.Services.Connectivity;

namespace Tambrel.Testing;

/// <summary>Stands in for the one service that really goes online.</summary>
public sealed class ScriptedProbe : IConnectivityProbe
{
    public bool IsOnline { get; set; } = true;

    public Task<bool> CanReachAsync(string address) => Task.FromResult(IsOnline);
}
