namespace RoosterRing.Engine.Input;

/// <summary>
/// One seat of a two-player game: its own bindings, and its actions and "Horizontal" axis, kept in the world's
/// input as virtual buttons and an axis named after the seat ("Seat1.Pause", "Seat1.Horizontal"), so that they
/// latch with everything else and a recording keeps them.
/// </summary>
public sealed class SeatInput
{
    private readonly InputState _input;
    private readonly Dictionary<InputAction, string> _actionNames = [];
    private readonly string _prefix;

    internal SeatInput(InputState input, int index)
    {
        _input = input;
        Index = index;
        Bindings = input.Actions.NewSeatBindings(index);
        _prefix = "Seat" + (index + 1) + ".";
        AxisName = _prefix + "Horizontal";
    }

    /// <summary>0 for the first seat, 1 for the second.</summary>
    public int Index { get; }

    public InputBindings Bindings { get; }

    /// <summary>The name of the seat's own horizontal axis in the world's input.</summary>
    public string AxisName { get; }

    public bool GetAction(InputAction action) => _input.GetButton(NameOf(action));

    public bool GetActionDown(InputAction action) => _input.GetButtonDown(NameOf(action));

    /// <summary>−1..1, from the seat's move keys or its pad's stick.</summary>
    public float Horizontal => _input.GetAxis(AxisName);

    /// <summary>Host side: whether the seat's binding of the action is held now.</summary>
    public void SetAction(InputAction action, bool held) => _input.SetButton(NameOf(action), held);

    /// <summary>Host side: the action pressed and already let go since the last frame (taps, the built-in player).</summary>
    public void PressAction(InputAction action) => _input.PressButton(NameOf(action));

    public void SetHorizontal(float value) => _input.SetAxis(AxisName, value);

    // The seat's button for the action, named once so that reading it makes no garbage.
    private string NameOf(InputAction action)
    {
        if (!_actionNames.TryGetValue(action, out var name))
        {
            name = _prefix + action.Name;
            _actionNames[action] = name;
        }

        return name;
    }
}
