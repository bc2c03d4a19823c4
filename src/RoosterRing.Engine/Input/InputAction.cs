namespace RoosterRing.Engine.Input;

/// <summary>
/// What the player means, whatever the device: the bindings turn keys and pad buttons into these, the UI and
/// the fighters answer to them, and recordings keep them. Each one is also a virtual button of the same name
/// ("Jump" is the fighters' own button).
/// </summary>
public enum InputAction
{
    None,
    Confirm,
    Back,
    Pause,
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,
    MoveLeft,
    MoveRight,
    Peck,
    Kick,
    Egg,
    Jump,
    Crouch,
}
