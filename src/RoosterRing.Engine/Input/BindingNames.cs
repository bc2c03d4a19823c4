namespace RoosterRing.Engine.Input;

/// <summary>What labels, hints and the help call the keys and pad buttons: one table, so that they all agree.</summary>
public static class BindingNames
{
    private static readonly Dictionary<Key, string> Keys = new()
    {
        [Key.LeftControl] = "Left Ctrl",
        [Key.RightControl] = "Right Ctrl",
        [Key.LeftShift] = "Left Shift",
        [Key.RightShift] = "Right Shift",
        [Key.Escape] = "Esc",
        [Key.Zero] = "0",
        [Key.One] = "1",
        [Key.Two] = "2",
        [Key.Three] = "3",
        [Key.Four] = "4",
        [Key.Five] = "5",
        [Key.Six] = "6",
        [Key.Seven] = "7",
        [Key.Eight] = "8",
        [Key.Nine] = "9",
        [Key.Kp0] = "Num 0",
        [Key.Kp1] = "Num 1",
        [Key.Kp2] = "Num 2",
        [Key.Kp3] = "Num 3",
        [Key.Kp4] = "Num 4",
        [Key.Kp5] = "Num 5",
        [Key.Kp6] = "Num 6",
        [Key.Kp7] = "Num 7",
        [Key.Kp8] = "Num 8",
        [Key.Kp9] = "Num 9",
        [Key.KpEnter] = "Num Enter",
    };

    private static readonly Dictionary<PadButton, string> Pads = new()
    {
        [PadButton.FaceDown] = "A",
        [PadButton.FaceRight] = "B",
        [PadButton.FaceLeft] = "X",
        [PadButton.FaceUp] = "Y",
        [PadButton.LeftShoulder] = "LB",
        [PadButton.RightShoulder] = "RB",
        [PadButton.Start] = "Start",
        [PadButton.Select] = "Back",
        [PadButton.DpadUp] = "D-pad up",
        [PadButton.DpadDown] = "D-pad down",
        [PadButton.DpadLeft] = "D-pad left",
        [PadButton.DpadRight] = "D-pad right",
    };

    // Every name made once, the enum's own where the tables give none: screens ask for them every frame.
    private static readonly Dictionary<Key, string> KeyNames = Enum.GetValues<Key>().ToDictionary(static k => k, static k => Keys.GetValueOrDefault(k) ?? k.ToString());

    private static readonly Dictionary<PadButton, string> PadNames = Enum.GetValues<PadButton>().ToDictionary(static p => p, static p => Pads.GetValueOrDefault(p) ?? p.ToString());

    public static string Of(Key key) => KeyNames.TryGetValue(key, out var name) ? name : key.ToString();

    public static string Of(PadButton pad) => PadNames.TryGetValue(pad, out var name) ? name : pad.ToString();

    /// <summary>The action's first key or pad button, as the device last used names it; a dash when it has none.</summary>
    public static string For(InputBindings bindings, InputAction action, InputDevice device) => device == InputDevice.Gamepad
        ? bindings.PadsOf(action) is [var pad, ..] ? Of(pad) : "-"
        : bindings.KeysOf(action) is [var key, ..] ? Of(key) : "-";

    /// <summary>Every key of the action, or every pad button, joined for a table.</summary>
    public static string AllFor(InputBindings bindings, InputAction action, InputDevice device) => device == InputDevice.Gamepad
        ? string.Join(", ", bindings.PadsOf(action).Select(Of))
        : string.Join(", ", bindings.KeysOf(action).Select(Of));

    /// <summary>Fills each {ActionName} of the template with that action's name on the device.</summary>
    public static string Fill(string template, InputBindings bindings, InputDevice device)
    {
        var text = template;
        foreach (var action in bindings.Set.Actions)
        {
            text = text.Replace("{" + action + "}", For(bindings, action, device), StringComparison.Ordinal);
        }

        return text;
    }
}
