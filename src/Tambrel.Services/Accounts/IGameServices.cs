namespace Tambrel.Services.Accounts;

/// <summary>The platform behind sign-in, cloud save and the economy, which answer only once it is initialised.</summary>
public interface IGameServices
{
    /// <summary>Needs no network, and may be called again.</summary>
    Task InitializeAsync(string environmentName);
}
