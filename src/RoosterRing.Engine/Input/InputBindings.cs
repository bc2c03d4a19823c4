namespace RoosterRing.Engine.Input;

/// <summary>
/// Which keys and pad buttons stand for each action. The defaults are the game's keys as they always were;
/// binding a key or button that another action holds takes it from that action, which the caller is told.
/// Each of the two seats of a two-player game has a table of its own (<see cref="ForSeat"/>).
/// </summary>
public sealed class InputBindings
{
    private static readonly (InputAction Action, Key[] Keys, PadButton[] Pads)[] Defaults =
    [
        (InputAction.Confirm, [Key.Enter], [PadButton.FaceDown]),
        (InputAction.Back, [Key.Escape, Key.Backspace], [PadButton.FaceRight]),
        (InputAction.Pause, [Key.P], [PadButton.Start]),
        (InputAction.NavigateUp, [Key.Up, Key.W], [PadButton.DpadUp]),
        (InputAction.NavigateDown, [Key.Down, Key.S], [PadButton.DpadDown]),
        (InputAction.NavigateLeft, [Key.Left], [PadButton.DpadLeft]),
        (InputAction.NavigateRight, [Key.Right], [PadButton.DpadRight]),
        (InputAction.MoveLeft, [Key.A, Key.Left], [PadButton.DpadLeft]),
        (InputAction.MoveRight, [Key.D, Key.Right], [PadButton.DpadRight]),
        (InputAction.Peck, [Key.J], [PadButton.FaceLeft]),
        (InputAction.Kick, [Key.K], [PadButton.FaceUp]),
        (InputAction.Egg, [Key.L], [PadButton.RightShoulder]),
        (InputAction.Jump, [Key.Space], [PadButton.LeftShoulder]),
        (InputAction.Crouch, [Key.LeftControl], [PadButton.Select]),
    ];

    // Moving and navigating share the arrows on purpose: one is read in fights, the other on screens.
    private static readonly HashSet<(InputAction, InputAction)> SharingPairs =
    [
        (InputAction.NavigateLeft, InputAction.MoveLeft),
        (InputAction.NavigateRight, InputAction.MoveRight),
    ];

    /// <summary>
    /// The two seats: the left hand of the keyboard and the first pad, the arrows and the number pad and the
    /// second pad. A seat picks on the versus screen with its fight keys, so nothing there answers to confirm.
    /// </summary>
    private static readonly (InputAction Action, Key[] Keys, PadButton[] Pads)[][] SeatDefaults =
    [
        [
            (InputAction.MoveLeft, [Key.A], [PadButton.DpadLeft]),
            (InputAction.MoveRight, [Key.D], [PadButton.DpadRight]),
            (InputAction.NavigateUp, [Key.W], [PadButton.DpadUp]),
            (InputAction.NavigateDown, [Key.S], [PadButton.DpadDown]),
            (InputAction.Peck, [Key.F], [PadButton.FaceLeft]),
            (InputAction.Kick, [Key.G], [PadButton.FaceUp]),
            (InputAction.Egg, [Key.H], [PadButton.RightShoulder]),
            (InputAction.Pause, [], [PadButton.Start]),
        ],
        [
            (InputAction.MoveLeft, [Key.Left], [PadButton.DpadLeft]),
            (InputAction.MoveRight, [Key.Right], [PadButton.DpadRight]),
            (InputAction.NavigateUp, [Key.Up], [PadButton.DpadUp]),
            (InputAction.NavigateDown, [Key.Down], [PadButton.DpadDown]),
            (InputAction.Peck, [Key.Kp1], [PadButton.FaceLeft]),
            (InputAction.Kick, [Key.Kp2], [PadButton.FaceUp]),
            (InputAction.Egg, [Key.Kp3], [PadButton.RightShoulder]),
            (InputAction.Pause, [], [PadButton.Start]),
        ],
    ];

    // A seat's keys stand for one action each.
    private static readonly HashSet<(InputAction, InputAction)> SeatSharingPairs = [];

    private readonly (InputAction Action, Key[] Keys, PadButton[] Pads)[] _defaults;
    private readonly HashSet<(InputAction, InputAction)> _sharing;
    private readonly Dictionary<InputAction, List<Key>> _keys = [];
    private readonly Dictionary<InputAction, List<PadButton>> _pads = [];

    public InputBindings()
        : this(Defaults, SharingPairs)
    {
    }

    private InputBindings((InputAction Action, Key[] Keys, PadButton[] Pads)[] defaults, HashSet<(InputAction, InputAction)> sharing)
    {
        _defaults = defaults;
        _sharing = sharing;
        Bound = [.. defaults.Select(static d => d.Action)];
        Reset();
    }

    /// <summary>Raised after any binding changed (a settings file keeps them).</summary>
    public event Action? Changed;

    /// <summary>Every action that can be bound, in the order a settings screen lists them.</summary>
    public static IReadOnlyList<InputAction> Actions { get; } = [.. Defaults.Select(static d => d.Action)];

    /// <summary>How many seats a two-player game has.</summary>
    public static int SeatCount => SeatDefaults.Length;

    /// <summary>The actions this table binds, in the order a settings screen lists them.</summary>
    public IReadOnlyList<InputAction> Bound { get; }

    /// <summary>A fresh table with the defaults of a seat, 0 or 1.</summary>
    public static InputBindings ForSeat(int seat) => new(SeatDefaults[seat], SeatSharingPairs);

    public IReadOnlyList<Key> KeysOf(InputAction action) => _keys.TryGetValue(action, out var keys) ? keys : [];

    public IReadOnlyList<PadButton> PadsOf(InputAction action) => _pads.TryGetValue(action, out var pads) ? pads : [];

    /// <summary>Back to the game's own keys and buttons.</summary>
    public void Reset()
    {
        _keys.Clear();
        _pads.Clear();
        foreach (var (action, keys, pads) in _defaults)
        {
            _keys[action] = [.. keys];
            _pads[action] = [.. pads];
        }

        Changed?.Invoke();
    }

    /// <summary>Puts kept bindings in place, as a settings file holds them; actions it does not name keep theirs, and actions this table does not bind stay out.</summary>
    public void Restore(IReadOnlyDictionary<InputAction, Key[]> keys, IReadOnlyDictionary<InputAction, PadButton[]> pads)
    {
        foreach (var (action, list) in keys)
        {
            if (_keys.ContainsKey(action))
            {
                _keys[action] = [.. list.Distinct()];
            }
        }

        foreach (var (action, list) in pads)
        {
            if (_pads.ContainsKey(action))
            {
                _pads[action] = [.. list.Distinct()];
            }
        }
    }

    /// <summary>Makes <paramref name="key"/> the action's one key; returns the action it was taken from, if any.</summary>
    public InputAction Bind(InputAction action, Key key) => Bind(_keys, action, key);

    /// <summary>Makes <paramref name="pad"/> the action's one pad button; returns the action it was taken from, if any.</summary>
    public InputAction Bind(InputAction action, PadButton pad) => Bind(_pads, action, pad);

    /// <summary>The action, other than <paramref name="action"/>, that already answers to the key.</summary>
    public InputAction ClashOf(InputAction action, Key key) => ClashOf(_keys, action, key);

    public InputAction ClashOf(InputAction action, PadButton pad) => ClashOf(_pads, action, pad);

    /// <summary>The actions a key stands for.</summary>
    public IEnumerable<InputAction> ActionsOf(Key key) => _keys.Where(p => p.Value.Contains(key)).Select(static p => p.Key);

    public IEnumerable<InputAction> ActionsOf(PadButton pad) => _pads.Where(p => p.Value.Contains(pad)).Select(static p => p.Key);

    private InputAction Bind<T>(Dictionary<InputAction, List<T>> table, InputAction action, T input)
        where T : struct, Enum
    {
        if (!table.ContainsKey(action))
        {
            return InputAction.None;
        }

        var clash = ClashOf(table, action, input);
        if (clash != InputAction.None)
        {
            table[clash].Remove(input);
        }

        table[action] = [input];
        Changed?.Invoke();
        return clash;
    }

    private InputAction ClashOf<T>(Dictionary<InputAction, List<T>> table, InputAction action, T input)
        where T : struct, Enum
    {
        foreach (var (other, inputs) in table)
        {
            if (other != action && inputs.Contains(input) && !Shares(action, other))
            {
                return other;
            }
        }

        return InputAction.None;
    }

    private bool Shares(InputAction a, InputAction b) => _sharing.Contains((a, b)) || _sharing.Contains((b, a));
}
