using Raylib_cs;
using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Feeds keyboard, gamepad and mouse into the world's input each frame: the "Horizontal" axis, the "Jump"
/// button, the game's keys (the UI presses buttons whose shortcut matches) and the pointer.
/// </summary>
internal sealed class InputBridge
{
    private const float StickDeadZone = 0.2f;

    private static readonly (Key Key, KeyboardKey Keyboard)[] Keys =
    [
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D),
        (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K),
        (Key.L, KeyboardKey.L),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.F2, KeyboardKey.F2),
        (Key.F11, KeyboardKey.F11),
    ];

    private static readonly (Key Key, GamepadButton Button)[] PadKeys =
    [
        (Key.J, GamepadButton.RightFaceLeft),
        (Key.K, GamepadButton.RightFaceUp),
        (Key.L, GamepadButton.RightFaceRight),
        (Key.Escape, GamepadButton.MiddleRight),
    ];

    private readonly AxisSmoother _horizontal = new();

    public void Feed(InputState input, float deltaSeconds)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var pad = FirstGamepad();
        foreach (var (key, keyboard) in Keys)
        {
            bool held = Raylib.IsKeyDown(keyboard);
            if (key == Key.Enter && alt)
            {
                held = false;
            }

            if (pad >= 0)
            {
                foreach (var (padKey, button) in PadKeys)
                {
                    held |= padKey == key && Raylib.IsGamepadButtonDown(pad, button);
                }
            }

            input.SetKey(key, held);
        }

        bool right = Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right);
        bool left = Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left);
        var stick = 0f;
        bool jump = Raylib.IsKeyDown(KeyboardKey.Space);
        if (pad >= 0)
        {
            right |= Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight);
            left |= Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft);
            var x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            if (Math.Abs(x) > StickDeadZone)
            {
                stick = MathF.Sign(x) * (Math.Abs(x) - StickDeadZone) / (1f - StickDeadZone);
            }

            jump |= Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown);
        }

        var keys = _horizontal.Step((right ? 1f : 0f) - (left ? 1f : 0f), deltaSeconds);
        input.SetAxis("Horizontal", stick != 0f ? stick : keys);
        input.SetButton("Jump", jump);
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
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
