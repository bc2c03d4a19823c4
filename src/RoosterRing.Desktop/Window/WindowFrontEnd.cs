using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoosterRing.Desktop.Audio;
using RoosterRing.Desktop.Cli;
using RoosterRing.Desktop.Hosting;
using RoosterRing.Desktop.Input;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// The game's window: 1280×720 by default, resizable, VSync, multisampled when the quality kept from the last
/// run asks for it. The 3D view is drawn at the quality level's share of the window's resolution (through an
/// offscreen target when below full) and the UI over it at full resolution. Esc is a game key, so only closing
/// the window quits. F11 and Alt+Enter toggle full screen, F2 saves a screenshot into the data folder, F3 shows the hit volumes, F4 the frame-time graph, and
/// losing focus freezes a fight.
/// </summary>
internal sealed class WindowFrontEnd : IFrontEnd
{
    private const double NoticeSeconds = 4;

    private readonly LaunchOptions _options;
    private readonly string _dataFolder;
    private readonly GameLog _log;
    private readonly GpuTextures _textures;
    private readonly FontLibrary _fonts;
    private readonly SceneRenderer _scene;
    private readonly UiPainter _ui;
    private readonly InputBridge _input = new();
    private readonly SoundOutput? _sound;
    private readonly ScaledView _view = new();
    private readonly HitVolumeView _hitVolumes = new();
    private readonly WindowSettings _windowSettings = new();
    private bool _focused = true;
    private System.Numerics.Vector2 _place;
    private bool _screenshotRequested;
    private bool _shownOnce;
    private string? _notice;
    private double _noticeUntil;

    public WindowFrontEnd(LaunchOptions options, string dataFolder, GameLog log, int msaaSamples)
    {
        _options = options;
        _dataFolder = dataFolder;
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | (msaaSamples >= 4 ? ConfigFlags.Msaa4xHint : 0));
        // Finding the fonts reads the system's font folders: that goes on beside the window's start.
        var fontFiles = Task.Run(FontLocator.Find);
        WindowClass.Apply();
        WindowOpening.Open(1280, 720, GameIdentity.Title, reason => GiveUp(log, reason));
        DisplayProbe.Release();
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        var hearing = _input.HearMouseButtons(out var why);
        if (hearing == MouseButtonHearing.PolledInDoubt)
        {
            Console.Error.WriteLine($"rooster-ring: {why}: mouse buttons are read once a frame instead, a click shorter than a frame may be missed");
        }

        if (hearing != MouseButtonHearing.Heard)
        {
            log.Info($"Mouse buttons are read once a frame ({why}); a click shorter than a frame may be missed.");
        }
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        _textures = new GpuTextures();
        var (regular, bold) = fontFiles.GetAwaiter().GetResult();
        _fonts = new FontLibrary(regular, bold);
        if (regular is null)
        {
            log.Info("No TrueType font found on this system; texts use the built-in font.");
        }

        _scene = new SceneRenderer(_textures);
        _ui = new UiPainter(_textures, _fonts);
        _sound = SoundOutput.Open();
        if (_sound is null)
        {
            log.Info("No audio device could be opened; the game runs silent.");
        }
    }

    public bool QuitRequested { get; private set; }

    public bool FrameGraphShown { get; private set; }

    public void BeforeFrame(World world, FrameSpan span)
    {
        if (Raylib.WindowShouldClose())
        {
            QuitRequested = true;
        }

        if (_windowSettings.Settings is null && world.Services.TryGet<GameSettings>() is { } settings)
        {
            _windowSettings.Attach(settings);
        }

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            _windowSettings.ToggleFullScreen();
        }

        _windowSettings.Apply();
        if (Raylib.IsKeyPressed(KeyboardKey.F2))
        {
            _screenshotRequested = true;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            _hitVolumes.Shown = !_hitVolumes.Shown;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F4))
        {
            FrameGraphShown = !FrameGraphShown;
        }

        world.Screen.width = Math.Max(1, Raylib.GetScreenWidth());
        world.Screen.height = Math.Max(1, Raylib.GetScreenHeight());
        world.Screen.fullScreen = WindowSettings.FullScreenShown;
        // The monitor the window is on changes only when the window moves or is resized.
        var place = Raylib.GetWindowPosition();
        var resized = Raylib.IsWindowResized();
        if (resized || place != _place || world.Screen.monitorRoomWidth == 0)
        {
            _place = place;
            (world.Screen.monitorRoomWidth, world.Screen.monitorRoomHeight) = WindowSettings.MonitorRoom();
        }

        if (resized && !world.Screen.fullScreen)
        {
            _windowSettings.Resized(world.Screen.width, world.Screen.height);
        }

        var focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            FocusLoss.Apply(world);
            _input.LoseFocus();
        }

        _focused = focused;
        if (focused)
        {
            // What the devices show came in since the last frame began: stamped so, it reaches this frame's first tick.
            _input.Poll(span.Start);
        }
    }

    public void BeforeTick(World world, double tickEnds) => _input.FeedTick(world.Input, tickEnds, (float)TickClock.TickSeconds);

    public void Present(World world, RenderList list, bool last)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        _ui.Prefetch(list);
        Raylib.BeginDrawing();
        _textures.Quality = list.Quality.Textures;
        _view.Draw(_scene, list, width, height);
        _hitVolumes.Draw(world, list, width, height);
        _ui.Draw(list);
        Rlgl.DrawRenderBatchActive();
        if (last && _options.Screenshot is { } path)
        {
            SaveScreenshot(path);
        }

        if (_screenshotRequested)
        {
            _screenshotRequested = false;
            var name = string.Create(CultureInfo.InvariantCulture, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            SaveScreenshot(Path.Combine(_dataFolder, name));
        }

        DrawNotice();
        Raylib.EndDrawing();
        if (!_shownOnce)
        {
            _shownOnce = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            _log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame shown {sinceStart.TotalMilliseconds:0} ms after start"));
        }

        _sound?.Update(world.Audio, _windowSettings.Settings?.EffectsGain ?? 1f);
    }

    public void Dispose()
    {
        _windowSettings.KeepPlace();
        _sound?.Dispose();
        _view.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        InputBridge.StopHearingMouseButtons();
        Raylib.CloseWindow();
    }

    // The window library is half started and would crash at its next call: the run ends here, the log kept.
    private static void GiveUp(GameLog log, string reason)
    {
        log.Info(reason);
        log.Flush();
        Console.Error.WriteLine($"rooster-ring: {reason}");
        Environment.Exit(ExitCodes.Usage);
    }

    /// <summary>Reads back the frame drawn so far (before the buffers swap) and writes it at exactly <paramref name="path"/>.</summary>
    private void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            // A path directly in the root has no parent folder to create.
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailed($"Screenshot could not be saved to {full} ({exception.Message})", $"Screenshot not saved: {exception.Message}");
            return;
        }

        // The pixels are copied into unmanaged memory, so the image is unloaded whether or not the
        // export succeeds. ExportImage picks the format from the file extension and reports
        // failure by its return value.
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
        {
            _log.Info($"Screenshot saved to {full}");
        }
        else
        {
            ScreenshotFailed($"Screenshot could not be saved to {full}", "Screenshot not saved: the image could not be written");
        }
    }

    /// <summary>Said in the log and for a few seconds on screen, where the player pressed F2.</summary>
    private void ScreenshotFailed(string logLine, string notice)
    {
        _log.Error(logLine);
        _notice = notice;
        // A new failure replaces the older notice and restarts the time: one at 10 s stays until
        // 14 s.
        _noticeUntil = Raylib.GetTime() + NoticeSeconds;
    }

    private void DrawNotice()
    {
        // The text is not cleared when its time is up; the clock alone hides it.
        if (_notice is { } notice && Raylib.GetTime() < _noticeUntil)
        {
            Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), 34, new Raylib_cs.Color(0, 0, 0, 200));
            // DrawText uses the library's built-in font, so the notice doesn't depend on a system
            // font having been found.
            Raylib.DrawText(notice, 10, 8, 20, Raylib_cs.Color.White);
        }
    }
}
