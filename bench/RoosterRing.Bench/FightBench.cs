using System.Diagnostics;
using System.Globalization;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game;
using RoosterRing.Game.Autoplay;

namespace RoosterRing.Bench;

/// <summary>
/// A headless fight frame as the desktop runs it: the world's frame and the render list. The built-in player
/// gives the input before each frame and stands in for the keyboard, so its own time is shown apart and not
/// counted. Each fight is played from its load to its end; when the scene moves on, the same fight loads again.
/// The frame of a load and the few after it are not steady state and are left out of the figures.
/// </summary>
public static class FightBench
{
    private const int SettleFrames = 5;
    private const double GoalMicroseconds = 30.0;

    private static readonly (string Scene, int Ladder, string Label)[] Fights =
    [
        ("GamePlay", 3, "ladder fight \"GamePlay\", ladder index 3"),
        ("GamePlay", 9, "ladder fight \"GamePlay\", ladder index 9"),
        ("Gameplay", 0, "quick bout \"Gameplay\""),
    ];

    public static int Run(int frames)
    {
        Console.WriteLine($"dotnet run -c Release --project bench/RoosterRing.Bench -- fight {frames}");
        Console.WriteLine($"headless through GameHost: World.Tick and the render list, timed; the built-in player's input before each frame, shown apart; {frames} measured frames after {frames / 2} warm-up frames");
        Console.WriteLine($"{"fight",-44}{"us med",9}{"us p95",9}{"us max",9}{"bytes/frame",13}{"alloc frames",14}{"loads",7}{"input us",10}");
        var met = true;
        foreach (var (scene, ladder, label) in Fights)
        {
            var figures = new FightRun(scene, ladder).Measure(frames / 2, frames);
            string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
            Console.WriteLine($"{label,-44}{F(figures.Median),9}{F(figures.P95),9}{F(figures.Max),9}{(figures.Bytes / (double)frames).ToString("0.##", CultureInfo.InvariantCulture),13}{figures.AllocatingFrames,14}{figures.Loads,7}{F(figures.InputMedian),10}");
            met &= figures.Median <= GoalMicroseconds && figures.Bytes == 0;
        }

        Console.WriteLine(met
            ? $"goal met: at most {GoalMicroseconds} us (median) and 0 bytes per frame"
            : $"goal missed: at most {GoalMicroseconds} us (median) and 0 bytes per frame are the goal");
        return 0;
    }

    private readonly record struct Figures(double Median, double P95, double Max, long Bytes, int AllocatingFrames, int Loads, double InputMedian);

    private sealed class FightRun
    {
        private readonly string _scene;
        private readonly int _ladder;
        private readonly GameHost _host;
        private readonly AutoPlayer _player = new();
        private readonly RenderListBuilder _builder = new();
        private int _sinceLoad;

        public FightRun(string scene, int ladder)
        {
            _scene = scene;
            _ladder = ladder;
            _host = GameHost.Create(new GameHostOptions());
            _host.World.Prefs.SetInt("Levels", ladder);
            _host.Start(scene);
        }

        public Figures Measure(int warmUp, int frames)
        {
            for (var i = 0; i < warmUp; i++)
            {
                Frame(out _, out _, out _);
            }

            var times = new double[frames];
            var inputTimes = new double[frames];
            long bytes = 0;
            var allocating = 0;
            var loads = 0;
            var measured = 0;
            while (measured < frames)
            {
                if (!Frame(out var micro, out var allocated, out var inputMicro))
                {
                    loads++;
                    continue;
                }

                inputTimes[measured] = inputMicro;
                times[measured++] = micro;
                bytes += allocated;
                allocating += allocated > 0 ? 1 : 0;
            }

            Array.Sort(times);
            Array.Sort(inputTimes);
            return new Figures(times[frames / 2], times[(int)(frames * 0.95)], times[^1], bytes, allocating, loads, inputTimes[frames / 2]);
        }

        /// <summary>Runs one frame; false when it was not a steady frame of the fight.</summary>
        private bool Frame(out double micro, out long allocated, out double inputMicro)
        {
            var world = _host.World;
            if (world.Scenes.ActiveScene.name != _scene)
            {
                world.Prefs.SetInt("Levels", _ladder);
                world.Scenes.LoadNow(_scene);
                _sinceLoad = 0;
            }

            var scene = world.Scenes.ActiveScene;
            world.Screen.width = 1280;
            world.Screen.height = 720;
            var inputStarted = Stopwatch.GetTimestamp();
            _player.BeforeFrame(world);
            inputMicro = Stopwatch.GetElapsedTime(inputStarted).TotalMicroseconds;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            world.Tick();
            _builder.Build(world);
            micro = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            _sinceLoad++;
            return _sinceLoad > SettleFrames && world.Scenes.ActiveScene == scene && !world.Scenes.IsLoadPending;
        }
    }
}
