using System.Text.Json;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Tests.Clock;

/// <summary>
/// The game clock makes the fight one fight: the same player, played at any display rate, gives the same game log,
/// the same bars and roosters tick by tick and the same result, in the ladder and in the quick bout, under both rule
/// sets. The rule sets are only switched, never looked into: what each does is for its own tests.
/// </summary>
public sealed class GameClockTests : IDisposable
{
    // Eight seconds of game time: the objective panel, the walk in and a good many exchanges.
    private const int Ticks = 480;
    private const double Until = Ticks * 1.0 / 60.0;

    // The ladder's fourth round, the first with the knock-out opponent and its eggs.
    private const int Round4 = 3;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-clock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    public static TheoryData<string, string, string> Fights()
    {
        var rows = new TheoryData<string, string, string>();
        foreach (var rules in FightRuleNames.Names)
        {
            foreach (var scene in (string[])[SceneNames.GamePlay, SceneNames.Gameplay])
            {
                foreach (var player in (string[])["built-in", "peck", "masher", "in-strike-out"])
                {
                    rows.Add(scene, player, rules);
                }
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void A_fight_is_the_same_at_every_frame_rate(string scene, string player, string rules)
    {
        var run = Run(scene, rules);
        var timeline = Timeline(scene, player);
        var (reference, _) = run.Play(timeline, FrameRate.Sixty);
        Assert.True(reference.Bars != (1f, 1f), "the fight came to blows");

        foreach (var rate in FrameRate.All.Where(static r => r != FrameRate.Sixty))
        {
            var (trace, _) = run.Play(timeline, rate);
            var difference = reference.FirstDifference(trace);
            Assert.True(difference is null, $"{rate}: {difference}");
        }
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void Keys_read_as_the_window_reads_them_press_once_each_at_any_rate(string rate)
    {
        // The presses stop a little before the run does, so that every one of them has its tick.
        var masher = KeyTimeline.Masher(Until - 0.1);
        var presses = masher.Events.Count(static e => e.Down && e.Key == Key.J);
        var run = Run(SceneNames.Gameplay, "classic");
        var pecks = 0;

        run.Play(masher, FrameRate.All.Single(r => r.Name == rate), watch: world => world.FrameEnded += () => pecks += world.Input.GetActionDown(GameActions.Peck) ? 1 : 0, asPolled: true);

        Assert.Equal(presses, pecks);
    }

    public static TheoryData<string> Rates() => [.. FrameRate.All.Select(static r => r.Name)];

    [Fact]
    public void A_tape_recorded_at_40_fps_replays_to_the_same_fight()
    {
        var run = Run(SceneNames.GamePlay, "classic");
        var tape = Path.Combine(_folder, "forty.tape");
        var (recorded, _) = run.Play(Timeline(SceneNames.GamePlay, "peck"), FrameRate.Steady(40), tape);

        var (replayed, rules) = run.Replay(tape);

        Assert.Null(recorded.FirstDifference(replayed));
        Assert.Equal(FightRules.Classic, rules);
    }

    [Theory]
    [InlineData("", FightRules.Classic)]
    [InlineData("rules arena\n", FightRules.Arena)]
    [InlineData("rules classic\n", FightRules.Classic)]
    public void A_tape_replays_under_its_own_rules_and_one_without_them_under_Classic(string rulesLine, FightRules expected)
    {
        Directory.CreateDirectory(_folder);
        var tape = Path.Combine(_folder, "rules.tape");
        File.WriteAllText(tape, $"rooster-ring ticks 1\nseed 1\nscene MainMenu\nads watch\nautoplay 0\noffline 1\nprefs {{}}\n{rulesLine}ticks\ns=1280,720,0\n-\nend 2\n");

        // The run's own setting says the other rule set: the tape's must win.
        var run = new ClockRun(_folder) { Scene = SceneNames.MainMenu, Rules = expected == FightRules.Arena ? FightRules.Classic : FightRules.Arena, Ticks = 2 };
        var (_, rules) = run.Replay(tape);

        Assert.Equal(expected, rules);
    }

    [Fact]
    public void A_144_Hz_display_runs_60_ticks_a_second_and_draws_144_frames()
    {
        var report = Path.Combine(_folder, "fast.json");
        var run = new ClockRun(_folder) { Scene = SceneNames.MainMenu, Rules = FightRules.Classic, Ticks = 600, Report = report };

        run.Play(KeyTimeline.BuiltIn(), FrameRate.Steady(144));

        using var json = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.Equal(600, json.RootElement.GetProperty("ticks").GetInt32());
        Assert.Equal(1440, json.RootElement.GetProperty("frames").GetInt32());
    }

    private ClockRun Run(string scene, string rules)
    {
        Assert.True(FightRuleNames.TryParse(rules, out var set));
        return new ClockRun(_folder) { Scene = scene, Rules = set, Level = Round4, Ticks = Ticks };
    }

    /// <summary>The ladder's fight runs along z with the player at +z, the bout's along x with the player at −x.</summary>
    private static KeyTimeline Timeline(string scene, string player)
    {
        var (toward, away) = scene == SceneNames.GamePlay ? (Key.A, Key.D) : (Key.D, Key.A);
        return player switch
        {
            "built-in" => KeyTimeline.BuiltIn(),
            "peck" => KeyTimeline.PeckEvery1400(toward, Until),
            "masher" => KeyTimeline.Masher(Until),
            "in-strike-out" => KeyTimeline.InStrikeOut(toward, away, Until),
            _ => throw new ArgumentOutOfRangeException(nameof(player), player, "Not a player of the table."),
        };
    }
}
