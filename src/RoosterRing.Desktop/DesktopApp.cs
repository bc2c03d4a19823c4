using System.Globalization;
using System.Runtime.InteropServices;
using RoosterRing.Desktop.Cli;
using RoosterRing.Desktop.Hosting;
using RoosterRing.Desktop.Replay;
using RoosterRing.Desktop.Window;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop;

/// <summary>The executable: reads the command line, then runs the game in a window or headless.</summary>
public static class DesktopApp
{
    /// <summary>As much of settings.json as the game reads.</summary>
    private const long MaxSettingsBytes = 1 << 20;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // The signals are caught first of all, so that a SIGTERM early in the start still ends the run cleanly.
        var stop = new StopSignal();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop.Request();
        };
        Console.CancelKeyPress += onCancel;

        // A plain kill or a session ending sends SIGTERM: stop like Ctrl+C, so the store is flushed and the report written.
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop.Request();
        });
        try
        {
            return Start(args, output, error, stop);
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
    }

    private static int Start(IReadOnlyList<string> args, TextWriter output, TextWriter error, StopSignal stop)
    {
        var sceneNames = SceneCatalog.Names;
        var parsed = CommandLine.Parse(args, [.. sceneNames]);
        if (parsed.Options is not { } options)
        {
            error.WriteLine($"rooster-ring: {parsed.Error}");
            return ExitCodes.Usage;
        }

        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        if (options.Version)
        {
            output.WriteLine(GameIdentity.TitleAndVersion);
            return ExitCodes.Ok;
        }

        if (options.ListScenes)
        {
            foreach (var name in sceneNames)
            {
                output.WriteLine(name);
            }

            return ExitCodes.Ok;
        }

        TapePlayer? player = null;
        if (options.Replay is { } replay)
        {
            var (tape, problem) = InputTapeReader.Open(replay);
            if (tape is null)
            {
                error.WriteLine($"rooster-ring: --replay: {problem}");
                return ExitCodes.Usage;
            }

            player = new TapePlayer(tape);
            var start = tape.Start;
            if (start.Scene is { } taped && !sceneNames.Contains(taped))
            {
                player.Dispose();
                error.WriteLine($"rooster-ring: --replay: {replay} starts at the scene '{taped}', which this game does not have");
                return ExitCodes.Usage;
            }

            // A fault in the first tick refuses the file before anything runs.
            if (player.Stop is { } refused && tape.Ticks == 0)
            {
                player.Dispose();
                error.WriteLine($"rooster-ring: --replay: {refused.Line}");
                return ExitCodes.Usage;
            }

            options = options with { Seed = start.Seed, Scene = start.Scene, Ads = start.Ads, Autoplay = start.Autoplay, Offline = start.Offline, Rules = start.Rules };
        }

        // A recording names its seed, so the seed is chosen here even when none was given.
        options = options with { Seed = options.Seed ?? (ulong)Environment.TickCount64 };
        if (OutputPaths.FirstProblem(options) is { } unwritable)
        {
            error.WriteLine($"rooster-ring: {unwritable}");
            return ExitCodes.Usage;
        }

        if (RunPlatform.PathsFor(options) is null)
        {
            error.WriteLine($"rooster-ring: {GamePaths.NoHomeProblem}");
            return ExitCodes.Usage;
        }

        if (!options.Headless && WindowLibrary.Problem() is { } noLibrary)
        {
            error.WriteLine($"rooster-ring: {noLibrary}");
            return ExitCodes.Usage;
        }

        if (!options.Headless && DisplayProbe.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            error.WriteLine($"rooster-ring: {noDisplay}; use --headless or run under a display");
            return ExitCodes.Usage;
        }


        using (player)
        {
            var exit = Run(options, player, stop, error);
            if (player?.Stop is { } stopped)
            {
                error.WriteLine($"rooster-ring: --replay: {stopped.Line}");
            }

            return exit;
        }
    }

    /// <summary>The settings file as the run reads it, for its recording; none when there is no regular file to read.</summary>
    private static byte[]? RecordedSettings(string file) => RegularFile.Read(file, MaxSettingsBytes).Bytes;

    private static int Run(LaunchOptions options, TapePlayer? player, StopSignal stop, TextWriter error)
    {
        var (platform, refusal) = RunPlatform.Open(options, player?.Start);
        if (platform is null)
        {
            error.WriteLine($"rooster-ring: {refusal}");
            return ExitCodes.DataFolderLocked;
        }

        using var owned = platform;
        InputTapeWriter? recorder = null;
        if (options.Record is { } record)
        {
            try
            {
                // The progress as the run found it; the settings as its first tick found them.
                var prefs = new Dictionary<string, PreferenceValue>(platform.Store.Values, StringComparer.Ordinal);
                recorder = InputTapeWriter.Create(record, () => new TapeStart(options.Seed!.Value, options.Scene, options.Ads, options.Autoplay, options.Offline, prefs, platform.Settings.FightRules, RecordedSettings(platform.Paths.SettingsFile)));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"rooster-ring: --record: cannot write {record}: {exception.Message}");
                return ExitCodes.Usage;
            }
        }

        using var log = new GameLog(platform.Paths.LogFile, echoAll: options.Verbose);
        log.Info(GameIdentity.TitleAndVersion);
        var runner = new GameRunner(options, platform, log, recorder, player, stop);
        if (options.Headless)
        {
            using var headless = new HeadlessFrontEnd();
            return runner.Run(new FixedStepClock(TickClock.TickSeconds), headless);
        }

        // Multisampling is fixed when the window is made: the level kept from the last run decides it. A first
        // start has no level yet and probes the machine for one, so its window starts without.
        var settings = platform.Settings;
        var probing = !settings.HasGraphicsQuality;
        var msaa = probing ? 0 : QualitySettings.Presets[settings.GraphicsQuality].Msaa;

        // The content and the first scene are made on workers while the window opens. A first start's scene waits
        // for the probe's level, which decides what it builds (the stands' crowd).
        var content = ContentWarmUp.Start();
        var levelChosen = new TaskCompletionSource();
        if (!probing)
        {
            levelChosen.SetResult();
        }

        var prepared = Task.Run(() =>
        {
            content.WaitUntilDone();
            levelChosen.Task.Wait();
            return runner.Prepare();
        });
        using var window = new WindowFrontEnd(options, platform.Paths.DataFolder, log, msaa);
        if (probing)
        {
            var probe = QualityProbe.Measure();
            var level = QualityChoice.For(probe);
            log.Info(string.Create(CultureInfo.InvariantCulture, $"Quality probe: {probe.Renderer}, {(probe.Software ? "software" : "graphics card")}, {probe.FrameMilliseconds:0.0} ms a probe frame: {QualitySettings.Names[level]} chosen and kept"));
            settings.ChooseFirstQuality(level);
            levelChosen.SetResult();
        }

        var run = prepared.GetAwaiter().GetResult();
        return runner.Run(run, new RealClock(), window);
    }
}
