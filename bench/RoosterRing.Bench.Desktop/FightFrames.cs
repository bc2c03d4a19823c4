/*
 * Measures whether whole game frames stay within a time goal, fight by fight, and prints one table
 * row for each. Run opens the window first, because the textures, fonts and both renderers need
 * it, then shares them among the fights, while host, player and list builder are new for each.
 * Tick replaces the captured list, and the bare loop redraws that latest list, so a game block
 * must come before its bare block.
 */
using System.Globalization;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game;
using RoosterRing.Game.Autoplay;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// The three fights as the window runs them at one quality level: each frame one tick of the game with the built-in
/// player, its render list and its drawing, timed whole; beside it, in interleaved blocks, the bare loop drawing
/// the fight's latest frame, so that the machine's load shows in both. The goal is a display's 60 frames a second.
/// </summary>
internal static class FightFrames
{
    private const int Blocks = 16;
    private const int WarmUpFrames = 30;
    private const double MedianGoal = 16.7;
    private const double P95Goal = 20.0;

    /// <summary>
    /// The scene string is what the fight factory receives; the name only labels the row.
    /// </summary>
    private static readonly (string Scene, string Name)[] Fights =
    [
        ("GamePlay", "ladder"),
        ("Gameplay", "quick bout"),
        ("Versus", "versus"),
    ];

    /// <summary>
    /// The level indexes the quality presets and must be within them. Missing the goal changes the
    /// printed words, not the result, which is 0.
    /// </summary>
    public static int Run(Func<string, GameHost> fight, int level)
    {
        var preset = QualitySettings.Presets[level];
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags count only if set before InitWindow. VSync isn't asked for, since waiting on the
        // display would hide the real frame time.
        Raylib.SetConfigFlags(preset.Msaa >= 4 ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(1280, 720, "Rooster Ring fight frames");
        var textures = new GpuTextures();
        var (regular, bold) = FontLocator.Find();
        var fonts = new FontLibrary(regular, bold);
        var ours = new OurFrame(textures, fonts);
        var bare = new BareLoop(new GpuMeshes(), textures, fonts);
        Console.WriteLine($"xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/RoosterRing.Bench.Desktop -- --fights{(level == 2 ? string.Empty : $" --level {level}")}");
        Console.WriteLine($"each fight's frame (a tick of the game, its render list, its drawing) at {preset.Name}, 1280x720, no VSync, beside the bare loop drawing its latest frame; {Blocks} interleaved blocks of {Timings.BlockFrames} frames");
        Console.WriteLine($"{"fight",-14}{"median ms",11}{"p95 ms",9}{"bare median",13}{"bare p95",10}{"ratio",7}  goal (median <= {MedianGoal}, p95 <= {P95Goal})");
        var met = true;
        foreach (var (scene, name) in Fights)
        {
            var host = fight(scene);
            var player = new AutoPlayer();
            var builder = new RenderListBuilder();
            var list = builder.Build(host.World);
            // The player acts before the step so that its input counts in this tick, and the list
            // is built after it so that the drawing shows the new state.
            void Tick()
            {
                player.BeforeFrame(host.World);
                host.Step();
                list = builder.Build(host.World);
                ours.Frame(list);
            }

            // Both sides run untimed first, so that first-use costs such as JIT compilation and
            // uploads stay out of the figures.
            for (var i = 0; i < WarmUpFrames; i++)
            {
                Tick();
                bare.Frame(list);
            }

            var game = new Timings();
            var plain = new Timings();
            for (var b = 0; b < Blocks; b++)
            {
                Timings.Time(Tick, game);
                Timings.Time(() => bare.Frame(list), plain);
            }

            var median = Timings.Median(game.Wall);
            var p95 = Timings.Percentile(game.Wall, 0.95);
            // Both limits must hold: a median of 10 ms with a 95th percentile of 25 ms is a miss.
            var fits = median <= MedianGoal && p95 <= P95Goal;
            met &= fits;
            // Above 1 the game's frame takes longer than the bare one: 8 ms against 4 ms prints
            // 2.00. The game's side includes the tick and list building, the bare side only
            // drawing.
            var ratio = median / Timings.Median(plain.Wall);
            Console.WriteLine($"{name,-14}{Timings.Ms(median),11}{Timings.Ms(p95),9}{Timings.Ms(Timings.Median(plain.Wall)),13}{Timings.Ms(Timings.Percentile(plain.Wall, 0.95)),10}{ratio.ToString("0.00", CultureInfo.InvariantCulture),7}  {(fits ? "met" : "missed")} (scene {host.World.Scenes.ActiveScene?.name ?? scene})");
        }

        // The first field of /proc/loadavg is the one-minute average; the path exists on Linux.
        Console.WriteLine($"machine load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores; {(met ? "every fight within the goal" : "a fight missed the goal")}");
        Raylib.CloseWindow();
        return 0;
    }
}
