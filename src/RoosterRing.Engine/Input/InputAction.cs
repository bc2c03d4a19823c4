namespace RoosterRing.Engine.Input;

/// <summary>
/// What the player means, whatever the device: the bindings turn keys and pad buttons into these, the UI and
/// the game answer to them, and recordings keep them by name. Each one is also a virtual button of its name.
/// The engine's UI declares its own few here; a game declares the rest and gives them, with their default keys,
/// to the world in an <see cref="ActionSet"/>.
/// </summary>
public sealed class InputAction(string name)
{
    public static readonly InputAction None = new(nameof(None));
    public static readonly InputAction Confirm = new(nameof(Confirm));
    public static readonly InputAction Back = new(nameof(Back));
    public static readonly InputAction Pause = new(nameof(Pause));
    public static readonly InputAction NavigateUp = new(nameof(NavigateUp));
    public static readonly InputAction NavigateDown = new(nameof(NavigateDown));
    public static readonly InputAction NavigateLeft = new(nameof(NavigateLeft));
    public static readonly InputAction NavigateRight = new(nameof(NavigateRight));

    /// <summary>Its virtual button's name, as settings files and recordings write it.</summary>
    public string Name { get; } = name;

    public override string ToString() => Name;
}
