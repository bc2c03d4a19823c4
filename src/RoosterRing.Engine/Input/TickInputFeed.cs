namespace RoosterRing.Engine.Input;

/// <summary>
/// The devices' way into the world, tick by tick: frames the host reads are stamped and latched, and before
/// each tick the latched state goes through the bindings into the world's actions and both seats, with the
/// tick's seconds for the keys' axis ramp.
/// </summary>
public sealed class TickInputFeed
{
    private readonly DeviceLatch _latch = new();
    private ActionFeed? _actions;
    private SeatFeed[] _seats = [];

    /// <summary>An empty frame to fill with what the devices show now, then <see cref="Post"/>.</summary>
    public DeviceFrame Open() => _latch.Open();

    public void Post(DeviceFrame frame, double at) => _latch.Post(frame, at);

    /// <summary>Everything let go and nothing waiting (the window lost its focus).</summary>
    public void Clear() => _latch.Clear();

    /// <summary>Writes the input of the tick ending at real time <paramref name="tickEnds"/> into <paramref name="input"/>.</summary>
    public void Feed(InputState input, double tickEnds, float tickSeconds)
    {
        if (_actions?.Bindings != input.Bindings)
        {
            _actions = new ActionFeed(input.Bindings);
        }

        if (_seats.Length == 0 || _seats[0].Seat != input.Seats[0])
        {
            _seats = [.. input.Seats.Select(static seat => new SeatFeed(seat))];
        }

        var frame = _latch.Take(tickEnds);
        _actions.Feed(input, frame, tickSeconds);
        foreach (var seat in _seats)
        {
            seat.Feed(frame, tickSeconds);
        }

        input.SetPadCount(frame.PadCount);
    }
}
