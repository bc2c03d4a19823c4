using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// Practises in the training corner as a person at the keyboard would: sets the dummy striking on its timer,
/// records a few seconds on the dummy's seat and lets it play them back, slows, pauses and steps the clock, resets
/// the marks and the bars, fighting the dummy in between; then leaves for the main menu. The corner's keys go in
/// as the device would press them.
/// </summary>
internal sealed class TrainingDriver : ISceneDriver
{
    /// <summary>The keys pressed in a visit, each at its tick of the visit; the visit ends with the last.</summary>
    private static readonly (int Tick, Key Key)[] Plan =
    [
        (60, Key.Four), (420, Key.Q), (720, Key.E), (900, Key.Five), (1080, Key.Five), (1500, Key.M),
        (1620, Key.P), (1640, Key.N), (1650, Key.N), (1660, Key.P), (1680, Key.M), (1690, Key.M),
        (1800, Key.R), (1810, Key.B), (1900, Key.Two), (2100, Key.Three), (2200, Key.One),
    ];

    private readonly FighterBrain _brain = new();
    private TrainingSession? _session;
    private int _tick;
    private long _frame;

    public string SceneName => SceneNames.Training;

    public void Enter(World world)
    {
        _tick = 0;
        _brain.Reset();
        _session = world.Objects.FindAnyByName("TrainingSession")?.GetComponent<TrainingSession>();
    }

    public void BeforeFrame(World world)
    {
        _frame++;
        if (world.Suspended || _session is null)
        {
            return;
        }

        _tick++;
        foreach (var (tick, key) in Plan)
        {
            if (tick == _tick)
            {
                world.Input.NoteDevicePresses([key], []);
            }
        }

        if (_tick > Plan[^1].Tick + 120)
        {
            world.Input.SetAxis("Horizontal", 0f);
            world.Ui.Layout();
            world.Ui.FindButton("LeaveButton")?.Press();
            return;
        }

        // Your rooster fights the dummy (the keys drive the dummy while it records).
        var (you, dummy) = (_session.Roosters[0], _session.Roosters[1]);
        var strike = _brain.Think(_frame, you.Rooster.transform, dummy.Rooster.transform, you.Animator, you.Bar.fillAmount);
        world.Input.SetAxis("Horizontal", _brain.Axis);
        if (strike != InputAction.None)
        {
            world.Input.PressAction(strike);
        }
    }
}
