using RoosterRing.Engine.Input;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Versus;

/// <summary>
/// A seat's keys and pad as the versus screen lists them, written every frame: the text is made again only when a
/// key name or the pad changes, so the screen standing still makes no garbage.
/// </summary>
internal sealed class SeatDevicesLabel(int seat)
{
    private static readonly InputAction[] Listed =
        [GameActions.MoveLeft, GameActions.MoveRight, InputAction.NavigateUp, InputAction.NavigateDown, GameActions.Peck, GameActions.Kick, GameActions.Egg];

    private readonly string[] _keys = new string[Listed.Length];
    private bool _pad;
    private string? _text;

    public string For(InputBindings bindings, bool pad)
    {
        var same = _text is not null && _pad == pad;
        for (var i = 0; i < Listed.Length; i++)
        {
            var name = BindingNames.For(bindings, Listed[i], InputDevice.Keyboard);
            same &= string.Equals(_keys[i], name, StringComparison.Ordinal);
            _keys[i] = name;
        }

        if (same)
        {
            return _text!;
        }

        _pad = pad;
        var padLine = pad ? $"Pad {seat + 1}: connected" : $"Pad {seat + 1}: not connected";
        _text = $"Move {_keys[0]} {_keys[1]}, ring {_keys[2]} {_keys[3]}\n"
            + $"Peck {_keys[4]} (ready), kick {_keys[5]}, spur {_keys[6]}\n{padLine}";
        return _text;
    }
}
