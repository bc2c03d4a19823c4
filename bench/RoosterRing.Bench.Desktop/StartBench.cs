using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// Process start to first frame: the game's executable beside a bare Raylib-cs program (this bench run with
/// <see cref="BareFlag"/>: a window of the same size and MSAA, one cleared frame), interleaved, five runs each.
/// </summary>
internal static class StartBench
{
    public const string BareFlag = "--bare-first-frame";
    private const string Shown = "First frame shown";
    private const int Runs = 5;
    private const double Goal = 1.5;

    /// <summary>The bare program: opens the window, shows one frame, says so and quits.</summary>
    public static int Bare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine(Shown);
        Raylib.CloseWindow();
        return 0;
    }

    public static void Run(string game, string scene)
    {
        var ours = new List<double>();
        var bare = new List<double>();
        var self = Environment.ProcessPath!;
        for (var run = 0; run < Runs; run++)
        {
            var data = Directory.CreateTempSubdirectory("rr-bench-");
            Time(game, ["--scene", scene, "--frames", "2", "--verbose", "--data-dir", data.FullName], ours);
            data.Delete(recursive: true);
            Time(self, [BareFlag], bare);
        }

        if (ours.Count == 0 || bare.Count == 0)
        {
            Console.WriteLine("process start to first frame: a program printed no first-frame line");
            return;
        }

        var ratio = Median(ours) / Median(bare);
        Console.WriteLine($"process start to first frame of {scene}: median {Ms(Median(ours))} ms; a bare Raylib-cs program's: {Ms(Median(bare))} ms ({Runs} runs each, interleaved)");
        Console.WriteLine($"start ratio {ratio.ToString("0.00", CultureInfo.InvariantCulture)} (goal at most {Goal})");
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
