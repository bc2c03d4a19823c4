namespace RoosterRing.Game.Training;

/// <summary>Your last inputs, newest first, each with the ticks it was held: a strike press is one entry of its own.</summary>
public sealed class InputLog
{
    public const int Shown = 20;

    private readonly List<(SeatCommand Input, int Ticks)> _entries = new(Shown + 1);

    /// <summary>Newest first.</summary>
    public IReadOnlyList<(SeatCommand Input, int Ticks)> Entries => _entries;

    /// <summary>One tick's input: the same held direction adds a tick to the newest entry, anything else starts one.</summary>
    public void Note(SeatCommand input)
    {
        var held = input with { Axis = MathF.Sign(input.Axis) };
        if (_entries.Count > 0 && _entries[0].Input == held && held.Strike == Engine.Input.InputAction.None)
        {
            _entries[0] = (held, _entries[0].Ticks + 1);
            return;
        }

        _entries.Insert(0, (held, 1));
        if (_entries.Count > Shown)
        {
            _entries.RemoveAt(Shown);
        }
    }

    /// <summary>An entry as the display shows it: "Right + Kick", "Still".</summary>
    public static string Describe(SeatCommand input)
    {
        var direction = input.Axis switch
        {
            > 0f => "Right",
            < 0f => "Left",
            _ => input.Strike == Engine.Input.InputAction.None ? "Still" : string.Empty,
        };
        if (input.Strike == Engine.Input.InputAction.None)
        {
            return direction;
        }

        var strike = TrainingStrikes.NameOf(input.Strike);
        return direction.Length == 0 ? strike : $"{direction} + {strike}";
    }
}
