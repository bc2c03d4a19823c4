using System.Diagnostics;
using System.Globalization;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// Process start to first frame shown: the game's executable to the first frame of its first scene and of a fight,
/// beside a bare Raylib-cs program (bench/RoosterRing.Bench.BareStart: the same window flags) built the same way,
/// interleaved. The ratios are taken against the bare program whose first frame is what any game's first frame
/// holds at the least, a picture over the whole window and a line in the game's TrueType font; the library's own
/// first example (a line in its built-in font) and a frame that only clears are shown beside. A software GL
/// driver compiles its first program at the first thing drawn, so a bare program that only clears skips a cost
/// that any program showing anything pays.
/// </summary>
internal static class StartBench
{
    private const string Shown = "First frame shown";
    private const int Runs = 7;
    private const double FirstFrameGoal = 1.15;
    private const double FightGoal = 1.25;

    // A returning player's start at the level a software renderer's probe picks, whose window is not multisampled.
    private const int Level = 2;

    public static int Run(string game, string? bareGiven, string firstScene)
    {
        var bare = bareGiven ?? Path.Combine(AppContext.BaseDirectory, "bare-start");
        string[] multisampled = QualitySettings.Presets[Level].Msaa >= 4 ? ["--msaa"] : [];
        var first = new List<double>();
        var fight = new List<double>();
        var fair = new List<double>();
        var plain = new List<double>();
        var clearOnly = new List<double>();
        string[] font = FontLocator.Find().Regular is { } path ? ["--font", path] : [];
        for (var run = 0; run < Runs; run++)
        {
            Time(bare, [.. multisampled, .. font], fair);
            TimeGame(game, firstScene, first);
            Time(bare, multisampled, plain);
            TimeGame(game, "GamePlay", fight);
            Time(bare, [.. multisampled, "--clear-only"], clearOnly);
        }

        Console.WriteLine($"xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/RoosterRing.Bench.Desktop -- --start [--game PATH --bare PATH]   (bench/start.sh: each build kind)");
        Console.WriteLine($"game {game}; bare {bare}; {Runs} runs each, interleaved; level {QualitySettings.Presets[Level].Name}, MSAA {QualitySettings.Presets[Level].Msaa} on both sides; machine load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        if (font.Length == 0)
        {
            Console.WriteLine("rooster-ring: no TrueType font found on this system; the ratios are taken against the library's first example instead");
        }

        if (first.Count < Runs || fight.Count < Runs || fair.Count < Runs || plain.Count < Runs || clearOnly.Count < Runs)
        {
            Console.WriteLine($"rooster-ring: a program printed no \"{Shown}\" line in some runs ({first.Count}, {fight.Count}, {fair.Count}, {plain.Count}, {clearOnly.Count} of {Runs}); no start ratio is given");
            return 1;
        }

        Console.WriteLine($"{"",-44}{"min ms",8}{"median",8}{"max",8}");
        Console.WriteLine(Row($"game, first frame of {firstScene}", first));
        Console.WriteLine(Row("game, first frame of GamePlay", fight));
        Console.WriteLine(Row("bare, a picture and a TrueType line", fair));
        Console.WriteLine(Row("bare, clear and a line of built-in text", plain));
        Console.WriteLine(Row("bare, clear only", clearOnly));
        Console.WriteLine($"first frame ratio {Ratio(first, fair)} (goal at most {FirstFrameGoal.ToString(CultureInfo.InvariantCulture)}); first fight frame ratio {Ratio(fight, fair)} (goal at most {FightGoal.ToString(CultureInfo.InvariantCulture)})");
        Console.WriteLine($"against the library's first example: first frame {Ratio(first, plain)}, first fight frame {Ratio(fight, plain)}");
        return 0;
    }

    private static void TimeGame(string game, string scene, List<double> into)
    {
        var data = Directory.CreateTempSubdirectory("rr-bench-");
        File.WriteAllText(Path.Combine(data.FullName, "settings.json"), $$"""{ "graphicsQuality": {{Level}} }""");
        Time(game, ["--scene", scene, "--frames", "2", "--verbose", "--offline", "--data-dir", data.FullName], into);
        data.Delete(recursive: true);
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
        process.ErrorDataReceived += static (_, _) => { };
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

    private static string Row(string name, List<double> values) =>
        $"{name,-44}{Ms(values.Min()),8}{Ms(Timings.Median(values)),8}{Ms(values.Max()),8}";

    private static string Ratio(List<double> ours, List<double> bare) =>
        (Timings.Median(ours) / Timings.Median(bare)).ToString("0.00", CultureInfo.InvariantCulture);

    private static string Ms(double value) => value.ToString("0", CultureInfo.InvariantCulture);
}
