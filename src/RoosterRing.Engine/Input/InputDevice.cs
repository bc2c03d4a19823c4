namespace RoosterRing.Engine.Input;

/// <summary>The device the player used last, which decides whose names the labels show and how fight controls sit.</summary>
public enum InputDevice
{
    /// <summary>The mouse or a touch on the screen: the phone-style controls (and the keyboard's names on labels).</summary>
    Pointer,
    Keyboard,
    Gamepad,
}
