using RoosterRing.Engine.Input;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Versus;

/// <summary>What a seat's actions do in versus (not all they do elsewhere): the versus keys panel, the help and the README say it alike.</summary>
public static class VersusActions
{
    private static readonly Dictionary<InputAction, string> Labels = new()
    {
        [GameActions.MoveLeft] = "Move left",
        [GameActions.MoveRight] = "Move right",
        [InputAction.NavigateUp] = "Ring back",
        [InputAction.NavigateDown] = "Ring on",
        [GameActions.Peck] = "Peck, ready",
        [GameActions.Kick] = "Kick",
        [GameActions.Egg] = "Spur",
        [InputAction.Pause] = "Pause the fight",
    };

    public static string Label(InputAction action) => Labels.GetValueOrDefault(action, GameActions.Set.DescriptionOf(action));

    /// <summary>A seat's keys and pad buttons for the action as its defaults stand, "-" for none.</summary>
    public static string Inputs(InputBindings bindings, InputAction action)
    {
        var keys = BindingNames.AllFor(bindings, action, InputDevice.Keyboard);
        var pads = BindingNames.AllFor(bindings, action, InputDevice.Gamepad);
        return $"{(keys.Length > 0 ? keys : "-")} / pad {(pads.Length > 0 ? pads : "-")}";
    }
}
