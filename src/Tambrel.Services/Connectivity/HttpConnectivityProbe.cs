namespace Tambrel.Services.Connectivity;

/// <summary>The one service that really goes online, and only when the player asks to rate the game.</summary>
/// <param name="handler">Stands in for the network in tests.</param>
public sealed class HttpConnectivityProbe(HttpMessageHandler? handler = null) : IConnectivityProbe, IDisposable
{
    private readonly Lazy<HttpClient> _client =
        new(() => new HttpClient(handler ?? new SocketsHttpHandler()) { Timeout = TimeSpan.FromSeconds(3) });

    // On the thread pool from the start: loading the HTTP stack and finding the proxy would both hold up a frame.
    public Task<bool> CanReachAsync(string address) => Task.Run(async () =>
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;

        try
        {
            using var response = await _client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead);
            return response.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            return false;
        }
    });

    public void Dispose()
    {
        if (_client.IsValueCreated)
            _client.Value.Dispose();
    }
}
