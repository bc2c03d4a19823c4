namespace RoosterRing.Engine.Input;

/// <summary>
/// Turns a frame of device state into the world's actions through the bindings: each action is a virtual
/// button of its name, "Horizontal" comes from the move actions or the stick, and left Control from crouch.
/// </summary>
public sealed class ActionFeed(InputBindings bindings)
{
    private const float StickDeadZone = 0.2f;
    private const float StickNavigates = 0.6f;

    private readonly AxisSmoother _horizontal = new();

    // Whether each action's binding is held this frame, by action number, so the axis and crouch reuse it.
    private readonly bool[] _held = new bool[Enum.GetValues<InputAction>().Length];

    public InputBindings Bindings => bindings;

    public void Feed(InputState input, DeviceFrame frame, float deltaSeconds)
    {
        input.NoteDevicePresses(frame.PressedKeys, frame.PressedPads);
        // By index: a foreach through the list's interface would allocate its enumerator every tick.
        var actions = InputBindings.Actions;
        for (var a = 0; a < actions.Count; a++)
        {
            var action = actions[a];
            var held = Holds(action, frame);
            _held[(int)action] = held;
            input.SetAction(action, held);

            // Each press since the last frame is one, even when two came before a frame or one is let go already.
            var presses = CountIn(bindings.KeysOf(action), frame.PressedKeys) + CountIn(bindings.PadsOf(action), frame.PressedPads);
            for (var i = 0; i < presses; i++)
            {
                input.PressAction(action);
            }
        }

        if (frame.HeldKeys.Count > 0 || frame.PressedKeys.Count > 0)
        {
            input.LastDevice = InputDevice.Keyboard;
        }
        else if (frame.HeldPads.Count > 0 || frame.PressedPads.Count > 0 || Math.Abs(frame.StickX) > StickDeadZone)
        {
            input.LastDevice = InputDevice.Gamepad;
        }

        var right = _held[(int)InputAction.MoveRight] ? 1f : 0f;
        var left = _held[(int)InputAction.MoveLeft] ? 1f : 0f;
        var keys = _horizontal.Step(right - left, deltaSeconds);
        var stick = Math.Abs(frame.StickX) > StickDeadZone
            ? MathF.Sign(frame.StickX) * (Math.Abs(frame.StickX) - StickDeadZone) / (1f - StickDeadZone)
            : 0f;
        input.SetAxis("Horizontal", stick != 0f ? stick : keys);
        var crouch = _held[(int)InputAction.Crouch];
        input.SetKey(Key.LeftControl, crouch);
        if (!crouch && AnyIn(bindings.KeysOf(InputAction.Crouch), frame.PressedKeys))
        {
            input.TapKey(Key.LeftControl);
        }
    }

    private bool Holds(InputAction action, DeviceFrame frame) =>
        AnyIn(bindings.KeysOf(action), frame.HeldKeys) || AnyIn(bindings.PadsOf(action), frame.HeldPads) || StickHolds(action, frame);

    // A loop rather than Any: this runs for every action every frame and should make no garbage.
    private static bool AnyIn<T>(IReadOnlyList<T> bound, ICollection<T> happened)
    {
        for (var i = 0; i < bound.Count; i++)
        {
            if (happened.Contains(bound[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static int CountIn<T>(IReadOnlyList<T> bound, List<T> happened)
    {
        var count = 0;
        for (var i = 0; i < happened.Count; i++)
        {
            if (Contains(bound, happened[i]))
            {
                count++;
            }
        }

        return count;
    }

    private static bool Contains<T>(IReadOnlyList<T> bound, T input)
    {
        for (var i = 0; i < bound.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(bound[i], input))
            {
                return true;
            }
        }

        return false;
    }

    private static bool StickHolds(InputAction action, DeviceFrame frame) => action switch
    {
        InputAction.NavigateLeft => frame.StickX < -StickNavigates,
        InputAction.NavigateRight => frame.StickX > StickNavigates,
        InputAction.NavigateUp => frame.StickY < -StickNavigates,
        InputAction.NavigateDown => frame.StickY > StickNavigates,
        _ => false,
    };
}
