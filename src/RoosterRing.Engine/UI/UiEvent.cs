namespace RoosterRing.Engine.UI;

/// <summary>The handlers of a control (a button's click, a slider's change), called in the order added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _handlers = [];

    public int Count => _handlers.Count;

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke()
    {
        foreach (var handler in _handlers.ToArray())
        {
            handler();
        }
    }
}
