using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Training;

/// <summary>
/// The corner's own keys, none of them bound to anything else: the dummy's behaviours, its timed strike, the clock,
/// the marks and the bars, the picks. Pause (P, Start) and Back (Esc) are the pause and leave buttons' shortcuts. A
/// corner key the player has bound to an action in the settings does that action only, and the keys panel shows it as "-".
/// </summary>
public sealed class TrainingKeys : Script
{
    internal TrainingSession Session = null!;
    internal TrainingClock Clock = null!;

    /// <summary>The fight's own actions in the corner, as the keys panel, the help and the README list them before the corner's keys.</summary>
    public static IReadOnlyList<(InputAction[] Actions, string Label)> FightActions { get; } =
    [
        ([GameActions.MoveLeft, GameActions.MoveRight], "Move"),
        ([GameActions.Peck, GameActions.Kick, GameActions.Egg], "Peck, kick, spur"),
        ([InputAction.Pause], "Pause"),
        ([InputAction.Back], "Leave"),
    ];

    /// <summary>Every key of the corner with what it does, as the keys panel, the help and the README list them.</summary>
    public static IReadOnlyList<(string Keys, string Label)> Listed(InputBindings bindings) =>
    [
        .. FightActions.Select(f => (string.Join(" ", f.Actions.Select(a => BindingNames.For(bindings, a, InputDevice.Keyboard))), f.Label)),
        .. Table.Select(k => (Taken(bindings, k.Key) ? "-" : BindingNames.Of(k.Key), k.Label)),
    ];

    /// <summary>Every key with what it does, in the order the keys panel lists them.</summary>
    internal static IReadOnlyList<(Key Key, string Label, Action<TrainingKeys> Press)> Table { get; } =
    [
        (Key.One, "Dummy stands", static k => k.Session.Choose(DummyBehaviour.Stand)),
        (Key.Two, "Dummy walks to you", static k => k.Session.Choose(DummyBehaviour.WalkToward)),
        (Key.Three, "Dummy walks away", static k => k.Session.Choose(DummyBehaviour.WalkAway)),
        (Key.Four, "Dummy: timed strikes", static k => k.Session.Choose(DummyBehaviour.StrikeOnTimer)),
        (Key.Q, "Timer: next strike", static k => k.Session.Timer.NextStrike()),
        (Key.E, "Timer: next interval", static k => k.Session.Timer.NextInterval(k.Time.time)),
        (Key.Five, "Record the dummy / play", static k => k.Session.ToggleRecording()),
        (Key.Six, "Play the recording", static k => k.Session.Choose(DummyBehaviour.PlayBack)),
        (Key.N, "Step a tick (paused)", static k => k.Clock.Step()),
        (Key.M, "Slow motion 1x, 1/2, 1/4", static k => k.Clock.NextPace()),
        (Key.R, "Reset positions", static k => k.Session.ResetPositions()),
        (Key.B, "Full health", static k => k.Session.FullHealth()),
        (Key.C, "Your rooster: next", static k => k.Pick(() => TrainingPicks.Of(k.world).NextYours(k.world))),
        (Key.V, "Dummy's rooster: next", static k => k.Pick(TrainingPicks.Of(k.world).NextDummy)),
        (Key.O, "Ring: next", static k => k.Pick(TrainingPicks.Of(k.world).NextRing)),
    ];

    protected override void Update()
    {
        // The keys as the device pressed them; one the player has bound to an action does only that action.
        var pressed = Input.DeviceKeysDown;
        for (var i = 0; i < pressed.Count; i++)
        {
            foreach (var (key, _, press) in Table)
            {
                if (key == pressed[i] && !Taken(Input.Bindings, key))
                {
                    press(this);
                }
            }
        }
    }

    /// <summary>Back to the main menu, which starts at the normal pace whatever the corner's clock was doing.</summary>
    public void Leave() => SceneManager.LoadScene(SceneNames.MainMenu);

    /// <summary>The key is bound to one of the actions (none of the corner's keys is, until the player binds one).</summary>
    private static bool Taken(InputBindings bindings, Key key) => bindings.ActionsOf(key).Any();

    /// <summary>A new pick: the corner loads again with it, its dummy standing.</summary>
    private void Pick(Action change)
    {
        change();
        SceneManager.LoadScene(SceneNames.Training);
    }
}
