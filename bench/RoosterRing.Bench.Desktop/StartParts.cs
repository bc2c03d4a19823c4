using System.Diagnostics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// Where the drawing side of a start goes, in this process: the window, the fonts found, the renderer's and the
/// painter's programs, then the first frame of a scene split into its world and its UI (each waited for until
/// drawn), then the second frame. Each step's code runs once, so the JIT's first compile is inside its figure.
/// </summary>
internal static class StartParts
{
    public static int Run(RenderList list)
    {
        var steps = new List<(string Step, double Ms)>();
        var watch = Stopwatch.StartNew();
        void Step(string name)
        {
            steps.Add((name, watch.Elapsed.TotalMilliseconds));
            watch.Restart();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | (list.Quality.Msaa >= 4 ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(1280, 720, "Rooster Ring start parts");
        Step("InitWindow");
        var (regular, bold) = FontLocator.Find();
        var fonts = new FontLibrary(regular, bold);
        var textures = new GpuTextures();
        Step("fonts found");
        var scene = new SceneRenderer(textures);
        Step("scene renderer (its programs made at the first view drawn)");
        var painter = new UiPainter(textures, fonts);
        Step("UI painter (panel and outlined-text programs)");
        var view = new ScaledView();
        painter.Prefetch(list);
        Raylib.BeginDrawing();
        textures.Quality = list.Quality.Textures;
        view.Draw(scene, list, 1280, 720);
        GlFlush.UntilDrawn();
        Step("first frame: the world (uploads, driver compiles)");
        painter.Draw(list);
        GlFlush.UntilDrawn();
        Step("first frame: the UI (font atlases, driver compiles)");
        Raylib.EndDrawing();
        Step("first frame: present");
        Raylib.BeginDrawing();
        view.Draw(scene, list, 1280, 720);
        painter.Draw(list);
        Raylib.EndDrawing();
        Step("second frame");
        Raylib.CloseWindow();
        Console.WriteLine($"first frame: {list.Meshes.Length} mesh draws, {list.Ui.Length} UI entries, camera {(list.Camera is { } camera ? camera.Clear.ToString() : "none")}, the view hidden by the UI: {UiCover.HidesView(list.Ui, 1280, 720)}");
        foreach (var (name, ms) in steps)
        {
            Console.WriteLine($"{name,-56}{Timings.Ms(ms),10} ms");
        }

        return 0;
    }
}
