using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// The fight frame at each quality level as the window draws it (render scale, shadows, lights, particle
/// share, texture filtering, and the crowd density the rings were built with), as a ratio of the highest level.
/// Each level's fight is loaded at that level, since the rings take its crowd when they are built. Multisampling
/// is fixed when a window is made, so the levels are timed in one window per sample count, in interleaved blocks
/// within each window.
/// </summary>
internal static class QualityBench
{
    private const int WarmUpFrames = 30;
    private const int BlockFrames = 20;
    private const int Blocks = 8;

    public static int Run(Func<int, GameHost> fightAt)
    {
        var levels = QualitySettings.Presets.Count;
        var medians = new double[levels];
        foreach (var samples in QualitySettings.Presets.Select(static p => p.Msaa).Distinct())
        {
            var chosen = Enumerable.Range(0, levels).Where(l => QualitySettings.Presets[l].Msaa == samples).ToArray();
            Raylib.SetConfigFlags(samples >= 4 ? ConfigFlags.Msaa4xHint : 0);
            Raylib.InitWindow(1280, 720, "Rooster Ring quality bench");
            var textures = new GpuTextures();
            var (regular, bold) = FontLocator.Find();
            var fonts = new FontLibrary(regular, bold);
            var renderer = new SceneRenderer(textures);
            var painter = new UiPainter(textures, fonts);
            var frames = chosen.Select(level =>
            {
                var list = new RenderListBuilder().Build(fightAt(level).World);
                var view = new ScaledView();
                return (Action)(() =>
                {
                    Raylib.BeginDrawing();
                    textures.Quality = list.Quality.Textures;
                    view.Draw(renderer, list, 1280, 720);
                    painter.Draw(list);
                    Raylib.EndDrawing();
                });
            }).ToArray();
            var times = chosen.Select(static _ => new List<double>()).ToArray();
            foreach (var frame in frames)
            {
                for (var i = 0; i < WarmUpFrames; i++)
                {
                    frame();
                }
            }

            for (var b = 0; b < Blocks; b++)
            {
                for (var i = 0; i < frames.Length; i++)
                {
                    for (var f = 0; f < BlockFrames; f++)
                    {
                        var start = Stopwatch.GetTimestamp();
                        frames[i]();
                        times[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    }
                }
            }

            for (var i = 0; i < chosen.Length; i++)
            {
                medians[chosen[i]] = times[i].Order().ElementAt(times[i].Count / 2);
            }

            Raylib.CloseWindow();
        }

        Console.WriteLine("xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/RoosterRing.Bench.Desktop -- --quality");
        Console.WriteLine($"the fight frame at each quality level, 1280x720, no VSync; machine load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
        Console.WriteLine($"{"level",-12}{"MSAA",6}{"median ms",12}{"x highest",11}");
        for (var level = 0; level < levels; level++)
        {
            var preset = QualitySettings.Presets[level];
            var ratio = medians[level] / medians[levels - 1];
            Console.WriteLine($"{preset.Name,-12}{preset.Msaa,6}{medians[level].ToString("0.00", CultureInfo.InvariantCulture),12}{ratio.ToString("0.00", CultureInfo.InvariantCulture),11}");
        }

        return 0;
    }
}
