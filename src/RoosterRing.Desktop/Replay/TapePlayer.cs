using RoosterRing.Desktop.Window;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// Plays a recording back (--replay): before each tick it writes the next recorded tick's surface and input over
/// whatever the front end wrote, so the run ticks as the recorded one did whatever the display does.
/// </summary>
public sealed class TapePlayer(InputTape tape)
{
    private int _next;

    public InputTape Tape { get; } = tape;

    public bool Finished => _next >= Tape.Ticks.Count;

    /// <summary>A store holding the saved progress the recorded run began from; the player's own progress is left alone.</summary>
    public MemoryPreferenceStore StartingStore()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in Tape.Start.Prefs)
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

        var tick = Tape.Ticks[_next++];
        if (tick.Input.FocusLost)
        {
            FocusLoss.Apply(world);
        }

        world.Screen.width = tick.Screen.Width;
        world.Screen.height = tick.Screen.Height;
        world.Screen.fullScreen = tick.Screen.FullScreen;
        world.Input.Restore(tick.Input);
    }
}
