using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Binds the next key or pad button pressed to the action asked for. While it waits every button of the
/// screen is off, so the key pressed binds and presses nothing; they come back the frame after. Esc, a click or
/// the other device cancels the wait, so that a player without a pad is never stuck waiting for one.
/// </summary>
public sealed class BindingsScreen : Script
{
    public List<(InputAction Action, Text Keys, Text Pads)> Rows = [];
    public List<Button> Buttons = [];
    public Text Status = null!;

    /// <summary>The versus seat (0 or 1) whose bindings this screen edits; −1 for the single-player ones.</summary>
    public int Seat = -1;

    private (InputAction Action, InputDevice Device)? _waiting;
    private bool _armed;
    private bool _buttonsOff;

    public void Wait(InputAction action, InputDevice device)
    {
        _waiting = (action, device);
        _armed = false;
        SetButtons(false);
        Status.text = device == InputDevice.Gamepad
            ? $"Press the new pad button for {GameActions.Set.ShortNameOf(action)} (a key or a click cancels)"
            : $"Press the new key for {GameActions.Set.ShortNameOf(action)} (Esc, a pad button or a click cancels)";
    }

    public void ResetAll()
    {
        Table.Reset();
        Status.text = "Every key and pad button is back to its default.";
    }

    // The rows are written when the screen opens and when a binding changes, not every frame.
    protected override void OnEnable()
    {
        Table.Changed += ShowRows;
        ShowRows();
    }

    protected override void OnDisable()
    {
        Table.Changed -= ShowRows;
        _waiting = null;
        SetButtons(true);
    }

    protected override void Update()
    {
        if (_buttonsOff && _waiting is null)
        {
            SetButtons(true);
        }

        if (_waiting is { } waiting)
        {
            // The press that asked for a new key is not the new key.
            if (_armed)
            {
                Take(waiting.Action, waiting.Device);
            }

            _armed = true;
        }
    }

    private void ShowRows()
    {
        var bindings = Table;
        foreach (var (action, keys, pads) in Rows)
        {
            keys.text = Shown(BindingNames.AllFor(bindings, action, InputDevice.Keyboard));
            pads.text = Shown(BindingNames.AllFor(bindings, action, InputDevice.Gamepad));
        }
    }

    private InputBindings Table => Seat < 0 ? Input.Bindings : Input.Seats[Seat].Bindings;

    private static string Shown(string names) => names.Length > 0 ? names : "none";

    private void Take(InputAction action, InputDevice device)
    {
        var keys = Input.DeviceKeysDown;
        var pads = Input.DevicePadsDown;
        var cancelled = Input.PointerWentDown || (device == InputDevice.Gamepad ? keys.Count > 0 : pads.Count > 0 || keys is [Key.Escape, ..]);
        if (cancelled)
        {
            _waiting = null;
            Status.text = "Not changed.";
            return;
        }

        if (device == InputDevice.Keyboard && keys is [var windowKey, ..] && InputBindings.WindowKeys.Contains(windowKey))
        {
            Status.text = $"{BindingNames.Of(windowKey)} belongs to the window; press another key for {GameActions.Set.ShortNameOf(action)}";
            return;
        }

        // Both seats share the keyboard: a key of the other seat's would move both roosters at once.
        if (Seat >= 0 && device == InputDevice.Keyboard && keys is [var taken, ..] && Input.Seats[1 - Seat].Bindings.ActionsOf(taken).FirstOrDefault() is { } theirs)
        {
            Status.text = $"{BindingNames.Of(taken)} is player {2 - Seat}'s {GameActions.Set.ShortNameOf(theirs)}; press another key for {GameActions.Set.ShortNameOf(action)}";
            return;
        }

        var bindings = Table;
        (BindOutcome Outcome, string Name)? bound = device switch
        {
            InputDevice.Gamepad when pads.Count > 0 => (bindings.Bind(action, pads[0]), BindingNames.Of(pads[0])),
            InputDevice.Keyboard when keys.Count > 0 => (bindings.Bind(action, keys[0]), BindingNames.Of(keys[0])),
            _ => null,
        };
        if (bound is not { } done)
        {
            return;
        }

        _waiting = null;
        var (outcome, name) = done;
        var what = device == InputDevice.Gamepad ? "pad button" : "key";
        Status.text = !outcome.Bound ? $"{name} not bound: it is the last {what} of {GameActions.Set.ShortNameOf(outcome.KeptBy)}, which must keep one"
            : outcome.TakenFrom.Count == 0 ? $"{GameActions.Set.ShortNameOf(action)}: {name}"
            : $"{GameActions.Set.ShortNameOf(action)}: {name}, taken from {string.Join(" and ", outcome.TakenFrom.Select(GameActions.Set.ShortNameOf))}";
    }

    private void SetButtons(bool on)
    {
        _buttonsOff = !on;
        foreach (var button in Buttons)
        {
            button.interactable = on;
        }
    }
}
