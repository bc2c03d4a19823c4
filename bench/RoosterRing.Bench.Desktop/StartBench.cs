using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// Process start to first frame: the game's executable beside a bare Raylib-cs program (this bench run with
/// <see cref="BareFlag"/>: a window of the same size and MSAA whose first frame is the library's own first example,
/// a cleared window with a line of text), interleaved, five runs each. A software GL driver compiles its first
/// program at the first thing drawn, so a bare program that only clears would skip a cost that any program
/// showing anything pays; its figure (<see cref="ClearOnlyFlag"/>) is shown beside.
/// </summary>
internal static class StartBench
{
    public const string BareFlag = "--bare-first-frame";
    public const string ClearOnlyFlag = "--bare-clear-only";
    private const string Shown = "First frame shown";
    private const int Runs = 5;
    private const double Goal = 1.5;

    /// <summary>The bare program: opens the window, shows one frame, says so and quits.</summary>
    public static int Bare(bool drawText)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
        if (drawText)
        {
            Raylib.DrawText("Congrats! You created your first window!", 190, 200, 20, Raylib_cs.Color.LightGray);
        }

        Raylib.EndDrawing();
        Console.WriteLine(Shown);
        Raylib.CloseWindow();
        return 0;
    }

    public static void Run(string game, string scene)
    {
        var ours = new List<double>();
        var bare = new List<double>();
        var clearOnly = new List<double>();
        var self = Environment.ProcessPath!;
        for (var run = 0; run < Runs; run++)
        {
            // A returning player's start, at the default level: a first start also probes the machine for its level.
            var data = Directory.CreateTempSubdirectory("rr-bench-");
            File.WriteAllText(Path.Combine(data.FullName, "settings.json"), $$"""{ "graphicsQuality": {{QualitySettings.DefaultLevel}} }""");
            Time(game, ["--scene", scene, "--frames", "2", "--verbose", "--data-dir", data.FullName], ours);
            data.Delete(recursive: true);
            Time(self, [BareFlag], bare);
            Time(self, [ClearOnlyFlag], clearOnly);
        }

        if (ours.Count == 0 || bare.Count == 0 || clearOnly.Count == 0)
        {
            Console.WriteLine("process start to first frame: a program printed no first-frame line");
            return;
        }

        var ratio = Median(ours) / Median(bare);
        Console.WriteLine($"process start to first frame of {scene}: median {Ms(Median(ours))} ms; a bare Raylib-cs program's (clear and a line of text): {Ms(Median(bare))} ms; one that only clears: {Ms(Median(clearOnly))} ms ({Runs} runs each, interleaved; machine load {File.ReadAllText("/proc/loadavg").Split(' ')[0]})");
        Console.WriteLine($"start ratio {ratio.ToString("0.00", CultureInfo.InvariantCulture)} (goal at most {Goal}); against the clear-only program {(Median(ours) / Median(clearOnly)).ToString("0.00", CultureInfo.InvariantCulture)}");
    }

    private static void Time(string program, string[] arguments, List<double> into)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string? line;
        var seen = false;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (!seen && line.StartsWith(Shown, StringComparison.Ordinal))
            {
                into.Add(watch.Elapsed.TotalMilliseconds);
                seen = true;
            }
        }

        process.WaitForExit();
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Ms(double value) => value.ToString("0", CultureInfo.InvariantCulture);
}
