using System.Buffers;

namespace RoosterRing.Engine.UI;

/// <summary>The handlers of a control (a button's click, a slider's change), called in the order added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _handlers = [];

    public int Count => _handlers.Count;

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveAllListeners() => _handlers.Clear();

    /// <summary>
    /// Calls the handlers there are now: one that a handler adds or removes takes effect from the next call. The
    /// snapshot is a pooled array, as buttons are pressed all through a fight.
    /// </summary>
    public void Invoke()
    {
        var count = _handlers.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _handlers.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i]();
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
