namespace Tambrel.Engine.Composition;

/// <summary>An object that lives in a pool between uses.</summary>
public interface IPoolable
{
    void OnDespawned();
}

/// <summary>The side of a pool that a spawned object holds on to, to return itself.</summary>
public interface IMemoryPool
{
    void Despawn(IPoolable item);
}

/// <summary>Keeps returned objects for reuse. A factory takes one and calls its <c>OnSpawned</c> with the pool.</summary>
public class Pool<T> : IMemoryPool where T : class, IPoolable
{
    private readonly Stack<T> _inactive = [];
    private readonly Func<T> _make;
    private readonly int _maxSize;

    public Pool(Func<T> make, int initialSize = 0, int maxSize = int.MaxValue)
    {
        _make = make;
        _maxSize = maxSize;
        for (var i = 0; i < initialSize; i++)
            _inactive.Push(make());
    }

    public T Take()
    {
        var item = _inactive.Count > 0 ? _inactive.Pop() : _make();
        Activate(item);
        return item;
    }

    public void Despawn(IPoolable item)
    {
        var returned = (T)item;
        if (_inactive.Contains(returned))
            throw new InvalidOperationException($"{item} was returned to its pool twice.");

        returned.OnDespawned();
        Deactivate(returned);
        if (_inactive.Count < _maxSize)
            _inactive.Push(returned);
        else
            Discard(returned);
    }

    protected virtual void Activate(T item)
    {
    }

    protected virtual void Deactivate(T item)
    {
    }

    protected virtual void Discard(T item)
    {
    }
}
