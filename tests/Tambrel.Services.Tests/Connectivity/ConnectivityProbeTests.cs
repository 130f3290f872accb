/*
 * Runs the HTTP probe against a stub handler that answers by host name, so no real network is
 * touched; anything but a success status must come out as false.
 */
using System.Net;
using Tambrel.Services.Connectivity;

namespace Tambrel.Services.Tests.Connectivity;

public sealed class ConnectivityProbeTests
{
    /// <summary>
    /// The last address has no host and cannot be parsed as a URI, so it fails before the stub is
    /// asked.
    /// </summary>
    [Theory]
    [InlineData("https://up.example", true)]
    [InlineData("https://broken.example", false)]
    [InlineData("https://silent.example", false)]
    [InlineData("https://unknown.example", false)]
    [InlineData("https://", false)]
    public async Task Only_a_successful_answer_means_online_and_nothing_throws(string address, bool expected)
    {
        using var probe = new HttpConnectivityProbe(new Web());

        Assert.Equal(expected, await probe.CanReachAsync(address));
    }

    private sealed class Web : HttpMessageHandler
    {
        /// <summary>
        /// TaskCanceledException is what HttpClient raises on a timeout, and HttpRequestException
        /// what it raises when no connection can be made.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(request.RequestUri!.Host switch
            {
                "up.example" => new HttpResponseMessage(HttpStatusCode.OK),
                "broken.example" => new HttpResponseMessage(HttpStatusCode.BadGateway),
                "silent.example" => throw new TaskCanceledException(),
                _ => throw new HttpRequestException(),
            });
    }
}
