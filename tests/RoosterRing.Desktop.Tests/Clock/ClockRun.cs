using RoosterRing.Desktop.Cli;
using RoosterRing.Desktop.Hosting;
using RoosterRing.Desktop.Replay;
using RoosterRing.Engine;
using RoosterRing.Game;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Tests.Clock;

/// <summary>One run of the real game through its runner, in a folder of its own, as the executable would make it.</summary>
internal sealed class ClockRun(string folder)
{
    public required string Scene { get; init; }

    public required FightRules Rules { get; init; }

    /// <summary>The ladder round to start at ("Levels"), for the ladder scene.</summary>
    public int Level { get; init; }

    public required int Ticks { get; init; }

    /// <summary>Where the run writes its report (--report), if anywhere.</summary>
    public string? Report { get; init; }

    /// <summary>
    /// Plays <paramref name="timeline"/> at <paramref name="rate"/>; <paramref name="record"/> keeps its input in a tape,
    /// <paramref name="watch"/> sees the world before its first tick, and <paramref name="asPolled"/> stamps the keys as the window does.
    /// </summary>
    public (FightTrace Trace, long Frames) Play(KeyTimeline timeline, FrameRate rate, string? record = null, Action<World>? watch = null, bool asPolled = false)
    {
        var options = Options(rate.Name) with { Autoplay = timeline.Autoplay };
        using var frontEnd = new TimelineFrontEnd(timeline, asPolled);
        using var platform = RunPlatform.Open(options).Platform!;
        using var log = new GameLog(platform.Paths.LogFile);
        // The runner closes the tape when the run ends.
        var recorder = record is null ? null : InputTapeWriter.Create(record, new TapeStart(options.Seed!.Value, Scene, options.Ads, options.Autoplay, options.Offline, platform.Store.Values, platform.Settings.FightRules));
        var runner = new GameRunner(options, platform, log, recorder);
        var run = runner.Prepare();
        var trace = new FightTrace(run.Host.World);
        watch?.Invoke(run.Host.World);
        Assert.Equal(0, runner.Run(run, rate.Clock(), frontEnd));
        return (trace, frontEnd.FramesDrawn);
    }

    /// <summary>Plays a tape back headless, as --replay does; with the rules the replay fought under.</summary>
    public (FightTrace Trace, FightRules Rules) Replay(string tapePath)
    {
        using var player = TapeFile.Player(tapePath);
        var start = player.Start;
        var options = Options("replay") with { Seed = start.Seed, Scene = start.Scene, Ads = start.Ads, Autoplay = start.Autoplay, Offline = start.Offline, Rules = start.Rules, Frames = null };
        using var platform = RunPlatform.Open(options).Platform!;
        using var log = new GameLog(platform.Paths.LogFile);
        var runner = new GameRunner(options, platform, log, player: player);
        var run = runner.Prepare();
        var trace = new FightTrace(run.Host.World);
        Assert.Equal(0, runner.Run(run, new FixedStepClock(TickClock.TickSeconds), new HeadlessFrontEnd()));
        Assert.Null(player.Stop);
        return (trace, FightRuleNames.In(run.Host.World));
    }

    private LaunchOptions Options(string name)
    {
        var data = Path.Combine(folder, name.Replace('/', '-').Replace(' ', '-') + "-" + Guid.NewGuid().ToString("N")[..6]);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"{PrefKeys.Levels}\": {Level}}}");
        return new LaunchOptions { Scene = Scene, Seed = 9, Ads = AdsMode.Instant, Offline = true, Rules = Rules, Frames = Ticks, DataDir = data, Headless = true, Report = Report };
    }
}
