namespace RoosterRing.Game.Training;

/// <summary>Up to ten seconds of one seat's commands, a tick each, recorded once and played back in a loop.</summary>
public sealed class InputTape
{
    /// <summary>Ten seconds of ticks.</summary>
    public const int MostTicks = 600;

    private readonly List<SeatCommand> _ticks = new(MostTicks);
    private int _playhead;

    public int Count => _ticks.Count;

    public IReadOnlyList<SeatCommand> Ticks => _ticks;

    public void Clear()
    {
        _ticks.Clear();
        _playhead = 0;
    }

    /// <summary>Keeps one tick's command; false once the tape is full.</summary>
    public bool Record(SeatCommand command)
    {
        if (_ticks.Count >= MostTicks)
        {
            return false;
        }

        _ticks.Add(command);
        return true;
    }

    /// <summary>Back to the first tick for the next pass.</summary>
    public void Rewind() => _playhead = 0;

    /// <summary>The next tick's command, from the top again after the last; standing still on an empty tape.</summary>
    public SeatCommand Play()
    {
        if (_ticks.Count == 0)
        {
            return SeatCommand.Still;
        }

        var command = _ticks[_playhead];
        _playhead = (_playhead + 1) % _ticks.Count;
        return command;
    }
}
