namespace RoosterRing.Engine.Input;

/// <summary>The keys the game and its hosts care about.</summary>
public enum Key
{
    None,
    LeftControl,
    Space,
    Escape,
    Enter,
    A,
    D,
    J,
    K,
    L,
    Left,
    Right,
    Up,
    Down,
    F2,
    F11,
}
