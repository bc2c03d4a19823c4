using System.Buffers;

namespace RoosterRing.Engine;

/// <summary>
/// A list's items copied into a pooled array, for walks whose steps may change the list (a script's step
/// adding a component or moving a child). Dispose hands the array back. A single item, the common case of
/// a burst or a leaf, is held in place and takes nothing from the pool.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
    where T : class
{
    private readonly T[] _items;
    private readonly T? _single;

    public PooledCopy(List<T> source)
    {
        Count = source.Count;
        if (Count == 1)
        {
            _items = [];
            _single = source[0];
            return;
        }

        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        source.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => Count == 1 && index == 0 ? _single! : _items[index];

    public void Dispose()
    {
        if (_items.Length > 0)
        {
            Array.Clear(_items, 0, Count);
            ArrayPool<T>.Shared.Return(_items);
        }
    }
}
