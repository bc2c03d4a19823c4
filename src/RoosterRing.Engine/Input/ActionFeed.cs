namespace RoosterRing.Engine.Input;

/// <summary>
/// Turns a frame of device state into the world's actions through the bindings: each action is a virtual
/// button of its name, "Horizontal" comes from the set's move actions or the stick, and the keys the set names
/// are held with their actions.
/// </summary>
public sealed class ActionFeed(InputBindings bindings)
{
    private const float StickDeadZone = 0.2f;
    private const float StickNavigates = 0.6f;

    private readonly AxisSmoother _horizontal = new();

    // Whether each action's binding is held this frame, by its place in the set, so the axis and keys reuse it.
    private readonly bool[] _held = new bool[bindings.Set.Actions.Count];
    private readonly int _left = IndexOf(bindings.Set, bindings.Set.Horizontal.Left);
    private readonly int _right = IndexOf(bindings.Set, bindings.Set.Horizontal.Right);
    private readonly (int Held, InputAction Action, Key Key)[] _heldAsKeys =
        [.. bindings.Set.HeldAsKeys.Select(h => (IndexOf(bindings.Set, h.Action), h.Action, h.Key))];

    public InputBindings Bindings => bindings;

    public void Feed(InputState input, DeviceFrame frame, float deltaSeconds)
    {
        input.NoteDevicePresses(frame.PressedKeys, frame.PressedPads);
        var actions = bindings.Set.Actions;
        for (var index = 0; index < actions.Count; index++)
        {
            var action = actions[index];
            var held = Holds(action, frame);
            _held[index] = held;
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

        var right = Held(_right) ? 1f : 0f;
        var left = Held(_left) ? 1f : 0f;
        var keys = _horizontal.Step(right - left, deltaSeconds);
        var stick = Math.Abs(frame.StickX) > StickDeadZone
            ? MathF.Sign(frame.StickX) * (Math.Abs(frame.StickX) - StickDeadZone) / (1f - StickDeadZone)
            : 0f;
        input.SetAxis("Horizontal", stick != 0f ? stick : keys);
        foreach (var (index, action, key) in _heldAsKeys)
        {
            var held = Held(index);
            input.SetKey(key, held);
            if (!held && AnyIn(bindings.KeysOf(action), frame.PressedKeys))
            {
                input.TapKey(key);
            }
        }
    }

    private bool Held(int index) => index >= 0 && _held[index];

    private static int IndexOf(ActionSet set, InputAction action)
    {
        for (var i = 0; i < set.Actions.Count; i++)
        {
            if (set.Actions[i] == action)
            {
                return i;
            }
        }

        return -1;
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

    private static bool StickHolds(InputAction action, DeviceFrame frame) =>
        (action == InputAction.NavigateLeft && frame.StickX < -StickNavigates)
        || (action == InputAction.NavigateRight && frame.StickX > StickNavigates)
        || (action == InputAction.NavigateUp && frame.StickY < -StickNavigates)
        || (action == InputAction.NavigateDown && frame.StickY > StickNavigates);
}
