using RoosterRing.Engine.Input;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// Plays a recording made when tapes kept keys: each held key becomes the actions its default binding stands
/// for, so the old keys press what they pressed then; left Control stays a key, as the fighters read it.
/// </summary>
internal static class KeyTape
{
    private static readonly InputBindings Defaults = GameActions.NewBindings();

    public static InputSnapshot Translate(InputSnapshot input)
    {
        var buttons = input.Buttons.ToDictionary(static b => b.Name, StringComparer.Ordinal);
        foreach (var key in input.Keys)
        {
            foreach (var action in Defaults.ActionsOf(key))
            {
                buttons[action.ToString()] = new ButtonSnapshot(action.ToString(), true, false);
            }
        }

        return input with
        {
            Buttons = [.. buttons.Values.OrderBy(static b => b.Name, StringComparer.Ordinal)],
            Keys = [.. input.Keys.Where(static k => k == Key.LeftControl)],
        };
    }
}
