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

    public InputBindings Bindings => bindings;

    public void Feed(InputState input, DeviceFrame frame, float deltaSeconds)
    {
        input.NoteDevicePresses(frame.PressedKeys, frame.PressedPads);
        foreach (var action in InputBindings.Actions)
        {
            var held = Holds(action, frame);
            var pressed = bindings.KeysOf(action).Any(frame.PressedKeys.Contains)
                || bindings.PadsOf(action).Any(frame.PressedPads.Contains);
            if (pressed && !held)
            {
                input.PressAction(action);
            }
            else
            {
                input.SetAction(action, held);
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

        var right = Holds(InputAction.MoveRight, frame) ? 1f : 0f;
        var left = Holds(InputAction.MoveLeft, frame) ? 1f : 0f;
        var keys = _horizontal.Step(right - left, deltaSeconds);
        var stick = Math.Abs(frame.StickX) > StickDeadZone
            ? MathF.Sign(frame.StickX) * (Math.Abs(frame.StickX) - StickDeadZone) / (1f - StickDeadZone)
            : 0f;
        input.SetAxis("Horizontal", stick != 0f ? stick : keys);
        var crouch = Holds(InputAction.Crouch, frame);
        input.SetKey(Key.LeftControl, crouch);
        if (!crouch && bindings.KeysOf(InputAction.Crouch).Any(frame.PressedKeys.Contains))
        {
            input.TapKey(Key.LeftControl);
        }
    }

    private bool Holds(InputAction action, DeviceFrame frame) =>
        bindings.KeysOf(action).Any(frame.HeldKeys.Contains)
        || bindings.PadsOf(action).Any(frame.HeldPads.Contains)
        || StickHolds(action, frame);

    private static bool StickHolds(InputAction action, DeviceFrame frame) => action switch
    {
        InputAction.NavigateLeft => frame.StickX < -StickNavigates,
        InputAction.NavigateRight => frame.StickX > StickNavigates,
        InputAction.NavigateUp => frame.StickY < -StickNavigates,
        InputAction.NavigateDown => frame.StickY > StickNavigates,
        _ => false,
    };
}
