using RoosterRing.Engine.Audio;
using RoosterRing.Desktop.Audio;
using System.Diagnostics;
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
/// One run of the game: the world, the frame loop shared by the window and headless runs, the log and
/// the report. Every frame the render list is built, whether or not anything draws it.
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
    /// A run with its options (the seed already chosen); <paramref name="recorder"/> records its input, and
    /// <paramref name="player"/> (also the clock given to <see cref="Run"/>) plays a recording back.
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

    /// <summary>Runs until the frame count is reached, the window closes or the run is interrupted; returns the exit code.</summary>
    public int Run(IClock clock, IFrontEnd frontEnd)
    {
        var wall = Stopwatch.StartNew();
        var stats = new RunStats();
        var host = GameHost.Create(new GameHostOptions
        {
            Clock = clock,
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
        _platform.Settings.KeepQuality(world.Quality);
        _platform.Settings.KeepBindings(world.Input.Bindings);
        _platform.Settings.KeepSeatBindings(world.Input.Seats);
        world.Scenes.SceneLoaded += scene => _scenes.Add(scene.name);
        var invariants = new RunInvariants(world);
        var memory = _options.Report is null ? null : new LadderMemory(world);
        var autoplayer = _options.Autoplay ? new AutoPlayer() : null;
        var recording = _options.AudioOut is null ? null : new AudioRecording();
        if (recording is not null)
        {
            world.Audio.Record(recording);
        }
        var builder = new RenderListBuilder();

        frontEnd.BeforeFrame(world);
        host.Start(_options.Scene ?? GameHost.FirstScene);

        // Recorded from here: the frames the start itself steps run the same way in every run.
        if (_recorder is { } recorder)
        {
            world.InputLatching += seconds => Record(() => recorder.Write(seconds, new TapeScreen(world.Screen.width, world.Screen.height, world.Screen.fullScreen), world.Input.Capture()));
        }

        // A scene that loads at the end of a frame has not run its Start yet; showing that frame would flash its
        // unprepared state (every lock shown, both shop buttons), so the screen keeps the previous picture once.
        var sceneJustLoaded = false;
        world.Scenes.SceneLoaded += _ => sceneJustLoaded = true;

        long frames = 0;
        while (!_stop.IsRequested && !frontEnd.QuitRequested && (_options.Frames is not { } limit || frames < limit) && _player is not { Finished: true })
        {
            frontEnd.BeforeFrame(world);
            _player?.BeforeFrame(world);
            autoplayer?.BeforeFrame(world);
            world.Tick();
            frames++;
            var list = builder.Build(world);
            var last = _stop.IsRequested || (_options.Frames is { } n && frames >= n) || _player is { Finished: true };
            if (sceneJustLoaded && !last)
            {
                sceneJustLoaded = false;
                continue;
            }

            frontEnd.Present(world, list, last);
        }

        _platform.Store.FlushNow();
        if (_options.AudioOut is { } audioOut)
        {
            try
            {
                WavFile.Write(audioOut, recording!);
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
            Seconds = world.Time.unscaledTime,
            WallSeconds = wall.Elapsed.TotalSeconds,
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
            Invariants = invariants,
            Memory = memory,
            AdMix = (world.Services.TryGet<IAdMediationService>() as SimulatedAdMediationService)?.Mix,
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

        return summary.Exceptions > 0 ? ExitCodes.Exceptions : ExitCodes.Ok;
    }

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
