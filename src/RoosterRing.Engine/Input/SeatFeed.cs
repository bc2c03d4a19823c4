namespace RoosterRing.Engine.Input;

/// <summary>
/// Turns a frame of device state into one seat's actions through the seat's bindings: the keyboard is shared,
/// the first seat reads the first gamepad and the second seat the second one.
/// </summary>
public sealed class SeatFeed(SeatInput seat)
{
    private const float StickDeadZone = 0.2f;
    private const float StickNavigates = 0.6f;

    private readonly AxisSmoother _horizontal = new();

    public SeatInput Seat => seat;

    public void Feed(DeviceFrame frame, float deltaSeconds)
    {
        var (heldPads, pressedPads, stickX, stickY) = seat.Index == 0
            ? (frame.HeldPads, frame.PressedPads, frame.StickX, frame.StickY)
            : (frame.SecondPad.HeldPads, frame.SecondPad.PressedPads, frame.SecondPad.StickX, frame.SecondPad.StickY);
        var bindings = seat.Bindings;
        var horizontal = bindings.Set.Horizontal;
        var right = false;
        var left = false;
        // By index: a foreach through the list's interface would allocate its enumerator every tick.
        var bound = bindings.Bound;
        for (var a = 0; a < bound.Count; a++)
        {
            var action = bound[a];
            var keyHeld = AnyIn(bindings.KeysOf(action), frame.HeldKeys);
            var keyPressed = AnyIn(bindings.KeysOf(action), frame.PressedKeys);
            var padHeld = AnyIn(bindings.PadsOf(action), heldPads) || StickHolds(action, stickY);
            var padPressed = AnyIn(bindings.PadsOf(action), pressedPads);
            var held = keyHeld || padHeld;
            right |= action == horizontal.Right && held;
            left |= action == horizontal.Left && held;
            if ((keyPressed || padPressed) && !held)
            {
                seat.PressAction(action);
            }
            else
            {
                seat.SetAction(action, held);
            }
        }

        var stick = Math.Abs(stickX) > StickDeadZone
            ? MathF.Sign(stickX) * (Math.Abs(stickX) - StickDeadZone) / (1f - StickDeadZone)
            : 0f;
        var keys = _horizontal.Step((right ? 1f : 0f) - (left ? 1f : 0f), deltaSeconds);
        seat.SetHorizontal(stick != 0f ? stick : keys);
    }

    // Up and down on the seat's stick turn the ring on the versus screen, as its d-pad does.
    private static bool StickHolds(InputAction action, float stickY) =>
        (action == InputAction.NavigateUp && stickY < -StickNavigates) || (action == InputAction.NavigateDown && stickY > StickNavigates);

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
}
