using System.Numerics;

namespace RoosterRing.Engine.Input;

/// <summary>
/// What the player is doing this frame: virtual axes and buttons (fed by keyboard, gamepad, the on-screen
/// joystick or the built-in player), keys, and the pointer. Hosts write raw state; each frame latches it
/// so that "went down this frame" holds for exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _overrideAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    private readonly HashSet<Key> _rawKeys = [];
    private readonly HashSet<Key> _keys = [];
    private readonly HashSet<Key> _previousKeys = [];
    private readonly List<Key> _deviceKeysNoted = [];
    private readonly List<PadButton> _devicePadsNoted = [];
    private readonly List<Key> _deviceKeysDown = [];
    private readonly List<PadButton> _devicePadsDown = [];
    private readonly HashSet<Key> _tappedKeys = [];
    private bool _rawPointerHeld;
    private int _rawPadCount;
    private bool _focusLost;
    private bool _pointerHeld;
    private bool _previousPointerHeld;

    // A hitch with a key mashed must not leave a long tail of presses behind it.
    private const int MaxQueuedTaps = 4;

    public InputState(ActionSet actions)
    {
        Bindings = actions.NewBindings();
        Seats = [.. Enumerable.Range(0, actions.SeatCount).Select(i => new SeatInput(this, i))];
    }

    /// <summary>The game's actions with their default bindings and names.</summary>
    public ActionSet Actions => Bindings.Set;

    /// <summary>Which keys and pad buttons stand for each action; the desktop feeds devices through it.</summary>
    public InputBindings Bindings { get; }

    /// <summary>The two seats of a two-player game, each with its own bindings and actions; single-player screens never read them.</summary>
    public IReadOnlyList<SeatInput> Seats { get; }

    /// <summary>How many gamepads were connected as this frame began.</summary>
    public int PadCount { get; private set; }

    /// <summary>Raised as a frame begins when the number of connected gamepads changed: the count before, and now.</summary>
    public event Action<int, int>? PadCountChanged;

    /// <summary>Host side: how many gamepads are connected now; the coming frame takes it.</summary>
    public void SetPadCount(int count) => _rawPadCount = Math.Max(0, count);

    /// <summary>The device the player used last (labels show its names).</summary>
    public InputDevice LastDevice
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                DeviceChanged?.Invoke();
            }
        }
    }

    /// <summary>Raised when the player turns to another device.</summary>
    public event Action? DeviceChanged;

    /// <summary>Whether any button or action went down, a key went down or the pointer went down this frame.</summary>
    public bool AnyPressed => PointerWentDown || _buttons.Values.Any(static b => b.WentDown) || _keys.Any(k => !_previousKeys.Contains(k));

    /// <summary>Whether the action is held this frame.</summary>
    public bool GetAction(InputAction action) => GetButton(action.Name);

    /// <summary>Whether the action was pressed this frame (a press and release since the last frame counts).</summary>
    public bool GetActionDown(InputAction action) => GetButtonDown(action.Name);

    /// <summary>Host side: whether an action's binding is held now.</summary>
    public void SetAction(InputAction action, bool held) => SetButton(action.Name, held);

    /// <summary>Host side: an action pressed (and maybe let go) since the last frame; each press is a frame's press of its own.</summary>
    public void PressAction(InputAction action) => PressButton(action.Name);

    /// <summary>Host side: a key pressed and already let go since the last frame; it is held for the coming frame.</summary>
    public void TapKey(Key key)
    {
        if (_rawKeys.Add(key))
        {
            _tappedKeys.Add(key);
        }
    }

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld => _pointerHeld;

    public bool PointerWentDown => _pointerHeld && !_previousPointerHeld;

    public bool PointerWentUp => !_pointerHeld && _previousPointerHeld;

    /// <summary>−1..1; the on-screen joystick's value wins over the host's while it is held.</summary>
    public float GetAxis(string axisName)
    {
        if (_overrideAxes.TryGetValue(axisName, out var held))
        {
            return held;
        }

        return _axes.TryGetValue(axisName, out var value) ? value : 0f;
    }

    public bool GetButton(string buttonName) => _buttons.TryGetValue(buttonName, out var b) && b.Held;

    public bool GetButtonDown(string buttonName) => _buttons.TryGetValue(buttonName, out var b) && b.WentDown;

    public bool GetButtonUp(string buttonName) => _buttons.TryGetValue(buttonName, out var b) && !b.Held && b.WasHeld;

    public bool GetKey(Key key) => _keys.Contains(key);

    public bool GetKeyDown(Key key) => _keys.Contains(key) && !_previousKeys.Contains(key);

    /// <summary>Host side: the axis as the devices report it.</summary>
    public void SetAxis(string axisName, float value) => _axes[axisName] = Math.Clamp(value, -1f, 1f);

    /// <summary>On-screen controls: an axis value that wins while set; null releases it.</summary>
    public void SetAxisOverride(string axisName, float? value)
    {
        if (value is { } v)
        {
            _overrideAxes[axisName] = Math.Clamp(v, -1f, 1f);
        }
        else
        {
            _overrideAxes.Remove(axisName);
        }
    }

    /// <summary>Host side: whether a virtual button is held now.</summary>
    public void SetButton(string buttonName, bool held)
    {
        if (!_buttons.TryGetValue(buttonName, out var state))
        {
            state = new ButtonState();
            _buttons[buttonName] = state;
        }

        state.Raw = held;
    }

    /// <summary>
    /// Host side: a press that lasts one frame whatever the device does (taps, scripted input). Presses made
    /// before a frame queue: each goes down in a frame of its own, so two quick presses are two.
    /// </summary>
    public void PressButton(string buttonName)
    {
        if (!_buttons.TryGetValue(buttonName, out var state))
        {
            state = new ButtonState();
            _buttons[buttonName] = state;
        }

        state.Taps = Math.Min(state.Taps + 1, MaxQueuedTaps);
    }

    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            _rawKeys.Add(key);
        }
        else
        {
            _rawKeys.Remove(key);
        }
    }

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        _rawPointerHeld = held;
    }

    /// <summary>Releases everything: focus lost, scene hand-over to the built-in player.</summary>
    public void ReleaseAll()
    {
        _axes.Clear();
        _overrideAxes.Clear();
        foreach (var state in _buttons.Values)
        {
            state.Raw = false;
            state.Taps = 0;
        }

        _rawKeys.Clear();
        _tappedKeys.Clear();
        _rawPointerHeld = false;
    }

    /// <summary>The window lost focus: everything is let go, and this frame's input says so (for recordings).</summary>
    public void LoseFocus()
    {
        ReleaseAll();
        _focusLost = true;
    }

    /// <summary>What the hosts wrote for the coming frame, for a recording.</summary>
    public InputSnapshot Capture() => new(
        [.. _axes.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(static p => (p.Key, p.Value))],
        [.. _buttons.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(static p => new ButtonSnapshot(p.Key, p.Value.Raw || p.Value.Taps > 0, p.Value.Taps > 0))],
        [.. _rawKeys.Order()],
        PointerPosition,
        _rawPointerHeld,
        _focusLost,
        _rawPadCount)
    {
        DeviceKeys = [.. _deviceKeysNoted],
        DevicePads = [.. _devicePadsNoted],
    };

    /// <summary>Writes a recorded frame's input back in place of whatever the hosts wrote (replays).</summary>
    public void Restore(InputSnapshot snapshot)
    {
        _axes.Clear();
        foreach (var (name, value) in snapshot.Axes)
        {
            _axes[name] = value;
        }

        foreach (var state in _buttons.Values)
        {
            state.Raw = false;
            state.Taps = 0;
        }

        // A frame consumes one queued press at most, so "a press was queued" is all that frame needs.
        foreach (var button in snapshot.Buttons)
        {
            SetButton(button.Name, button.Held);
            _buttons[button.Name].Taps = button.Tapped ? 1 : 0;
        }

        _rawKeys.Clear();
        _rawKeys.UnionWith(snapshot.Keys);
        PointerPosition = snapshot.Pointer;
        _rawPointerHeld = snapshot.PointerHeld;
        _focusLost = snapshot.FocusLost;
        _rawPadCount = snapshot.Pads;
        _deviceKeysNoted.Clear();
        _deviceKeysNoted.AddRange(snapshot.DeviceKeys);
        _devicePadsNoted.Clear();
        _devicePadsNoted.AddRange(snapshot.DevicePads);
    }

    /// <summary>The keys that went down on the device for this frame, before any binding (a key binding screen waits for one).</summary>
    public IReadOnlyList<Key> DeviceKeysDown => _deviceKeysDown;

    /// <summary>The pad buttons that went down on the device for this frame, before any binding.</summary>
    public IReadOnlyList<PadButton> DevicePadsDown => _devicePadsDown;

    /// <summary>The device's presses for the coming frame; they last that one frame.</summary>
    public void NoteDevicePresses(IEnumerable<Key> keys, IEnumerable<PadButton> pads)
    {
        _deviceKeysNoted.AddRange(keys);
        _devicePadsNoted.AddRange(pads);
    }

    internal void BeginFrame()
    {
        _focusLost = false;
        _deviceKeysDown.Clear();
        _deviceKeysDown.AddRange(_deviceKeysNoted);
        _deviceKeysNoted.Clear();
        _devicePadsDown.Clear();
        _devicePadsDown.AddRange(_devicePadsNoted);
        _devicePadsNoted.Clear();
        foreach (var state in _buttons.Values)
        {
            state.WasHeld = state.Held;

            // A queued press is a press of its own even right after another one (two quick presses, one per frame).
            var tapped = state.Taps > 0;
            state.Held = state.Raw || tapped;
            state.WentDown = tapped || (state.Held && !state.WasHeld);
            if (tapped)
            {
                state.Taps--;
            }
        }

        _previousKeys.Clear();
        SetCopy.AddAll(_previousKeys, _keys);
        _keys.Clear();
        SetCopy.AddAll(_keys, _rawKeys);
        SetCopy.RemoveAll(_rawKeys, _tappedKeys);
        _tappedKeys.Clear();
        _previousPointerHeld = _pointerHeld;
        _pointerHeld = _rawPointerHeld;
        if (_rawPadCount != PadCount)
        {
            var before = PadCount;
            PadCount = _rawPadCount;
            PadCountChanged?.Invoke(before, PadCount);
        }
    }

    private sealed class ButtonState
    {
        public bool Raw { get; set; }

        /// <summary>Presses queued for the coming frames, one a frame.</summary>
        public int Taps { get; set; }

        public bool Held { get; set; }

        public bool WasHeld { get; set; }

        public bool WentDown { get; set; }
    }
}
