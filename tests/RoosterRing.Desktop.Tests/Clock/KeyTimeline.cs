using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Tests.Clock;

/// <summary>A key going down or up at its real second since the run began.</summary>
public readonly record struct KeyEvent(double At, Key Key, bool Down);

/// <summary>
/// A player as a function of time alone: key presses and releases at fixed seconds, whatever the game shows (a
/// player that watched the screen would see other frames at other rates). The built-in player instead plays tick by tick.
/// Presses fall a few milliseconds after a tick begins, never on a tick's edge, so every rate files them in the same tick.
/// </summary>
public sealed record KeyTimeline(string Name, IReadOnlyList<KeyEvent> Events, bool Autoplay = false)
{
    private const double Offset = 0.004;

    public override string ToString() => Name;

    public static KeyTimeline BuiltIn() => new("built-in player", [], Autoplay: true);

    /// <summary>Enter closes the round's objective panel, then a peck every 1.4 s, each followed by half a second's walk in.</summary>
    public static KeyTimeline PeckEvery1400(Key toward, double until) => Build("peck every 1.4 s", until, 1.4, (at, add) =>
    {
        add(at, Key.J, 0.05);
        add(at + 0.2, toward, 0.5);
    });

    /// <summary>One key pressed twenty times a second, each press let go within the tick it began in.</summary>
    public static KeyTimeline Masher(double until) => Build("J masher", until, 0.05, (at, add) => add(at, Key.J, 0.007));

    /// <summary>Walk in, peck, walk out.</summary>
    public static KeyTimeline InStrikeOut(Key toward, Key away, double until) => Build("in-strike-out", until, 2.0, (at, add) =>
    {
        add(at, toward, 0.7);
        add(at + 0.75, Key.J, 0.05);
        add(at + 1.0, away, 0.6);
    });

    private static KeyTimeline Build(string name, double until, double every, Action<double, Action<double, Key, double>> cycle)
    {
        var events = new List<KeyEvent>();
        void Add(double at, Key key, double held)
        {
            events.Add(new KeyEvent(at + Offset, key, Down: true));
            events.Add(new KeyEvent(at + Offset + held, key, Down: false));
        }

        Add(0.5, Key.Enter, 0.05);
        for (var at = 1.0; at < until; at += every)
        {
            cycle(at, Add);
        }

        return new KeyTimeline(name, [.. events.OrderBy(static e => e.At)]);
    }
}
