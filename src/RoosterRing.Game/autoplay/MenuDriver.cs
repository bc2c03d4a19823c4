using RoosterRing.Engine;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// A menu screen played as a short plan of button presses, paced like a person reading the screen. Frames
/// under a full-screen ad do not count, and nothing is pressed through it.
/// </summary>
public abstract class MenuDriver : ISceneDriver
{
    /// <summary>Frames a player looks at a screen before the first press (at 60 frames a second).</summary>
    protected const int Glance = 40;

    private readonly Queue<DriverStep> _plan = new();
    private int _waited;

    public abstract string SceneName { get; }

    public void Enter(World world)
    {
        _plan.Clear();
        _waited = 0;
        foreach (var step in Plan(world))
        {
            _plan.Enqueue(step);
        }
    }

    public void BeforeFrame(World world)
    {
        if (world.Suspended || !_plan.TryPeek(out var step))
        {
            return;
        }

        if (_waited < step.WaitFrames)
        {
            _waited++;
            return;
        }

        if (step.Act(world))
        {
            _plan.Dequeue();
            _waited = 0;
        }
    }

    /// <summary>The presses for this visit, decided when the screen is entered.</summary>
    protected abstract IEnumerable<DriverStep> Plan(World world);

    /// <summary>Presses the visible, pressable button of that object name; false while there is none.</summary>
    protected static bool Press(World world, string buttonName)
    {
        world.Ui.Layout();
        return world.Ui.FindButton(buttonName)?.Press() ?? false;
    }

    protected static DriverStep Tap(string buttonName, int waitFrames = Glance) => new(waitFrames, w => Press(w, buttonName));

    /// <summary>Presses the button if it is there, and goes on either way.</summary>
    protected static DriverStep TapIfShown(string buttonName, int waitFrames = Glance) => new(waitFrames, w =>
    {
        Press(w, buttonName);
        return true;
    });
}
