using System.Numerics;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// The left mouse button's presses and releases as the window reported them, each where the pointer was. A
/// game tick takes one change at most, so a click pressed and let go between two ticks still shows the button
/// down for a tick and up the next, and two clicks before one tick are two clicks.
/// </summary>
internal sealed class MouseButtonQueue
{
    // A long hitch with the button mashed keeps the latest clicks, not a backlog that plays on for seconds.
    private const int MaxChanges = 8;

    private readonly Queue<(bool Down, Vector2 At)> _changes = new();
    private bool _held;

    /// <summary>Whether the window reports the button's changes; without that only its state each frame is known.</summary>
    public bool Reporting { get; set; }

    /// <summary>The button went down or up (called from the window's event callback).</summary>
    public void Report(bool down, Vector2 at)
    {
        if (_changes.Count >= MaxChanges)
        {
            _changes.Dequeue();
            _changes.Dequeue();
        }

        _changes.Enqueue((down, at));
    }

    /// <summary>
    /// The button for the coming tick: the next change reported that changes it, where it happened; with none,
    /// the button as last polled, where the pointer was then.
    /// </summary>
    public (Vector2 At, bool Held) Next(Vector2 pointer, bool polledHeld)
    {
        while (_changes.TryDequeue(out var change))
        {
            if (change.Down != _held)
            {
                _held = change.Down;
                return (change.At, _held);
            }
        }

        if (!Reporting)
        {
            _held = polledHeld;
        }

        return (pointer, _held);
    }

    /// <summary>Forgets what is queued (the window lost focus); the button counts as up.</summary>
    public void Clear()
    {
        _changes.Clear();
        _held = false;
    }
}
