using System.Buffers;

namespace RoosterRing.Engine;

/// <summary>
/// A list's items copied into a pooled array, for walks whose steps may change the list (a script's step
/// adding a component or moving a child). Dispose hands the array back.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
    where T : class
{
    private readonly T[] _items;

    public PooledCopy(List<T> source)
    {
        Count = source.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        source.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (_items.Length > 0)
        {
            Array.Clear(_items, 0, Count);
            ArrayPool<T>.Shared.Return(_items);
        }
    }
}
