namespace Tambrel.Services.Local;

/// <summary>Carries a call to a local service as a network would: it answers on a later frame, or fails.</summary>
internal sealed class ServiceLine(IServiceHost host, NetworkConditions conditions)
{
    /// <summary>The kind of exception by which one service reports its failures.</summary>
    public delegate ServiceRequestException FailureFactory(FailureReason reason, string message);

    /// <param name="call">Names the call to the network conditions.</param>
    /// <param name="work">The service's side. It refuses by throwing a <see cref="ServiceRequestException"/>.</param>
    /// <param name="failure">Makes the exception that the caller sees.</param>
    /// <param name="onAnswer">The device's side, run before any other call can come between.</param>
    public async Task<T> SendAsync<T>(ServiceCall call, Func<T> work, FailureFactory failure, Action<T>? onAnswer = null)
    {
        var fault = await TravelAsync(call);
        try
        {
            if (fault is { AfterWork: false })
                throw new ServiceRequestException(fault.Reason, "the request did not get through");

            var answer = work();
            if (fault is not null)
                throw new ServiceRequestException(fault.Reason, "the answer was lost");

            onAnswer?.Invoke(answer);
            return answer;
        }
        catch (ServiceRequestException error)
        {
            throw failure(error.Reason, $"{call} failed ({error.Reason}): {error.Message}.");
        }
    }

    /// <summary>For a call that does no work and can only get through or not.</summary>
    public async Task<bool> ReachAsync(ServiceCall call) => await TravelAsync(call) is null;

    private async Task<NetworkConditions.Fault?> TravelAsync(ServiceCall call)
    {
        await host.NextFrame();
        if (conditions.Latency > TimeSpan.Zero)
            await host.Delay(conditions.Latency);
        return conditions.FaultFor(call);
    }
}
