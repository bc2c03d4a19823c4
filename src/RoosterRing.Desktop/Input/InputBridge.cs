using Raylib_cs;
using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Reads the keyboard, the first gamepad and the mouse each frame into a device frame, which the bindings
/// turn into the world's actions. Every key press and mouse click since the last frame counts, even one already
/// let go; the pad is only polled (the window library reads it once a frame), so a tap shorter than a frame is not seen.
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

    private static readonly Dictionary<KeyboardKey, Key> ByKeyboard = Keys.ToDictionary(static k => k.Keyboard, static k => k.Key);

    private readonly DeviceFrame _frame = new();
    private readonly MouseButtonQueue _mouse = new();
    private ActionFeed? _feed;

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

        var pad = FirstGamepad();
        if (pad >= 0)
        {
            foreach (var (padButton, button) in Pads)
            {
                if (Raylib.IsGamepadButtonDown(pad, button))
                {
                    _frame.HeldPads.Add(padButton);
                }

                if (Raylib.IsGamepadButtonPressed(pad, button))
                {
                    _frame.PressedPads.Add(padButton);
                }
            }

            _frame.StickX = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            _frame.StickY = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        }

        _feed.Feed(input, _frame, deltaSeconds);
        var (at, held) = _mouse.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointer(at, held);
    }

    private static int FirstGamepad()
    {
        for (var i = 0; i < 4; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                return i;
            }
        }

        return -1;
    }
}
