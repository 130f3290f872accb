namespace Tambrel.Data.Structures;

/// <summary>A pair of functions that reads and writes one value.</summary>
public sealed class GetSet<T>(Func<T> get, Action<T> set)
{
    public T Get() => get();

    public void Set(T value) => set(value);
}
