using System.Diagnostics;
using System.Globalization;
using RoosterRing.Desktop.Audio;
using RoosterRing.Desktop.Cli;
using RoosterRing.Desktop.Replay;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Platform.Ads.Simulated;
using RoosterRing.Engine.Platform.Analytics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game;
using RoosterRing.Game.Autoplay;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// One run of the game: the world, the loop shared by the window and headless runs, the log and the report.
/// The world advances in whole ticks of the game clock (<see cref="TickClock"/>): each drawn frame runs the ticks
/// its real time asks for, each tick with its own input, and then the newest tick is drawn. Every frame the
/// render list is built, whether or not anything draws it.
/// </summary>
public sealed class GameRunner
{
    private readonly LaunchOptions _options;
    private readonly RunPlatform _platform;
    private readonly GameLog _log;
    private readonly List<string> _scenes = [];
    private readonly StopSignal _stop;
    private bool _recordingFailed;

    private readonly InputTapeWriter? _recorder;
    private readonly TapePlayer? _player;

    /// <summary>
    /// A run with its options (the seed already chosen); <paramref name="recorder"/> records its input tick by
    /// tick, and <paramref name="player"/> plays a recording back, one recorded tick a tick.
    /// </summary>
    public GameRunner(LaunchOptions options, RunPlatform platform, GameLog log, InputTapeWriter? recorder = null, TapePlayer? player = null, StopSignal? stop = null)
    {
        _stop = stop ?? new StopSignal();
        _options = options;
        _platform = platform;
        _log = log;
        _recorder = recorder;
        _player = player;
        platform.Device.QuitRequested += Interrupt;
    }

    /// <summary>Asks the loop to stop after the current frame (Ctrl+C).</summary>
    public void Interrupt() => _stop.Request();

    /// <summary>
    /// Runs until the tick count is reached, the window closes or the run is interrupted; <paramref name="clock"/>
    /// gives each drawn frame's real seconds. Returns the exit code.
    /// </summary>
    public int Run(IClock clock, IFrontEnd frontEnd) => Run(Prepare(), clock, frontEnd);

    /// <summary>
    /// Makes the world and starts the first scene. Nothing in it draws, so a window's run does it on a worker
    /// thread while the window opens; the world is the main thread's once it is handed to the run.
    /// </summary>
    public PreparedRun Prepare()
    {
        var wall = Stopwatch.StartNew();
        var stats = new RunStats();
        var host = GameHost.Create(new GameHostOptions
        {
            Clock = new FixedStepClock(TickClock.TickSeconds),
            Store = _player?.StartingStore() ?? (IPreferenceStore)_platform.Store,
            Seed = _options.Seed ?? (ulong)Environment.TickCount64,
            Errors = _platform.Errors,
            Device = _platform.Device,
            Settings = _platform.Settings,
            AdsMode = _options.Ads,
            Paths = _platform.Paths,
            AddServices = world =>
            {
                // Lines the platform reported before the world existed are already in its log.
                _log.Replay(world.Log.Lines);
                _log.Attach(world.Log);
                world.Services.Add(stats);
            },
        });

        var world = host.World;
        world.Log.ReserveFull();
        _platform.Settings.KeepQuality(world.Quality);
        _platform.Settings.KeepBindings(world.Input.Bindings);
        _platform.Settings.KeepSeatBindings(world.Input.Seats);
        world.Scenes.SceneLoaded += scene => _scenes.Add(scene.name);
        var run = new PreparedRun(host, stats, wall, new RunInvariants(world), _options.Report is null ? null : new LadderMemory(world), new FrameTimes(world));
        if (_options.AudioOut is not null)
        {
            world.Audio.Record(run.Recording);
        }

        // The world's screen starts at the window's first size; the first frame reads the window before it steps.
        host.Start(_options.Scene ?? GameHost.FirstScene);

        // Recorded from here, one line a tick: the start itself runs the same way in every run.
        if (_recorder is { } recorder)
        {
            world.InputLatching += _ => Record(() => recorder.Write(new TapeScreen(world.Screen.width, world.Screen.height, world.Screen.fullScreen), world.Input.Capture(), world.Checks));
        }

        // A replay compares at the same point of the tick as the recording took its checks.
        if (_player is { } player)
        {
            world.InputLatching += _ => player.Check(world);
        }

        // A scene that loads at the end of a frame has not run its Start yet; showing that frame would flash its
        // unprepared state (every lock shown, both shop buttons), so the screen keeps the previous picture once.
        world.Scenes.SceneLoaded += _ => run.SceneJustLoaded = true;
        return run;
    }

    /// <summary>Runs a prepared world until the tick count is reached, the window closes or the run is interrupted; returns the exit code.</summary>
    public int Run(PreparedRun run, IClock clock, IFrontEnd frontEnd)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(clock);
        var world = run.Host.World;
        var stats = run.Stats;
        var autoplayer = _options.Autoplay ? new AutoPlayer() : null;
        var builder = new RenderListBuilder();
        var ticks = new TickClock();
        var pace = new DisplayPace();
        var poses = new TickPoses();
        var frameTimes = run.FrameTimes;
        var graph = new FrameTimeGraph();
        var meter = new FrameMeter();
        long frames = 0;
        while (!_stop.IsRequested && !frontEnd.QuitRequested && !Done(ticks))
        {
            meter.StartFrame();
            var ticksBefore = ticks.Ticks;
            var start = ticks.Now;
            var frameSeconds = clock.NextFrameSeconds();
            var due = ticks.Advance(frameSeconds);
            var between = pace.FasterThanTicks;
            pace.Add(frameSeconds);
            frontEnd.BeforeFrame(world, new FrameSpan(start, ticks.Now));
            for (var i = 0; i < due && !Done(ticks); i++)
            {
                // A fast display draws between the last two ticks: where things stood before the newest one is kept.
                if (between && i == due - 1)
                {
                    poses.Capture(world);
                }

                frontEnd.BeforeTick(world, ticks.NextTickEnds);
                _player?.BeforeTick(world);
                meter.StartLeftOut();
                autoplayer?.BeforeFrame(world);
                meter.EndLeftOut();
                meter.StartStep();
                world.Step(TickClock.TickSeconds);
                meter.EndStep();
                ticks.Ran();
            }

            frames++;
            meter.StartRenderList();
            builder.BuildScene(world, between ? poses : null, between ? ticks.Blend : 1f);
            meter.StartUi();
            var list = builder.BuildUi(world);
            meter.EndUi();
            var last = _stop.IsRequested || Done(ticks);
            if (run.SceneJustLoaded && !last)
            {
                run.SceneJustLoaded = false;
            }
            else
            {
                if (frontEnd.FrameGraphShown)
                {
                    graph.AddTo(list, frameTimes.Recent);
                }

                frontEnd.Present(world, list, last);
            }

            frameTimes.Add(meter.EndFrame((int)(ticks.Ticks - ticksBefore)));
        }

        _log.Info(string.Create(CultureInfo.InvariantCulture, $"Ran {ticks.Ticks} ticks ({ticks.Ticks * TickClock.TickSeconds:0.0} s of game time) in {frames} drawn frames"));
        _platform.Store.FlushNow();
        if (_options.AudioOut is { } audioOut)
        {
            try
            {
                WavFile.Write(audioOut, run.Recording);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"rooster-ring: --audio-out: cannot write {audioOut}: {exception.Message}");
            }
        }

        Record(() => _recorder?.Dispose());
        (world.Services.TryGet<IAnalyticsService>() as IDisposable)?.Dispose();
        _log.Flush();

        var summary = new RunSummary
        {
            Frames = frames,
            Ticks = ticks.Ticks,
            Seconds = world.Time.unscaledTime,
            WallSeconds = run.Wall.Elapsed.TotalSeconds,
            Scenes = _scenes,
            RoundsWon = stats.RoundsWon,
            RoundsLost = stats.RoundsLost,
            VersusRounds = stats.VersusRounds,
            VersusMatches = stats.VersusMatches,
            Coins = world.Prefs.GetInt(PrefKeys.TotalEarning),
            Errors = _log.Errors,
            ErrorCount = _log.ErrorCount,
            Exceptions = world.Lifecycle.ExceptionCount,
            AllocatedBytes = GC.GetTotalAllocatedBytes(precise: true),
            Invariants = run.Invariants,
            Memory = run.Memory,
            FrameTimes = frameTimes,
            AdMix = (world.Services.TryGet<IAdMediationService>() as SimulatedAdMediationService)?.Mix,
            ReplayChecksPassed = _player?.ChecksPassed,
        };

        if (_options.Report is { } report)
        {
            try
            {
                RunReport.Write(report, summary);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The path was checked at the start; what fails now (a full disk) is said, and the exit code stays the run's.
                Console.Error.WriteLine($"rooster-ring: --report: cannot write {report}: {exception.Message}");
            }
        }

        return _player?.Stop?.ExitCode ?? (summary.Exceptions > 0 ? ExitCodes.Exceptions : ExitCodes.Ok);
    }

    /// <summary>The run's tick count is reached, or the recording it plays has no tick left or stopped it.</summary>
    private bool Done(TickClock ticks) => (_options.Frames is { } limit && ticks.Ticks >= limit) || _player is { Finished: true };

    /// <summary>A recording that cannot be written any more (a full disk) is said once and given up; the run goes on.</summary>
    private void Record(Action write)
    {
        if (_recordingFailed)
        {
            return;
        }

        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _recordingFailed = true;
            Console.Error.WriteLine($"rooster-ring: --record: the recording stops here: {exception.Message}");
        }
    }
}
