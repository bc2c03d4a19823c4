namespace RoosterRing.Engine.Input;

/// <summary>What binding a key or pad button did: the actions it was taken from, or the action that kept it.</summary>
/// <param name="TakenFrom">The actions that answered to it before and no longer do.</param>
/// <param name="KeptBy">An action it is the last key or button of and that must keep one; the binding was refused.</param>
public readonly record struct BindOutcome(IReadOnlyList<InputAction> TakenFrom, InputAction KeptBy)
{
    public bool Bound => KeptBy == InputAction.None;
}

/// <summary>
/// Which keys and pad buttons stand for each action, starting from the defaults its <see cref="ActionSet"/>
/// declares. Actions read at the same time cannot share a key: binding one another action holds takes it from
/// that action, except from confirm and back when it is their last (a player without them is locked out).
/// Each seat of a two-player game has a table of its own (<see cref="ActionSet.NewSeatBindings"/>).
/// </summary>
public sealed class InputBindings
{
    /// <summary>The actions without which a screen cannot be left or a button pressed: they always keep a key and a pad button.</summary>
    private static readonly InputAction[] Essential = [InputAction.Confirm, InputAction.Back];

    private readonly (InputAction Action, Key[] Keys, PadButton[] Pads)[] _defaults;
    private readonly Dictionary<InputAction, ActionGroup> _groups;
    private readonly Dictionary<InputAction, List<Key>> _keys = [];
    private readonly Dictionary<InputAction, List<PadButton>> _pads = [];

    internal InputBindings(ActionSet set, (InputAction Action, Key[] Keys, PadButton[] Pads)[] defaults, (InputAction Action, ActionGroup Group)[] groups)
    {
        Set = set;
        _defaults = defaults;
        _groups = groups.ToDictionary(static g => g.Action, static g => g.Group);
        Bound = [.. defaults.Select(static d => d.Action)];
        Reset();
    }

    /// <summary>The actions and names this table was made from.</summary>
    public ActionSet Set { get; }

    /// <summary>Raised after any binding changed (a settings file keeps them).</summary>
    public event Action? Changed;

    /// <summary>Keys the window keeps for itself (a screenshot, full screen): binding one would do both.</summary>
    public static IReadOnlyList<Key> WindowKeys { get; } = [Key.F2, Key.F11];

    /// <summary>The actions this table binds, in the order a settings screen lists them.</summary>
    public IReadOnlyList<InputAction> Bound { get; }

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

    /// <summary>
    /// Puts kept bindings in place, as a settings file holds them; actions it does not name keep theirs, and
    /// actions this table does not bind stay out. Confirm
    /// or back left without a key or a pad button get their defaults back (taken from any other action that
    /// holds them); those are returned.
    /// </summary>
    public IReadOnlyList<InputAction> Restore(IReadOnlyDictionary<InputAction, Key[]> keys, IReadOnlyDictionary<InputAction, PadButton[]> pads)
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

        // Giving one its defaults back can take a key from the other, so until neither is left without.
        var restored = new List<InputAction>();
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var (action, defaultKeys, defaultPads) in _defaults.Where(static d => Essential.Contains(d.Action)))
            {
                if (GiveBackIfNone(_keys, action, defaultKeys) | GiveBackIfNone(_pads, action, defaultPads))
                {
                    changed = true;
                    if (!restored.Contains(action))
                    {
                        restored.Add(action);
                    }
                }
            }
        }

        return restored;
    }

    /// <summary>
    /// Leaves every key and pad button with one action among those read together (a settings file may bind one
    /// to two): the action listed first keeps it. Returns what was taken, for one line ("Enter: kept for
    /// Confirm, taken from Back").
    /// </summary>
    public IReadOnlyList<string> ResolveClashes()
    {
        var resolved = new List<string>();
        Resolve(_keys, resolved, BindingNames.Of);
        Resolve(_pads, resolved, BindingNames.Of);
        if (resolved.Count > 0)
        {
            Changed?.Invoke();
        }

        return resolved;
    }

    /// <summary>Takes away every key that <paramref name="other"/> binds (the other versus seat's), returning them.</summary>
    public IReadOnlyList<Key> DropKeysOf(InputBindings other)
    {
        var dropped = new List<Key>();
        foreach (var (_, keys) in _keys)
        {
            foreach (var key in keys.Where(key => other.ActionsOf(key).Any()).ToList())
            {
                keys.Remove(key);
                if (!dropped.Contains(key))
                {
                    dropped.Add(key);
                }
            }
        }

        if (dropped.Count > 0)
        {
            Changed?.Invoke();
        }

        return dropped;
    }

    /// <summary>Makes <paramref name="key"/> the action's one key, unless it is confirm's or back's last one.</summary>
    public BindOutcome Bind(InputAction action, Key key) => Bind(_keys, action, key);

    /// <summary>Makes <paramref name="pad"/> the action's one pad button, unless it is confirm's or back's last one.</summary>
    public BindOutcome Bind(InputAction action, PadButton pad) => Bind(_pads, action, pad);

    /// <summary>The actions a key stands for.</summary>
    public IEnumerable<InputAction> ActionsOf(Key key) => _keys.Where(p => p.Value.Contains(key)).Select(static p => p.Key);

    public IEnumerable<InputAction> ActionsOf(PadButton pad) => _pads.Where(p => p.Value.Contains(pad)).Select(static p => p.Key);

    private BindOutcome Bind<T>(Dictionary<InputAction, List<T>> table, InputAction action, T input)
        where T : struct, Enum
    {
        if (!table.ContainsKey(action))
        {
            return new BindOutcome([], InputAction.None);
        }

        var clashes = Clashes(table, action, input);
        foreach (var keeper in Essential)
        {
            if (clashes.Contains(keeper) && table[keeper].Count == 1)
            {
                return new BindOutcome([], keeper);
            }
        }

        foreach (var clash in clashes)
        {
            table[clash].Remove(input);
        }

        table[action] = [input];
        Changed?.Invoke();
        return new BindOutcome(clashes, InputAction.None);
    }

    private List<InputAction> Clashes<T>(Dictionary<InputAction, List<T>> table, InputAction action, T input)
        where T : struct, Enum
    {
        var clashes = new List<InputAction>();
        foreach (var other in Bound)
        {
            if (other != action && table.TryGetValue(other, out var inputs) && inputs.Contains(input) && (_groups[action] & _groups[other]) != 0)
            {
                clashes.Add(other);
            }
        }

        return clashes;
    }

    private void Resolve<T>(Dictionary<InputAction, List<T>> table, List<string> resolved, Func<T, string> nameOf)
        where T : struct, Enum
    {
        foreach (var keeper in Bound)
        {
            if (!table.TryGetValue(keeper, out var inputs))
            {
                continue;
            }

            foreach (var input in inputs)
            {
                var later = Clashes(table, keeper, input).Where(other => IndexOf(other) > IndexOf(keeper)).ToList();
                foreach (var other in later)
                {
                    table[other].Remove(input);
                }

                if (later.Count > 0)
                {
                    resolved.Add($"{nameOf(input)}: kept for {Set.ShortNameOf(keeper)}, taken from {string.Join(" and ", later.Select(Set.ShortNameOf))}");
                }
            }
        }
    }

    private int IndexOf(InputAction action)
    {
        for (var i = 0; i < Bound.Count; i++)
        {
            if (Bound[i] == action)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool GiveBackIfNone<T>(Dictionary<InputAction, List<T>> table, InputAction action, T[] defaults)
    {
        if (table.TryGetValue(action, out var now) && now.Count > 0)
        {
            return false;
        }

        foreach (var (other, inputs) in table)
        {
            if (other != action)
            {
                inputs.RemoveAll(defaults.Contains);
            }
        }

        table[action] = [.. defaults];
        return true;
    }
}
