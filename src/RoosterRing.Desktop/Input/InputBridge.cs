using Raylib_cs;
using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Reads the keyboard, the first gamepad and the mouse each frame into a device frame, which the bindings
/// turn into the world's actions. Every key press and mouse click since the last frame counts, even one already
/// let go; the pad is only polled (the window library reads it once a frame), so a tap shorter than a frame is not seen.
/// The second gamepad and the number connected go along for the two seats of a versus fight.
/// </summary>
internal sealed class InputBridge
{
    private static readonly (Key Key, KeyboardKey Keyboard)[] Keys =
        [.. Enum.GetValues<Key>().Where(static k => k != Key.None).Select(static k => (k, Enum.Parse<KeyboardKey>(k.ToString())))];

    private static readonly (PadButton Pad, GamepadButton Button)[] Pads =
    [
        (PadButton.FaceDown, GamepadButton.RightFaceDown),
        (PadButton.FaceRight, GamepadButton.RightFaceRight),
        (PadButton.FaceLeft, GamepadButton.RightFaceLeft),
        (PadButton.FaceUp, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    private const int MaxPads = 4;

    private static readonly Dictionary<KeyboardKey, Key> ByKeyboard = Keys.ToDictionary(static k => k.Keyboard, static k => k.Key);

    private readonly DeviceFrame _frame = new();
    private readonly MouseButtonQueue _mouse = new();
    private ActionFeed? _feed;
    private SeatFeed[] _seats = [];

    /// <summary>Hears the mouse buttons between frames once the window is open; false, with why, where they stay polled.</summary>
    public bool HearMouseButtons(out string why) => GlfwMouseButtons.Hook(_mouse, out why);

    /// <summary>The window lost focus: clicks queued so far are dropped with everything else held.</summary>
    public void LoseFocus() => _mouse.Clear();

    public void Feed(InputState input, float deltaSeconds)
    {
        if (_feed?.Bindings != input.Bindings)
        {
            _feed = new ActionFeed(input.Bindings);
        }

        _frame.Clear();
        // Alt+Enter belongs to the window (full screen), so under Alt the game does not see Enter.
        var swallowed = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt) ? Key.Enter : Key.None;
        foreach (var (key, keyboard) in Keys)
        {
            if (key != swallowed && Raylib.IsKeyDown(keyboard))
            {
                _frame.HeldKeys.Add(key);
            }
        }

        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (ByKeyboard.TryGetValue((KeyboardKey)pressed, out var key) && key != swallowed)
            {
                _frame.PressedKeys.Add(key);
            }
        }

        var pad = NextGamepad(0);
        if (pad >= 0)
        {
            ReadButtons(pad, _frame.HeldPads, _frame.PressedPads);
            _frame.StickX = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            _frame.StickY = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        }

        ReadSecondPad(pad < 0 ? -1 : NextGamepad(pad + 1));
        _feed.Feed(input, _frame, deltaSeconds);
        FeedSeats(input, deltaSeconds);
        var (at, held) = _mouse.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointer(at, held);
    }

    private void ReadSecondPad(int pad)
    {
        for (var i = 0; i < MaxPads; i++)
        {
            _frame.PadCount += Raylib.IsGamepadAvailable(i) ? 1 : 0;
        }

        if (pad < 0)
        {
            return;
        }

        var second = _frame.SecondPad;
        ReadButtons(pad, second.HeldPads, second.PressedPads);
        second.StickX = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        second.StickY = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
    }

    private static void ReadButtons(int pad, HashSet<PadButton> held, List<PadButton> pressed)
    {
        foreach (var (padButton, button) in Pads)
        {
            if (Raylib.IsGamepadButtonDown(pad, button))
            {
                held.Add(padButton);
            }

            if (Raylib.IsGamepadButtonPressed(pad, button))
            {
                pressed.Add(padButton);
            }
        }
    }

    private void FeedSeats(InputState input, float deltaSeconds)
    {
        if (_seats.Length == 0 || _seats[0].Seat != input.Seats[0])
        {
            _seats = [.. input.Seats.Select(static seat => new SeatFeed(seat))];
        }

        foreach (var seat in _seats)
        {
            seat.Feed(_frame, deltaSeconds);
        }

        input.SetPadCount(_frame.PadCount);
    }

    /// <summary>The first connected gamepad from <paramref name="from"/> on; −1 when there is none.</summary>
    private static int NextGamepad(int from)
    {
        for (var i = from; i < MaxPads; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                return i;
            }
        }

        return -1;
    }
}
