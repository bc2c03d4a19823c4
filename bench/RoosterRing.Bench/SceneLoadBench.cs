using System.Diagnostics;
using System.Globalization;
using RoosterRing.Game;

namespace RoosterRing.Bench;

/// <summary>
/// How long each registered scene takes to load headless, from the call to the end of its first frame (when
/// its scripts have started), in one host that loads them in turn, each from a freshly collected heap; the
/// median of several loads.
/// </summary>
public static class SceneLoadBench
{
    private const int Loads = 15;

    public static int Run()
    {
        var host = GameHost.Create(new GameHostOptions());
        host.World.Screen.width = 1280;
        host.World.Screen.height = 720;
        host.Start();
        var names = host.World.Scenes.SceneNames.OrderBy(static n => n, StringComparer.Ordinal).ToArray();
        var times = names.ToDictionary(static n => n, static _ => new List<double>(), StringComparer.Ordinal);

        // The first round of loads warms the code up and is not counted.
        for (var round = 0; round <= Loads; round++)
        {
            foreach (var name in names)
            {
                // Garbage left by the scene before is collected first, so that its cost is not put on this one.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var started = Stopwatch.GetTimestamp();
                host.World.Scenes.LoadNow(name);
                host.Step();
                var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (round > 0)
                {
                    times[name].Add(ms);
                }
            }
        }

        Console.WriteLine("dotnet run -c Release --project bench/RoosterRing.Bench -- scenes");
        Console.WriteLine($"each scene loaded {Loads} times headless, load and first frame, after a full collection; median and slowest in ms");
        Console.WriteLine($"{"scene",-28}{"ms med",9}{"ms max",9}{"objects",9}");
        foreach (var name in names)
        {
            host.World.Scenes.LoadNow(name);
            var list = times[name];
            list.Sort();
            string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
            Console.WriteLine($"{name,-28}{Ms(list[list.Count / 2]),9}{Ms(list[^1]),9}{host.World.Objects.Count,9}");
        }

        return 0;
    }
}
