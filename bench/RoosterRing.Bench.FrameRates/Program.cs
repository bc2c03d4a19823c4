using System.Globalization;
using RoosterRing.Desktop.Cli;
using RoosterRing.Desktop.Hosting;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.State;

// Round 10 of the ladder for a minute at several display rates, through the game's own runner: a player pressing
// keys at fixed seconds (a peck every 1.4 s, walking in after each), and the built-in player. Prints each rate's
// landed contacts of both roosters and the result, which the game clock makes the same at every rate.
// dotnet run -c Release --project bench/RoosterRing.Bench.FrameRates [-- classic|arena]
const int Round10 = 9;
const double Seconds = 61.0;
var rules = args is [var named] && FightRuleNames.TryParse(named, out var chosen) ? chosen : FightRules.Classic;
(string Name, double[] Frames)[] rates =
[
    ("30", [1.0 / 30]), ("40", [1.0 / 40]), ("60", [1.0 / 60]), ("90", [1.0 / 90]), ("144", [1.0 / 144]), ("9/24 ms", [0.009, 0.024]),
];

Console.WriteLine($"round 10, {FightRuleNames.LabelOf(rules)} rules, {Seconds - 1:0} s: player's landed contacts / opponent's / result");
foreach (var autoplay in new[] { false, true })
{
    foreach (var (name, frames) in rates)
    {
        var folder = Path.Combine(Path.GetTempPath(), "rr-fps-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), $"{{\"{PrefKeys.Levels}\": {Round10}}}");
        var options = new LaunchOptions { Scene = "GamePlay", Seed = 3, DataDir = folder, Autoplay = autoplay, Headless = true, Offline = true, Rules = rules, Frames = (int)(Seconds * 60) };
        using var front = new PeckingFrontEnd(pecking: !autoplay);
        FightTally tally;
        using (var platform = RunPlatform.Open(options).Platform!)
        using (var log = new GameLog(platform.Paths.LogFile))
        {
            var runner = new GameRunner(options, platform, log);
            var run = runner.Prepare();
            tally = new FightTally(run.Host.World, front);
            runner.Run(run, new CycleClock(frames), front);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(autoplay ? "built-in" : "peck 1.4 s"),-10} {name,-8} {tally.PlayerContacts,4} / {tally.OpponentContacts,4} / {tally.Result}"));
        Directory.Delete(folder, recursive: true);
    }
}

internal sealed class CycleClock(double[] seconds) : IClock
{
    private int _frame;

    public double NextFrameSeconds() => seconds[_frame++ % seconds.Length];
}

/// <summary>Counts the contacts tick by tick until the round is decided, then asks the run to end.</summary>
internal sealed class FightTally
{
    private string? _decided;
    private string _bars = "not reached";

    public FightTally(World world, PeckingFrontEnd front)
    {
        world.Log.LineWritten += line =>
        {
            if (_decided is not null)
            {
                return;
            }

            if (line.Text.StartsWith("Yes Collide with PLAYER", StringComparison.Ordinal))
            {
                OpponentContacts++;
            }
            else if (world.Objects.FindWithTag("Enemy")?.name == line.Text)
            {
                PlayerContacts++;
            }
        };
        world.FrameEnded += () =>
        {
            var round = world.Objects.FindActiveByName("Main Camera")?.GetComponent<GamePlay>();
            var enemyBar = world.Objects.FindWithTag("EnemyHealthBar")?.GetComponent<Image>();
            var playerBar = world.Objects.FindWithTag("PlayerHealthBar")?.GetComponent<Image>();
            if (_decided is not null || round is null)
            {
                return;
            }

            var seconds = world.Time.frameCount / 60.0;
            _decided = round.RestartHere.activeInHierarchy ? $"lost at {seconds:0.0} s"
                : enemyBar is { fillAmount: <= 0f } ? $"won at {seconds:0.0} s"
                : null;
            _bars = $"time, bars {playerBar?.fillAmount:0.00}/{enemyBar?.fillAmount:0.00}";
            front.QuitRequested |= _decided is not null;
        };
    }

    public int PlayerContacts { get; private set; }

    public int OpponentContacts { get; private set; }

    public string Result => _decided ?? _bars;
}

/// <summary>A player's keys at fixed seconds: Enter at 0.5 s for the objective panel, then a peck every 1.4 s and half a second's walk in after each.</summary>
internal sealed class PeckingFrontEnd(bool pecking) : IFrontEnd
{
    private readonly TickInputFeed _feed = new();
    private readonly List<(double At, Key Key, bool Down)> _changes = pecking ? Timeline() : [];
    private readonly HashSet<Key> _held = [];
    private int _next;

    public bool QuitRequested { get; set; }

    public void BeforeFrame(World world, FrameSpan span)
    {
        world.Screen.width = 1280;
        world.Screen.height = 720;
        for (; _next < _changes.Count && _changes[_next].At <= span.End; _next++)
        {
            var (at, key, down) = _changes[_next];
            var frame = _feed.Open();
            if (down && _held.Add(key))
            {
                frame.PressedKeys.Add(key);
            }
            else if (!down)
            {
                _held.Remove(key);
            }

            frame.HeldKeys.UnionWith(_held);
            _feed.Post(frame, at);
        }
    }

    public void BeforeTick(World world, double tickEnds) => _feed.Feed(world.Input, tickEnds, (float)TickClock.TickSeconds);

    public void Present(World world, RenderList list, bool last)
    {
    }

    public void Dispose()
    {
    }

    // The ladder's fight runs along z, the player at +z: A walks toward the opponent.
    private static List<(double, Key, bool)> Timeline()
    {
        var changes = new List<(double, Key, bool)>();
        void Press(double at, Key key, double held)
        {
            changes.Add((at + 0.004, key, true));
            changes.Add((at + 0.004 + held, key, false));
        }

        Press(0.5, Key.Enter, 0.05);
        for (var at = 1.0; at < 62.0; at += 1.4)
        {
            Press(at, Key.J, 0.05);
            Press(at + 0.2, Key.A, 0.5);
        }

        return [.. changes.OrderBy(static c => c.Item1)];
    }
}
