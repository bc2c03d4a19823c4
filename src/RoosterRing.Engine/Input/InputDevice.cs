namespace RoosterRing.Engine.Input;

/// <summary>The device the player used last, which decides whose names the labels show.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
}
