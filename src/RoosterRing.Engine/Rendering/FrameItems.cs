namespace RoosterRing.Engine.Rendering;

/// <summary>
/// Items of a list refilled every frame. Adding hands out the next slot to be written in place; starting over
/// keeps the storage, and only the slots the new frame did not reach are cleared, so nothing gone stays held.
/// </summary>
internal sealed class FrameItems<T>
    where T : struct
{
    private T[] _items = new T[16];
    private int _written;

    public int Count { get; private set; }

    public ReadOnlySpan<T> Span => _items.AsSpan(0, Count);

    public ref T Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        return ref _items[Count++];
    }

    /// <summary>The next slots, to be written in place.</summary>
    public Span<T> Add(int count)
    {
        if (Count + count > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(Count + count, _items.Length * 2));
        }

        var added = _items.AsSpan(Count, count);
        Count += count;
        return added;
    }

    public void StartOver()
    {
        _written = Math.Max(_written, Count);
        Count = 0;
    }

    /// <summary>Clears what the last frames wrote past this frame's items.</summary>
    public void Finish()
    {
        if (_written > Count)
        {
            Array.Clear(_items, Count, _written - Count);
        }

        _written = Count;
    }
}
