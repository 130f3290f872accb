namespace Tambrel.Engine.Composition;

/// <summary>Delivers signals at once to handlers, in order of subscription. A scene's bus reaches its parent's.</summary>
public sealed class SignalBus(SignalBus? parent = null)
{
    private readonly Dictionary<Type, Channel> _channels = [];

    /// <summary>The signals declared on this bus itself, in order.</summary>
    public IEnumerable<(Type Type, bool IsOptional)> Declarations => _channels.Select(pair => (pair.Key, pair.Value.IsOptional));

    /// <param name="optional">Whether it is normal for the signal to be fired while nobody listens.</param>
    public void Declare<T>(bool optional = false) where T : class => _channels.Add(typeof(T), new(optional));

    public void Subscribe<T>(Action handler) => Add(typeof(T), handler);

    public void Subscribe<T>(Action<T> handler) => Add(typeof(T), handler);

    public void Unsubscribe<T>(Action handler) => Remove(typeof(T), handler);

    public void Unsubscribe<T>(Action<T> handler) => Remove(typeof(T), handler);

    public bool TryUnsubscribe<T>(Action handler) => TryRemove(typeof(T), handler);

    public bool TryUnsubscribe<T>(Action<T> handler) => TryRemove(typeof(T), handler);

    /// <summary>Starts a set of subscriptions that are removed together.</summary>
    public Subscriptions Listen() => new(this);

    public void Fire<T>() where T : class, new() => Fire(new T());

    public void Fire<T>(T signal) where T : class
    {
        var channel = Find(signal.GetType());
        if (channel.Listeners.Length == 0 && !channel.IsOptional)
            Log.Warning($"{signal.GetType().Name} was fired while nobody listened.");

        // The array is replaced, never changed, so whoever subscribes during this loop waits for the next fire.
        foreach (var listener in channel.Listeners)
        {
            if (listener.IsRemoved)
                continue;

            try
            {
                if (listener.Handler is Action plain)
                    plain();
                else
                    ((Action<T>)listener.Handler)(signal);
            }
            catch (Exception error)
            {
                Guard.Report(listener.Handler, error);
            }
        }
    }

    internal void Add(Type signal, Delegate handler)
    {
        var channel = Find(signal);
        channel.Listeners = [.. channel.Listeners, new(handler)];
    }

    internal bool TryRemove(Type signal, Delegate handler)
    {
        var channel = Find(signal);
        if (Array.Find(channel.Listeners, listener => listener.Handler == handler) is not { } removed)
            return false;

        removed.IsRemoved = true;
        channel.Listeners = Array.FindAll(channel.Listeners, static listener => !listener.IsRemoved);
        return true;
    }

    private void Remove(Type signal, Delegate handler)
    {
        if (!TryRemove(signal, handler))
            throw new InvalidOperationException($"{handler.Method.Name} is not subscribed to {signal.Name}.");
    }

    private Channel Find(Type signal) => _channels.GetValueOrDefault(signal) ?? parent?.Find(signal)
        ?? throw new InvalidOperationException($"{signal.Name} is not declared here.");

    private sealed class Channel(bool isOptional)
    {
        public bool IsOptional { get; } = isOptional;

        public Listener[] Listeners { get; set; } = [];
    }

    private sealed class Listener(Delegate handler)
    {
        public Delegate Handler { get; } = handler;

        public bool IsRemoved { get; set; }
    }
}
