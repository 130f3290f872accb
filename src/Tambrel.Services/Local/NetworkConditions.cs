namespace Tambrel.Services.Local;

/// <summary>The line between one device and the local services: perfect in play, and as bad as a test wants it.</summary>
public sealed class NetworkConditions
{
    private readonly List<PlannedFault> _planned = [];

    /// <summary>A call is being answered, well or badly.</summary>
    public event Action<ServiceCall>? Called;

    public bool IsOffline { get; set; }

    public bool IsRateLimited { get; set; }

    /// <summary>How long an answer takes, on top of the frame that every answer takes.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>Fails one call before it does anything: the next, or the nth from now, of one kind or of any.</summary>
    public void Fail(ServiceCall? call = null, int nth = 1, FailureReason reason = FailureReason.Network) =>
        _planned.Add(new PlannedFault(call, nth, new Fault(reason, AfterWork: false)));

    /// <summary>Lets one call do its work and then time out.</summary>
    public void LoseAnswer(ServiceCall? call = null, int nth = 1) =>
        _planned.Add(new PlannedFault(call, nth, new Fault(FailureReason.RequestTimeout, AfterWork: true)));

    internal Fault? FaultFor(ServiceCall call)
    {
        Called?.Invoke(call);

        Fault? fault = null;
        foreach (var planned in _planned)
        {
            if ((planned.Call ?? call) == call && --planned.CallsToGo == 0)
                fault ??= planned.Fault;
        }

        _planned.RemoveAll(planned => planned.CallsToGo <= 0);

        if (IsOffline)
            return new Fault(FailureReason.Network, AfterWork: false);
        return IsRateLimited ? new Fault(FailureReason.RateLimited, AfterWork: false) : fault;
    }

    internal sealed record Fault(FailureReason Reason, bool AfterWork);

    private sealed class PlannedFault(ServiceCall? call, int callsToGo, Fault fault)
    {
        public ServiceCall? Call => call;

        public Fault Fault => fault;

        public int CallsToGo { get; set; } = callsToGo;
    }
}
