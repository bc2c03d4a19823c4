namespace RoosterRing.Engine.Input;

/// <summary>When an action is read: actions read at the same time cannot share a key.</summary>
[Flags]
public enum ActionGroup
{
    Screens = 1,
    Play = 2,
    Everywhere = Screens | Play,
}

/// <summary>One bindable action as a game declares it: its default keys and pad buttons, when it is read, and what it is called.</summary>
/// <param name="Action">The action.</param>
/// <param name="Keys">Its default keys.</param>
/// <param name="Pads">Its default pad buttons.</param>
/// <param name="Group">When it is read.</param>
/// <param name="Description">What it does, as the help says it.</param>
/// <param name="ShortName">Its name in a word or two, for a row of the bindings screen and its lines.</param>
/// <param name="PressesButtons">Whether it presses a button that has it as its shortcut.</param>
public sealed record ActionDeclaration(
    InputAction Action, Key[] Keys, PadButton[] Pads, ActionGroup Group, string Description, string ShortName, bool PressesButtons = false);

/// <summary>One action of a seat of a two-player game with its default keys and pad buttons.</summary>
public sealed record SeatDeclaration(InputAction Action, Key[] Keys, PadButton[] Pads);

/// <summary>
/// A game's actions and their default bindings, given to the world's input: the actions in the order a settings
/// screen lists them, each seat's own table, the two actions that make the "Horizontal" axis, and actions whose
/// holding also holds a key (for scripts that read the key itself).
/// </summary>
public sealed class ActionSet
{
    private readonly IReadOnlyList<ActionDeclaration> _declarations;
    private readonly Dictionary<InputAction, ActionDeclaration> _byAction;
    private readonly IReadOnlyList<IReadOnlyList<SeatDeclaration>> _seats;

    public ActionSet(
        IReadOnlyList<ActionDeclaration> actions,
        IReadOnlyList<IReadOnlyList<SeatDeclaration>> seats,
        (InputAction Left, InputAction Right) horizontal,
        IReadOnlyList<(InputAction Action, Key Key)> heldAsKeys)
    {
        _declarations = actions;
        _seats = seats;
        Horizontal = horizontal;
        HeldAsKeys = heldAsKeys;
        Actions = [.. actions.Select(static d => d.Action)];
        Shortcuts = [.. actions.Where(static d => d.PressesButtons).Select(static d => d.Action)];
        _byAction = actions.ToDictionary(static d => d.Action);
    }

    /// <summary>No actions at all, for a world whose input nothing binds.</summary>
    public static ActionSet Empty { get; } = new([], [], (InputAction.None, InputAction.None), []);

    /// <summary>Every action that can be bound, in the order a settings screen lists them.</summary>
    public IReadOnlyList<InputAction> Actions { get; }

    /// <summary>The actions that press a button of theirs, in order.</summary>
    public IReadOnlyList<InputAction> Shortcuts { get; }

    public (InputAction Left, InputAction Right) Horizontal { get; }

    public IReadOnlyList<(InputAction Action, Key Key)> HeldAsKeys { get; }

    /// <summary>How many seats a two-player game has.</summary>
    public int SeatCount => _seats.Count;

    /// <summary>What the action does, as the help says it.</summary>
    public string DescriptionOf(InputAction action) => _byAction.TryGetValue(action, out var d) ? d.Description : action.Name;

    /// <summary>The action's name in a word or two.</summary>
    public string ShortNameOf(InputAction action) => _byAction.TryGetValue(action, out var d) ? d.ShortName : action.Name;

    /// <summary>A fresh table with the default keys of every action.</summary>
    public InputBindings NewBindings() => new(this, [.. _declarations.Select(static d => (d.Action, d.Keys, d.Pads))], [.. _declarations.Select(static d => (d.Action, d.Group))]);

    /// <summary>A fresh table with the defaults of a seat; a seat's keys are all read at once, so they stand for one action each.</summary>
    public InputBindings NewSeatBindings(int seat) =>
        new(this, [.. _seats[seat].Select(static d => (d.Action, d.Keys, d.Pads))], [.. _seats[seat].Select(static d => (d.Action, ActionGroup.Everywhere))]);
}
