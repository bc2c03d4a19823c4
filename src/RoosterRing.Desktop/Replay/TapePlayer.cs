using System.Globalization;
using RoosterRing.Desktop.Hosting;
using RoosterRing.Desktop.Window;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// Plays a recording back (--replay) as it reads it: before each tick it writes the next recorded tick's surface
/// and input over whatever the front end wrote, so the run ticks as the recorded one did whatever the display
/// does, and where the recording kept a check it compares the world's state with it. The first fault of the file
/// or the first check that differs stops the run (<see cref="Stop"/>).
/// </summary>
public sealed class TapePlayer : IDisposable
{
    private readonly InputTapeReader _tape;
    private TapeTick? _next;
    private TapeCheck? _due;

    public TapePlayer(InputTapeReader tape)
    {
        _tape = tape;
        _next = tape.Next();
        NoteFault();
    }

    public TapeStart Start => _tape.Start;

    /// <summary>No tick is left to play: the recording ended, or the run stopped on it.</summary>
    public bool Finished => _next is null || Stop is not null;

    /// <summary>Why the run stopped before the recording's end: the line to say and the exit code; null while it plays well.</summary>
    public TapeStop? Stop { get; private set; }

    /// <summary>Checks compared so far that matched.</summary>
    public long ChecksPassed { get; private set; }

    /// <summary>A store holding the saved progress the recorded run began from; the player's own progress is left alone.</summary>
    public MemoryPreferenceStore StartingStore()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in Start.Prefs)
        {
            if (value.Text is { } text)
            {
                store.SetString(key, text);
            }
            else
            {
                store.SetInt(key, value.Integer);
            }
        }

        store.Flush();
        return store;
    }

    public void BeforeTick(World world)
    {
        if (Finished)
        {
            return;
        }

        var tick = _next!;
        _due = tick.CheckBefore;
        if (tick.Input.FocusLost)
        {
            FocusLoss.Apply(world);
        }

        world.Screen.width = tick.Screen.Width;
        world.Screen.height = tick.Screen.Height;
        world.Screen.fullScreen = tick.Screen.FullScreen;
        world.Input.Restore(tick.Input);

        // Read one ahead, so that the run knows the recording ended before it steps a tick the recording lacks.
        _next = _tape.Next();
        NoteFault();
    }

    /// <summary>Compares the check the coming tick started from in the recording with the world as it stands now.</summary>
    public void Check(World world)
    {
        if (_due is not { } recorded)
        {
            return;
        }

        _due = null;
        var differences = recorded.Differences(TapeCheck.Take(world.Checks, recorded.Tick), world.Checks);
        if (differences.Count == 0)
        {
            ChecksPassed++;
            return;
        }

        Stop ??= new TapeStop(
            string.Create(CultureInfo.InvariantCulture, $"the replay left the recording at tick {recorded.Tick} (what differs: {string.Join(", ", differences)}); stopped there, {ChecksPassed} checks had passed"),
            ExitCodes.ReplayDiverged);
    }

    public void Dispose() => _tape.Dispose();

    private void NoteFault()
    {
        if (_tape.Fault is { } fault)
        {
            Stop ??= new TapeStop(_tape.Ticks == 0 ? fault : string.Create(CultureInfo.InvariantCulture, $"{fault}; the replay stopped after {_tape.Ticks} ticks"), ExitCodes.Usage);
        }
    }
}

/// <summary>Why a replay stopped early: one line for the player (without the "rooster-ring: --replay:" lead) and the exit code.</summary>
public sealed record TapeStop(string Line, int ExitCode);
