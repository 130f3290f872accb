namespace Tambrel.Engine.Composition;

/// <summary>Subscriptions that are made one after another and removed together, so that none can be forgotten.</summary>
public sealed class Subscriptions(SignalBus bus) : IDisposable
{
    private readonly List<(Type Signal, Delegate Handler)> _made = [];

    public Subscriptions To<T>(Action handler) => Add(typeof(T), handler);

    public Subscriptions To<T>(Action<T> handler) => Add(typeof(T), handler);

    public void Dispose()
    {
        foreach (var (signal, handler) in _made)
            bus.TryRemove(signal, handler);
        _made.Clear();
    }

    private Subscriptions Add(Type signal, Delegate handler)
    {
        bus.Add(signal, handler);
        _made.Add((signal, handler));
        return this;
    }
}
