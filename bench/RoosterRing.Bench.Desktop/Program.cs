using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoosterRing.Bench.Desktop;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game;
using RoosterRing.Game.Autoplay;

// Our renderer against a bare library loop on the same frame of a fight, both in one window, in
// interleaved blocks so that the machine's load falls on both alike. Then the time from process start
// to the first frame of the game shown.
const int WarmUpFrames = 60;
const int BlockFrames = 30;
const int Blocks = 12;
const int PlayedFrames = 300;
const double Goal = 1.2;

if (args is [StartBench.BareFlag or StartBench.ClearOnlyFlag])
{
    return StartBench.Bare(drawText: args[0] == StartBench.BareFlag);
}

if (RoosterRing.Desktop.Hosting.DisplayProbe.Problem(Environment.GetEnvironmentVariable) is not null)
{
    Console.Error.WriteLine("needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/RoosterRing.Bench.Desktop");
    return 2;
}

// The built-in player takes the fight past its objective dialog into the exchange of blows.
// The game to start: the one given after --game (a published build), else the one built beside this bench.
string GamePath()
{
    var given = Array.IndexOf(args, "--game");
    return given >= 0 && given + 1 < args.Length ? args[given + 1] : Path.Combine(AppContext.BaseDirectory, "rooster-ring");
}

var startOnly = args.Contains("--start");
var named = args.Where(static a => !a.StartsWith("--", StringComparison.Ordinal) && !a.Contains('/', StringComparison.Ordinal)).FirstOrDefault();
var scene = named ?? "GamePlay";

// A player's start ends on the first scene's first frame, so that is the start measured unless a scene is named.
var startScene = named ?? GameHost.FirstScene;
if (startOnly)
{
    StartBench.Run(GamePath(), startScene);
    return 0;
}
GameHost Played(int qualityLevel)
{
    var played = GameHost.Create(new GameHostOptions { Seed = 7, AddServices = world => world.Quality.SetQualityLevel(qualityLevel) });
    played.Start(scene);
    played.World.Screen.width = 1280;
    played.World.Screen.height = 720;
    var player = new AutoPlayer();
    for (var i = 0; i < PlayedFrames; i++)
    {
        player.BeforeFrame(played.World);
        played.Step();
    }

    return played;
}

if (args.Contains("--quality"))
{
    return QualityBench.Run(Played);
}

var host = Played(QualitySettings.DefaultLevel);

var list = new RenderListBuilder().Build(host.World);

// The same frame with its meshes only (no sky, shadows, particles or UI), for the mesh-pass ratio.
var meshesOnly = new RenderListBuilder().Build(host.World);
meshesOnly.ShadowList.StartOver();
meshesOnly.ParticleList.StartOver();
meshesOnly.UiList.StartOver();
meshesOnly.Camera = meshesOnly.Camera is { } shown ? shown with { Clear = CameraClear.SolidColor } : null;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
Raylib.InitWindow(1280, 720, "Rooster Ring bench");
var textures = new GpuTextures();
var (regular, bold) = FontLocator.Find();
var fonts = new FontLibrary(regular, bold);
var renderer = new SceneRenderer(textures);
var painter = new UiPainter(textures, fonts);
var bareMeshes = new GpuMeshes();
var bareFont = regular is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(regular, 32, null, 0);
var bare = new BareLoop(bareMeshes, textures, bareFont);

void Ours()
{
    Raylib.BeginDrawing();
    renderer.Draw(list, 1280, 720);
    painter.Draw(list);
    Raylib.EndDrawing();
}

void Bare() => bare.Draw(list);

void BareMeshes() => bare.DrawMeshes(list);

void OursMeshes()
{
    Raylib.BeginDrawing();
    renderer.Draw(meshesOnly, 1280, 720);
    Raylib.EndDrawing();
}

void Empty()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
    Raylib.EndDrawing();
}

void OursWorldOnly()
{
    Raylib.BeginDrawing();
    renderer.Draw(list, 1280, 720);
    Raylib.EndDrawing();
}

void OursUiOnly()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
    painter.Draw(list);
    Raylib.EndDrawing();
}

var vertices = 0L;
var triangles = 0L;
foreach (ref readonly var draw in list.Meshes)
{
    if (bareMeshes.TryGet(draw.Mesh, draw.SubMesh, out var gpu))
    {
        vertices += gpu.VertexCount;
        triangles += gpu.TriangleCount;
    }
}

for (var i = 0; i < WarmUpFrames; i++)
{
    Ours();
    Bare();
}

var ours = new Timings();
var plain = new Timings();
var worldOnly = new Timings();
var uiOnly = new Timings();
var empty = new Timings();
var meshPass = new Timings();
var bareMeshPass = new Timings();
for (var b = 0; b < Blocks; b++)
{
    Time(Ours, ours);
    Time(Bare, plain);
    Time(OursWorldOnly, worldOnly);
    Time(OursUiOnly, uiOnly);
    Time(Empty, empty);
    Time(OursMeshes, meshPass);
    Time(BareMeshes, bareMeshPass);
}

// Besides the wall time, the processor time of all the process's threads: the software rasteriser's work,
// which the machine's load stretches far less than the wall time.
static void Time(Action frame, Timings into)
{
    using var self = Process.GetCurrentProcess();
    var busy = self.TotalProcessorTime;
    for (var i = 0; i < BlockFrames; i++)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        into.Wall.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    self.Refresh();
    into.Processor.Add((self.TotalProcessorTime - busy).TotalMilliseconds / BlockFrames);
}

Raylib.CloseWindow();

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted[sorted.Length / 2];
}

string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
string Row(string name, Timings t) => $"{name,-40}{Ms(Median(t.Wall)),12}{Ms(t.Wall.Min()),12}{Ms(Median(t.Processor)),14}";
var ratio = Median(ours.Wall) / Median(plain.Wall);
Console.WriteLine("xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/RoosterRing.Bench.Desktop");
Console.WriteLine($"scene {scene} after {PlayedFrames} frames of the built-in player: {list.Meshes.Length} mesh draws ({vertices} vertices, {triangles} triangles), {list.Ui.Length} UI entries, {list.Shadows.Length} shadows, {list.Particles.Length} particles; 1280x720, MSAA 4x, no VSync");
Console.WriteLine($"machine load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
Console.WriteLine($"{"",-40}{"median ms",12}{"fastest ms",12}{"cpu ms/frame",14}");
Console.WriteLine(Row("our renderer (sky, lights, shadows, UI)", ours));
Console.WriteLine(Row("bare library loop (same content)", plain));
Console.WriteLine(Row("  our world part alone", worldOnly));
Console.WriteLine(Row("  our UI part alone", uiOnly));
Console.WriteLine(Row("  an empty frame (clear, present)", empty));
Console.WriteLine(Row("  our mesh pass alone", meshPass));
Console.WriteLine(Row("  bare mesh pass alone", bareMeshPass));
var cpuRatio = Median(ours.Processor) / Median(plain.Processor);
var meshRatio = Median(meshPass.Wall) / Median(bareMeshPass.Wall);
Console.WriteLine($"ratio {ratio.ToString("0.00", CultureInfo.InvariantCulture)} (goal at most {Goal}); processor time ratio {cpuRatio.ToString("0.00", CultureInfo.InvariantCulture)}; mesh-pass ratio {meshRatio.ToString("0.00", CultureInfo.InvariantCulture)}");

// Start-up: the game's own executable (or the one given after --game), from spawning it to its first frame
// shown, beside a bare program's.
StartBench.Run(GamePath(), startScene);
return 0;

/// <summary>One frame kind's wall times per frame and processor times per frame of each block.</summary>
internal sealed class Timings
{
    public List<double> Wall { get; } = [];

    public List<double> Processor { get; } = [];
}
