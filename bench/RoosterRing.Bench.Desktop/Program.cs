/*
 * Runs one bench per process, and the exit code is the bench's result. The display is checked
 * first, then the mode flags are tried in order; the first match hands over to its own bench and
 * returns before the main window opens. Without one, a fight is played with no window and frozen
 * into a single render list, which the game's drawing and the bare loop then both draw. The
 * pictures must match before warm-up, the allocation count and the timed blocks follow, and the
 * ratios are printed once the window is closed.
 */
using System.Globalization;
using Raylib_cs;
using RoosterRing.Bench.Desktop;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game;
using RoosterRing.Game.Autoplay;

// Our window's drawing against a bare Raylib-cs loop drawing the same picture, on the same frame of a fight, both
// in one window, in interleaved blocks so that the machine's load falls on both alike. First the proof that the
// two pictures are the same; then the frame ratio.
const int WarmUpFrames = 60;
// Each block is Timings.BlockFrames (30) frames, so 12 blocks give each frame kind 360 wall times
// but only 12 processor times, one per block.
const int Blocks = 12;
const int PlayedFrames = 300;
const double Goal = 1.1;
const int MediumLevel = 2;

if (RoosterRing.Desktop.Hosting.DisplayProbe.Problem(Environment.GetEnvironmentVariable) is not null)
{
    Console.Error.WriteLine("needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/RoosterRing.Bench.Desktop");
    return 2;
}

// Gives null when the flag is absent, comes last or is followed by another option: in
// "--same-picture --parts" the folder is null and no images are written.
string? After(string flag)
{
    var given = Array.IndexOf(args, flag);
    return given >= 0 && given + 1 < args.Length && !args[given + 1].StartsWith("--", StringComparison.Ordinal) ? args[given + 1] : null;
}

var level = After("--level") is { } chosen ? QualitySettings.Clamp(int.Parse(chosen, CultureInfo.InvariantCulture)) : MediumLevel;
// Flag values are told from a scene name by their form alone: in "--level 3 --same-picture ./out
// Arena" the integer and the argument with a slash are passed over, leaving Arena.
var named = args.FirstOrDefault(static a => !a.StartsWith("--", StringComparison.Ordinal) && !a.Contains('/', StringComparison.Ordinal) && !int.TryParse(a, CultureInfo.InvariantCulture, out _));
var scene = named ?? "GamePlay";

if (args.Contains("--start"))
{
    // A player's start ends on the first scene's first frame, so that is the start measured unless a scene is named.
    return StartBench.Run(After("--game") ?? Path.Combine(AppContext.BaseDirectory, "rooster-ring"), After("--bare"), named ?? GameHost.FirstScene);
}

if (args.Contains("--font-atlases"))
{
    return FontAtlasCheck.Run();
}

// The built-in player takes the fight past its objective dialog into the exchange of blows.
GameHost Played(string name, int quality, int frames = PlayedFrames)
{
    // The fixed seed makes runs comparable. The quality level is set while the host is created,
    // before Start loads the scene, because the rings take their crowd density when they are
    // built.
    var played = GameHost.Create(new GameHostOptions { Seed = 7, AddServices = world => world.Quality.SetQualityLevel(quality) });
    played.Start(name);
    played.World.Screen.width = 1280;
    played.World.Screen.height = 720;
    var player = new AutoPlayer();
    for (var i = 0; i < frames; i++)
    {
        player.BeforeFrame(played.World);
        played.Step();
    }

    return played;
}

if (args.Contains("--quality"))
{
    return QualityBench.Run(quality => Played(scene, quality));
}

if (args.Contains("--fights"))
{
    return FightFrames.Run(name => Played(name, level), level);
}

if (args.Contains("--start-parts"))
{
    // A start's first frame is of a scene just loaded.
    return StartParts.Run(new RenderListBuilder().Build(Played(named ?? GameHost.FirstScene, level, frames: 1).World));
}

var played = After("--frames") is { } frames ? int.Parse(frames, CultureInfo.InvariantCulture) : PlayedFrames;
// Built once and drawn unchanged from here on, so no game logic falls inside the timings.
var list = new RenderListBuilder().Build(Played(scene, level, played).World);
var preset = QualitySettings.Presets[level];
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Must come before InitWindow, since multisampling is fixed when the window is made.
Raylib.SetConfigFlags(preset.Msaa >= 4 ? ConfigFlags.Msaa4xHint : 0);
Raylib.InitWindow(1280, 720, "Rooster Ring bench");
var textures = new GpuTextures();
var (regular, bold) = FontLocator.Find();
var fonts = new FontLibrary(regular, bold);
var ours = new OurFrame(textures, fonts);
var meshes = new GpuMeshes();
// Shares the textures and fonts with our drawing, so both sides draw from the same resources.
var bare = new BareLoop(meshes, textures, fonts);

var difference = SamePicture.Measure(list, ours, bare, After("--same-picture"));
var command = $"xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/RoosterRing.Bench.Desktop -- {string.Join(' ', args)}".TrimEnd();
Console.WriteLine(command);
Console.WriteLine($"scene {scene} at {preset.Name} after {played} frames of the built-in player: {list.Meshes.Length} mesh draws, {list.Ui.Length} UI entries, {list.Shadows.Length} shadows, {list.Particles.Length} particles; 1280x720, the 3D view at {preset.RenderScale:0.##} of it, MSAA {preset.Msaa}, no VSync");
Console.WriteLine(SamePicture.Say(difference));
if (difference > SamePicture.Largest)
{
    Console.WriteLine("rooster-ring: the bare loop draws another picture than the game; no frame ratio is measured");
    Raylib.CloseWindow();
    return 1;
}

if (args.Contains("--same-picture"))
{
    Raylib.CloseWindow();
    return 0;
}

void Empty()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
    Raylib.EndDrawing();
}

for (var i = 0; i < WarmUpFrames; i++)
{
    ours.Frame(list);
    bare.Frame(list);
}

// What our drawing allocates in steady frames (the window's frames must leave the collector nothing to do).
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
// Counts managed allocations on this thread only, after warm-up; 90 bytes over the 60 frames would
// print as 1.5 B a frame.
for (var i = 0; i < WarmUpFrames; i++)
{
    ours.Frame(list);
}

var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)WarmUpFrames;
var oursTimes = new Timings();
var bareTimes = new Timings();
var emptyTimes = new Timings();
for (var b = 0; b < Blocks; b++)
{
    Timings.Time(() => ours.Frame(list), oursTimes);
    Timings.Time(() => bare.Frame(list), bareTimes);
    Timings.Time(Empty, emptyTimes);
}

// Runs after the timings are collected, so it cannot disturb them, and before CloseWindow, while
// the GPU resources still exist.
if (args.Contains("--parts"))
{
    FrameParts.Run(list, ours, meshes);
}

Raylib.CloseWindow();

string Row(string name, Timings t) => $"{name,-40}{Timings.Ms(Timings.Median(t.Wall)),12}{Timings.Ms(t.Wall.Min()),12}{Timings.Ms(Timings.Median(t.Processor)),14}";
// A ratio of medians, not a median of ratios: 5.5 ms against 5.0 ms gives 1.10.
var ratio = Timings.Median(oursTimes.Wall) / Timings.Median(bareTimes.Wall);
Console.WriteLine($"machine load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
Console.WriteLine($"{"",-40}{"median ms",12}{"fastest ms",12}{"cpu ms/frame",14}");
Console.WriteLine(Row("our window's frame", oursTimes));
Console.WriteLine(Row("bare loop, same picture", bareTimes));
Console.WriteLine(Row("an empty frame (clear, present)", emptyTimes));
var cpuRatio = Timings.Median(oursTimes.Processor) / Timings.Median(bareTimes.Processor);
Console.WriteLine($"our drawing allocates {bytesPerFrame.ToString("0.#", CultureInfo.InvariantCulture)} B a frame");
Console.WriteLine($"frame ratio {ratio.ToString("0.00", CultureInfo.InvariantCulture)} (goal at most {Goal.ToString(CultureInfo.InvariantCulture)}); processor time ratio {cpuRatio.ToString("0.00", CultureInfo.InvariantCulture)}");
// Zero means the measurement finished; the goal is only printed beside the ratio and does not
// affect the exit code.
return 0;
