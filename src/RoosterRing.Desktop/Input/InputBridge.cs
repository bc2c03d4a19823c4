using System.Numerics;
using Raylib_cs;
using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Reads the keyboard, the first gamepad and the mouse each drawn frame into a device frame, latched for the game
/// ticks, which the bindings turn into the world's actions tick by tick. Every key press and mouse click since the
/// last frame counts, even one already let go; the pad is only polled (the window library reads it once a frame),
/// so a tap shorter than a frame is not seen. The second gamepad and the number connected go along for the two
/// seats of a versus fight.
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

    private readonly TickInputFeed _feed = new();
    private readonly MouseButtonQueue _mouse = new();
    private Vector2 _pointer;
    private bool _pointerHeld;

    /// <summary>Hears the mouse buttons between frames once the window is open; where they stay polled, why.</summary>
    public MouseButtonHearing HearMouseButtons(out string why) => GlfwMouseButtons.Hook(_mouse, out why);

    /// <summary>Stops hearing them, before the window closes.</summary>
    public static void StopHearingMouseButtons() => GlfwMouseButtons.Unhook();

    /// <summary>The window lost focus: clicks and presses queued so far are dropped with everything else held.</summary>
    public void LoseFocus()
    {
        _mouse.Clear();
        _feed.Clear();
        _pointerHeld = false;
    }

    /// <summary>
    /// Reads the devices, stamped <paramref name="at"/>: the start of the span in which what they show came in, so
    /// that it reaches the first tick the frame runs.
    /// </summary>
    public void Poll(double at)
    {
        var frame = _feed.Open();
        // Alt+Enter belongs to the window (full screen), so under Alt the game does not see Enter.
        var swallowed = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt) ? Key.Enter : Key.None;
        foreach (var (key, keyboard) in Keys)
        {
            if (key != swallowed && Raylib.IsKeyDown(keyboard))
            {
                frame.HeldKeys.Add(key);
            }
        }

        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (ByKeyboard.TryGetValue((KeyboardKey)pressed, out var key) && key != swallowed)
            {
                frame.PressedKeys.Add(key);
            }
        }

        var pad = NextGamepad(0);
        if (pad >= 0)
        {
            ReadButtons(pad, frame.HeldPads, frame.PressedPads);
            frame.StickX = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            frame.StickY = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        }

        ReadSecondPad(frame, pad < 0 ? -1 : NextGamepad(pad + 1));
        _feed.Post(frame, at);
        _pointer = Raylib.GetMousePosition();
        _pointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
    }

    /// <summary>Feeds one tick: what the devices showed up to <paramref name="tickEnds"/>, and the mouse button's next change.</summary>
    public void FeedTick(InputState input, double tickEnds, float tickSeconds)
    {
        _feed.Feed(input, tickEnds, tickSeconds);
        var (at, held) = _mouse.Next(_pointer, _pointerHeld);
        input.SetPointer(at, held);
    }

    private static void ReadSecondPad(DeviceFrame frame, int pad)
    {
        for (var i = 0; i < MaxPads; i++)
        {
            frame.PadCount += Raylib.IsGamepadAvailable(i) ? 1 : 0;
        }

        if (pad < 0)
        {
            return;
        }

        var second = frame.SecondPad;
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
