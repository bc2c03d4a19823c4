using RoosterRing.Desktop.Window;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// Plays a recording back (--replay): it is the run's clock, giving each frame its recorded seconds, and before
/// each frame it writes the recorded surface and input over whatever the front end wrote.
/// </summary>
public sealed class TapePlayer(InputTape tape) : IClock
{
    private int _next;

    public InputTape Tape { get; } = tape;

    public bool Finished => _next >= Tape.Frames.Count;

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

    public void BeforeFrame(World world)
    {
        if (Finished)
        {
            return;
        }

        var frame = Tape.Frames[_next];
        if (frame.Input.FocusLost)
        {
            FocusLoss.Apply(world);
        }

        world.Screen.width = frame.Screen.Width;
        world.Screen.height = frame.Screen.Height;
        world.Screen.fullScreen = frame.Screen.FullScreen;
        world.Input.Restore(frame.Input);
    }

    public double NextFrameSeconds() => Finished ? 0.0 : Tape.Frames[_next++].Seconds;
}
