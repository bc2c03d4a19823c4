namespace RoosterRing.Engine.Input;

/// <summary>
/// One seat of a two-player game: its own bindings, and its actions and "Horizontal" axis, kept in the world's
/// input as virtual buttons and an axis named after the seat ("Seat1.Peck", "Seat1.Horizontal"), so that they
/// latch with everything else and a recording keeps them.
/// </summary>
public sealed class SeatInput
{
    private readonly InputState _input;
    private readonly string[] _actionNames;

    internal SeatInput(InputState input, int index)
    {
        _input = input;
        Index = index;
        Bindings = InputBindings.ForSeat(index);
        var prefix = "Seat" + (index + 1) + ".";
        _actionNames = [.. Enum.GetValues<InputAction>().Select(a => prefix + a)];
        AxisName = prefix + "Horizontal";
    }

    /// <summary>0 for the first seat, 1 for the second.</summary>
    public int Index { get; }

    public InputBindings Bindings { get; }

    /// <summary>The name of the seat's own horizontal axis in the world's input.</summary>
    public string AxisName { get; }

    public bool GetAction(InputAction action) => _input.GetButton(_actionNames[(int)action]);

    public bool GetActionDown(InputAction action) => _input.GetButtonDown(_actionNames[(int)action]);

    /// <summary>−1..1, from the seat's move keys or its pad's stick.</summary>
    public float Horizontal => _input.GetAxis(AxisName);

    /// <summary>Host side: whether the seat's binding of the action is held now.</summary>
    public void SetAction(InputAction action, bool held) => _input.SetButton(_actionNames[(int)action], held);

    /// <summary>Host side: the action pressed and already let go since the last frame (taps, the built-in player).</summary>
    public void PressAction(InputAction action) => _input.PressButton(_actionNames[(int)action]);

    public void SetHorizontal(float value) => _input.SetAxis(AxisName, value);
}
