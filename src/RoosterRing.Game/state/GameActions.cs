using RoosterRing.Engine.Input;

namespace RoosterRing.Game.State;

/// <summary>
/// The game's input actions beside the UI's own, with the keys and pad buttons they have by default, what the
/// help and the bindings screen call them, and the two seats of versus.
/// </summary>
public static class GameActions
{
    public static readonly InputAction MoveLeft = new(nameof(MoveLeft));
    public static readonly InputAction MoveRight = new(nameof(MoveRight));
    public static readonly InputAction Peck = new(nameof(Peck));
    public static readonly InputAction Kick = new(nameof(Kick));
    public static readonly InputAction Egg = new(nameof(Egg));

    /// <summary>The fighters' own "Jump" button: an egg thrown in the quick bout.</summary>
    public static readonly InputAction Jump = new(nameof(Jump));

    public static readonly InputAction Crouch = new(nameof(Crouch));

    /// <summary>
    /// In the order the settings screen lists them, which is also the order that keeps a key two actions claim.
    /// Confirm and back press buttons on every screen and in fights, so they share with nothing. The focus moves
    /// on screens and the rooster in fights; a fight's focus ring only moves and presses nothing, so the two
    /// groups may share keys, as the arrows do by default.
    /// </summary>
    private static readonly ActionDeclaration[] Declarations =
    [
        new(InputAction.Confirm, [Key.Enter], [PadButton.FaceDown], ActionGroup.Everywhere, "Press the focused button", "Confirm"),
        new(InputAction.Back, [Key.Escape, Key.Backspace], [PadButton.FaceRight], ActionGroup.Everywhere, "Back, close a dialog, pause a fight", "Back", PressesButtons: true),
        new(InputAction.Pause, [Key.P], [PadButton.Start], ActionGroup.Play, "Pause a fight", "Pause", PressesButtons: true),
        new(InputAction.NavigateUp, [Key.Up, Key.W], [PadButton.DpadUp], ActionGroup.Screens, "Focus up", "Focus up"),
        new(InputAction.NavigateDown, [Key.Down, Key.S], [PadButton.DpadDown], ActionGroup.Screens, "Focus down", "Focus down"),
        new(InputAction.NavigateLeft, [Key.Left], [PadButton.DpadLeft], ActionGroup.Screens, "Focus left", "Focus left"),
        new(InputAction.NavigateRight, [Key.Right], [PadButton.DpadRight], ActionGroup.Screens, "Focus right", "Focus right"),
        new(MoveLeft, [Key.A, Key.Left], [PadButton.DpadLeft], ActionGroup.Play, "Move left", "Move left"),
        new(MoveRight, [Key.D, Key.Right], [PadButton.DpadRight], ActionGroup.Play, "Move right", "Move right"),
        new(Peck, [Key.J], [PadButton.FaceLeft], ActionGroup.Play, "Peck", "Peck", PressesButtons: true),
        new(Kick, [Key.K], [PadButton.FaceUp], ActionGroup.Play, "Kick", "Kick", PressesButtons: true),
        new(Egg, [Key.L], [PadButton.RightShoulder], ActionGroup.Play, "Egg (ladder), spur (quick bout)", "Egg / spur", PressesButtons: true),
        new(Jump, [Key.Space], [PadButton.LeftShoulder], ActionGroup.Play, "Throw an egg (quick bout)", "Throw egg", PressesButtons: true),
        new(Crouch, [Key.LeftControl], [PadButton.Select], ActionGroup.Play, "Crouch (quick bout)", "Crouch"),
    ];

    /// <summary>
    /// The two seats: the left hand of the keyboard and the first pad, the arrows and the number pad and the
    /// second pad. A seat picks on the versus screen with its fight keys, so nothing there answers to confirm.
    /// </summary>
    private static readonly SeatDeclaration[][] Seats =
    [
        [
            new(MoveLeft, [Key.A], [PadButton.DpadLeft]),
            new(MoveRight, [Key.D], [PadButton.DpadRight]),
            new(InputAction.NavigateUp, [Key.W], [PadButton.DpadUp]),
            new(InputAction.NavigateDown, [Key.S], [PadButton.DpadDown]),
            new(Peck, [Key.F], [PadButton.FaceLeft]),
            new(Kick, [Key.G], [PadButton.FaceUp]),
            new(Egg, [Key.H], [PadButton.RightShoulder]),
            new(InputAction.Pause, [], [PadButton.Start]),
        ],
        [
            new(MoveLeft, [Key.Left], [PadButton.DpadLeft]),
            new(MoveRight, [Key.Right], [PadButton.DpadRight]),
            new(InputAction.NavigateUp, [Key.Up], [PadButton.DpadUp]),
            new(InputAction.NavigateDown, [Key.Down], [PadButton.DpadDown]),
            new(Peck, [Key.Kp1], [PadButton.FaceLeft]),
            new(Kick, [Key.Kp2], [PadButton.FaceUp]),
            new(Egg, [Key.Kp3], [PadButton.RightShoulder]),
            new(InputAction.Pause, [], [PadButton.Start]),
        ],
    ];

    /// <summary>The moves make the "Horizontal" axis; holding crouch holds left Control, which the quick bout's rooster reads.</summary>
    public static ActionSet Set { get; } = new(Declarations, Seats, (MoveLeft, MoveRight), [(Crouch, Key.LeftControl)]);

    /// <summary>A fresh table with the game's default keys.</summary>
    public static InputBindings NewBindings() => Set.NewBindings();
}
