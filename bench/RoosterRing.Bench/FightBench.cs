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
/// The frame of a load and the few after it are not steady state and are left out of the figures. Frames in
/// which no object was made or destroyed (no hit burst, no egg) are also shown on their own, as "quiet". After the
/// timed frames each fight plays on, untimed, until at least <see cref="MinRounds"/> whole rounds have been
/// counted, for the gen-0 collections per round (in the round's own frames, not in those that load the next
/// scene); a fight that cannot reach them in its frame budget says so.
/// </summary>
public static class FightBench
{
    private const int SettleFrames = 5;
    private const int MinRounds = 10;
    private const int MostRoundFrames = 2_000_000;
    private const double GoalMicroseconds = 30.0;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    private static readonly (string Scene, int Ladder, string Label)[] Fights =
    [
        ("GamePlay", 3, "ladder fight \"GamePlay\", ladder index 3"),
        ("GamePlay", 9, "ladder fight \"GamePlay\", ladder index 9"),
        ("Gameplay", 0, "quick bout \"Gameplay\""),
        ("Versus", 0, "versus fight \"Versus\", both seats built-in"),
    ];

    public static int Run(int frames)
    {
        Console.WriteLine($"dotnet run -c Release --project bench/RoosterRing.Bench -- fight {frames}");
        Console.WriteLine($"headless through GameHost: World.Tick and the render list, timed; the built-in player's input before each frame, shown apart; {frames} measured frames after a warm-up of at least {frames / 2} frames and {WarmUpTime.TotalSeconds} s for the optimising JIT; machine load {LoadAverage()}");
        Console.WriteLine(ThreadCpuClock.Available
            ? "cpu: the median of the thread's own CPU time per frame (time spent waiting for a core left out)"
            : "cpu: not available on this system");
        Console.WriteLine($"{"fight",-42}{"us med",8}{"us p95",8}{"us max",9}{"cpu med",8}{"B/frame",9}{"alloc fr",9}{"quiet fr",9}{"quiet us",9}{"q cpu",7}{"quiet B",8}{"loads",6}{"input us",9}{"rounds",7}{"gc0/rnd",8}{"max/rnd",8}");
        var met = true;
        foreach (var (scene, ladder, label) in Fights)
        {
            var f = new FightRun(scene, ladder).Measure(frames / 2, frames);
            Console.WriteLine($"{label,-42}{F(f.All.Median),8}{F(f.All.P95),8}{F(f.All.Max),9}{F(f.All.CpuMedian),8}{B(f.All.BytesPerFrame),9}{f.AllocatingFrames,9}{f.Quiet.Count,9}{F(f.Quiet.Median),9}{F(f.Quiet.CpuMedian),7}{B(f.Quiet.BytesPerFrame),8}{f.Loads,6}{F(f.InputMedian),9}{f.Rounds,7}{Gc(f),8}{(f.Rounds == 0 ? "-" : f.MostCollectionsInRound.ToString(CultureInfo.InvariantCulture)),8}");
            if (f.Rounds < MinRounds)
            {
                Console.WriteLine($"  only {f.Rounds} whole rounds in {MostRoundFrames} frames: the collections per round are not measured for this fight");
            }

            met &= f.All.Median <= GoalMicroseconds && f.All.BytesPerFrame == 0 && f.Rounds >= MinRounds && f.MostCollectionsInRound == 0;
        }

        Console.WriteLine(met
            ? $"goal met: at most {GoalMicroseconds} us (median), 0 bytes per frame and no collection in a round"
            : $"goal missed: at most {GoalMicroseconds} us (median), 0 bytes per frame and no collection in a round are the goal");
        return 0;
    }

    private static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Gc(Figures f) => f.Rounds == 0 ? "-" : (f.Collections / (double)f.Rounds).ToString("0.00", CultureInfo.InvariantCulture);

    private static string B(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    // Timings on a shared machine mean little without it.
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    private readonly record struct Sample(double Micro, double CpuMicro, long Bytes, double InputMicro, bool Quiet);

    private readonly record struct Summary(int Count, double Median, double P95, double Max, double CpuMedian, double BytesPerFrame)
    {
        public static Summary Of(List<Sample> samples)
        {
            if (samples.Count == 0)
            {
                return default;
            }

            var times = samples.Select(static s => s.Micro).Order().ToArray();
            var cpu = samples.Select(static s => s.CpuMicro).Order().ToArray();
            return new Summary(times.Length, times[times.Length / 2], times[(int)(times.Length * 0.95)], times[^1], cpu[cpu.Length / 2], samples.Sum(static s => s.Bytes) / (double)samples.Count);
        }
    }

    // Collections: gen-0 collections in all whole rounds counted; MostCollectionsInRound: the most in one of them.
    private readonly record struct Figures(Summary All, Summary Quiet, int AllocatingFrames, int Loads, double InputMedian, int Rounds, int Collections, int MostCollectionsInRound);

    private sealed class FightRun
    {
        private readonly string _scene;
        private readonly int _ladder;
        private readonly GameHost _host;
        private readonly AutoPlayer _player = new();
        private readonly RenderListBuilder _builder = new();
        private int _sinceLoad;
        private bool _measuring;
        // Gen-0 collections in the current round's own frames; -1 before a whole round has begun.
        private int _roundCollections = -1;
        private readonly List<int> _collectionsPerRound = [];

        public FightRun(string scene, int ladder)
        {
            _scene = scene;
            _ladder = ladder;
            _host = GameHost.Create(new GameHostOptions());
            // As the game's own run does: the log's store is grown at the start, not in a round.
            _host.World.Log.ReserveFull();
            _host.World.Prefs.SetInt("Levels", ladder);
            _host.Start(scene);
        }

        public Figures Measure(int warmUp, int frames)
        {
            // Each reload brings code the JIT has not seen, which keeps pushing back its switch to optimised code;
            // a game at 60 frames a second is past that within its first seconds, so warm up for wall time too.
            var warming = Stopwatch.StartNew();
            for (var i = 0; i < warmUp || warming.Elapsed < WarmUpTime; i++)
            {
                Frame(out _);
            }

            var samples = new List<Sample>(frames);
            _measuring = true;
            var loads = 0;
            while (samples.Count < frames)
            {
                if (Frame(out var sample))
                {
                    samples.Add(sample);
                }
                else
                {
                    loads++;
                }
            }

            // Untimed from here: whole rounds, for their collections.
            for (var i = 0; i < MostRoundFrames && _collectionsPerRound.Count < MinRounds; i++)
            {
                Frame(out _);
            }

            var inputs = samples.Select(static s => s.InputMicro).Order().ToArray();
            return new Figures(
                Summary.Of(samples),
                Summary.Of([.. samples.Where(static s => s.Quiet)]),
                samples.Count(static s => s.Bytes > 0),
                loads,
                inputs[inputs.Length / 2],
                _collectionsPerRound.Count,
                _collectionsPerRound.Sum(),
                _collectionsPerRound.Count == 0 ? 0 : _collectionsPerRound.Max());
        }

        /// <summary>Runs one frame; false when it was not a steady frame of the fight.</summary>
        private bool Frame(out Sample sample)
        {
            var world = _host.World;
            if (world.Scenes.ActiveScene.name != _scene)
            {
                world.Prefs.SetInt("Levels", _ladder);
                // A round counts the frames from the end of its load to the end of the fight, inside the measured
                // frames; the frames that load a scene are the load's, as in the timings.
                if (_measuring && _roundCollections >= 0)
                {
                    _collectionsPerRound.Add(_roundCollections);
                }

                world.Scenes.LoadNow(_scene);
                _roundCollections = _measuring ? 0 : -1;
                _sinceLoad = 0;
            }

            var scene = world.Scenes.ActiveScene;
            world.Screen.width = 1280;
            world.Screen.height = 720;
            var inputStarted = Stopwatch.GetTimestamp();
            _player.BeforeFrame(world);
            var inputMicro = Stopwatch.GetElapsedTime(inputStarted).TotalMicroseconds;
            var objects = world.Objects.Count;
            var joined = world.Objects.Joined;
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var cpuStarted = ThreadCpuClock.Microseconds();
            var started = Stopwatch.GetTimestamp();
            world.Tick();
            _builder.Build(world);
            var micro = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
            var cpuMicro = ThreadCpuClock.Microseconds() - cpuStarted;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            sample = new Sample(micro, cpuMicro, allocated, inputMicro, world.Objects.Count == objects && world.Objects.Joined == joined);
            _sinceLoad++;
            var inFight = world.Scenes.ActiveScene == scene && !world.Scenes.IsLoadPending;
            if (inFight && _roundCollections >= 0)
            {
                _roundCollections += GC.CollectionCount(0) - collections;
            }

            return _sinceLoad > SettleFrames && inFight;
        }
    }
}
