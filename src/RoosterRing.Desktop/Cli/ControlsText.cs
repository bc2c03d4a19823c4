using System.Text;
using RoosterRing.Engine.Input;
using RoosterRing.Game.State;
using RoosterRing.Game.Training;
using RoosterRing.Game.Versus;

namespace RoosterRing.Desktop.Cli;

/// <summary>
/// The controls as the help and the README's table give them, made from the default bindings so that neither
/// names a key by hand; only the window's own keys (full screen, screenshot, hit volumes, frame-time graph) are not bindings.
/// </summary>
public static class ControlsText
{
    private static readonly (string What, string Keys)[] WindowKeys =
    [
        ("Full screen", "F11, Alt+Enter"),
        ("Screenshot into the data folder", "F2"),
        ("Outline strike and body volumes", "F3"),
        ("Frame-time graph", "F4"),
    ];

    // The stick does what the D-pad does: it moves in fights and moves the focus on screens.
    private static readonly HashSet<InputAction> StickToo =
        [GameActions.MoveLeft, GameActions.MoveRight, InputAction.NavigateUp, InputAction.NavigateDown, InputAction.NavigateLeft, InputAction.NavigateRight];

    /// <summary>The controls paragraph of --help.</summary>
    public static string Help()
    {
        var bindings = GameActions.NewBindings();
        var text = new StringBuilder("In the window (keyboard / gamepad; change them under Settings, Key Bindings):\n");
        foreach (var action in GameActions.Set.Actions)
        {
            text.Append($"  {GameActions.Set.DescriptionOf(action),-38}{BindingNames.AllFor(bindings, action, InputDevice.Keyboard),-20}{Pads(bindings, action)}\n");
        }

        foreach (var (what, keys) in WindowKeys)
        {
            text.Append($"  {what,-38}{keys}\n");
        }

        text.Append("In versus (player 1 / player 2; change them under Settings, Versus keys):\n");
        var seats = SeatBindings();
        foreach (var action in seats[0].Bound)
        {
            text.Append($"  {VersusActions.Label(action),-38}{VersusActions.Inputs(seats[0], action),-28}{VersusActions.Inputs(seats[1], action)}\n");
        }

        text.Append("In the training corner:\n");
        foreach (var (keys, what) in TrainingKeys.Listed(GameActions.NewBindings()))
        {
            text.Append($"  {what,-38}{keys}\n");
        }

        return text.Append("The mouse clicks every on-screen button and drags the on-screen stick.").ToString();
    }

    /// <summary>The README's table of the training corner's keys, in Markdown.</summary>
    public static string TrainingMarkdown()
    {
        var text = new StringBuilder("| | Key |\n|---|---|\n");
        foreach (var (keys, what) in TrainingKeys.Listed(GameActions.NewBindings()))
        {
            text.Append($"| {what} | {keys} |\n");
        }

        return text.ToString();
    }

    /// <summary>The README's table of the two versus seats, in Markdown.</summary>
    public static string VersusMarkdown()
    {
        var seats = SeatBindings();
        var text = new StringBuilder("| | Player 1 | Player 2 |\n|---|---|---|\n");
        foreach (var action in seats[0].Bound)
        {
            text.Append($"| {VersusActions.Label(action)} | {VersusActions.Inputs(seats[0], action)} | {VersusActions.Inputs(seats[1], action)} |\n");
        }

        return text.ToString();
    }

    private static InputBindings[] SeatBindings() => [.. Enumerable.Range(0, GameActions.Set.SeatCount).Select(GameActions.Set.NewSeatBindings)];

    /// <summary>The README's controls table, in Markdown.</summary>
    public static string Markdown()
    {
        var bindings = GameActions.NewBindings();
        var text = new StringBuilder("| | Keyboard | Gamepad |\n|---|---|---|\n");
        foreach (var action in GameActions.Set.Actions)
        {
            text.Append($"| {GameActions.Set.DescriptionOf(action)} | {BindingNames.AllFor(bindings, action, InputDevice.Keyboard)} | {Pads(bindings, action)} |\n");
        }

        foreach (var (what, keys) in WindowKeys)
        {
            text.Append($"| {what} | {keys} | |\n");
        }

        return text.ToString();
    }

    private static string Pads(InputBindings bindings, InputAction action) =>
        BindingNames.AllFor(bindings, action, InputDevice.Gamepad) + (StickToo.Contains(action) ? ", left stick" : string.Empty);
}
