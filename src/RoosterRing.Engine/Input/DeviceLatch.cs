namespace RoosterRing.Engine.Input;

/// <summary>
/// Device frames stamped with the real time they were read, handed out one game tick at a time. A tick takes
/// every frame stamped up to its end: their presses all go to that one tick, and the newest held state stays
/// for the ticks after it until another frame comes. Frames read while no tick runs (a display faster than the
/// ticks) wait for the next tick, so no press is lost and none is seen twice.
/// </summary>
public sealed class DeviceLatch
{
    private readonly Queue<(double At, DeviceFrame Frame)> _waiting = new();
    private readonly Stack<DeviceFrame> _spare = new();

    /// <summary>What the latest tick took: the presses of its span and the newest held state.</summary>
    public DeviceFrame Tick { get; } = new();

    /// <summary>An empty frame for the host to fill, then <see cref="Post"/>.</summary>
    public DeviceFrame Open()
    {
        var frame = _spare.Count > 0 ? _spare.Pop() : new DeviceFrame();
        frame.Clear();
        return frame;
    }

    /// <summary>A frame the devices gave at real time <paramref name="at"/>; stamps go forward.</summary>
    public void Post(DeviceFrame frame, double at) => _waiting.Enqueue((at, frame));

    /// <summary>The device state for the tick that ends at real time <paramref name="tickEnds"/>.</summary>
    public DeviceFrame Take(double tickEnds)
    {
        Tick.ClearPresses();
        while (_waiting.TryPeek(out var next) && next.At <= tickEnds)
        {
            _waiting.Dequeue();
            Tick.TakeIn(next.Frame);
            _spare.Push(next.Frame);
        }

        return Tick;
    }

    /// <summary>Drops what waits and lets everything go (the window lost its focus); the gamepads stay connected.</summary>
    public void Clear()
    {
        while (_waiting.TryDequeue(out var waiting))
        {
            _spare.Push(waiting.Frame);
        }

        var pads = Tick.PadCount;
        Tick.Clear();
        Tick.PadCount = pads;
    }
}
