using Raylib_cs;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// Puts the kept window settings on the window: the place and size at start, then full screen, size and VSync
/// whenever the settings screen changes them; at the end, where the player left the window is kept.
/// </summary>
internal sealed class WindowSettings
{
    private GameSettings? _settings;
    private bool _changed;
    private (int Width, int Height) _askedSize;

    public static bool FullScreenShown => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>The settings of the run, once the world holds them.</summary>
    public GameSettings? Settings => _settings;

    public void Attach(GameSettings settings)
    {
        if (_settings is not null)
        {
            return;
        }

        _settings = settings;
        settings.WindowChanged += () => _changed = true;
        FitToMonitors(settings);
        if (settings.WindowPosition is { } place)
        {
            Raylib.SetWindowPosition(place.X, place.Y);
        }

        // Full screen asked for on the command line stays, whatever the file says.
        if (settings.FullScreen && !FullScreenShown)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        ApplySize(settings);
        ApplyVSync(settings.VSync);
    }

    /// <summary>The room the current monitor leaves for a window, for the sizes the settings screen offers.</summary>
    public static (int Width, int Height) MonitorRoom()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return WindowFit.Room(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    /// <summary>The player dragged the window's edge: the settings show the size it has now, kept when the game closes.</summary>
    public void Resized(int width, int height)
    {
        if (_settings is { FullScreen: false } settings)
        {
            _askedSize = (width, height);
            settings.NoteWindowSize(width, height);
        }
    }

    /// <summary>The full-screen key: the setting flips, so the next run starts the same way.</summary>
    public void ToggleFullScreen()
    {
        if (_settings is null)
        {
            Raylib.ToggleBorderlessWindowed();
            return;
        }

        var wanted = !FullScreenShown;
        if (_settings.FullScreen == wanted)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        else
        {
            _settings.FullScreen = wanted;
        }
    }

    public void Apply()
    {
        if (!_changed || _settings is not { } settings)
        {
            return;
        }

        _changed = false;
        if (settings.FullScreen != FullScreenShown)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        ApplySize(settings);
        ApplyVSync(settings.VSync);
    }

    /// <summary>
    /// A saved window larger than the monitor, or placed mostly off every monitor, is brought back to what can be
    /// seen; the values applied are the ones kept. The sizes offered are those that fit the monitor's room.
    /// </summary>
    private static void FitToMonitors(GameSettings settings)
    {
        // Cut to the monitor itself: a window as large as the screen (under a display with no panels) stays as it is.
        var saved = (settings.WindowWidth, settings.WindowHeight);
        var monitor = Raylib.GetCurrentMonitor();
        var size = WindowFit.Clamp(saved, (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if (size != saved)
        {
            settings.SetWindowSize(size.Width, size.Height);
        }

        if (settings.WindowPosition is { } place)
        {
            var monitors = Enumerable.Range(0, Raylib.GetMonitorCount())
                .Select(static m => (Position: Raylib.GetMonitorPosition(m), Width: Raylib.GetMonitorWidth(m), Height: Raylib.GetMonitorHeight(m)))
                .Select(static m => new WindowFit.Monitor((int)m.Position.X, (int)m.Position.Y, m.Width, m.Height))
                .ToList();
            var placed = WindowFit.Place(place, size, monitors);
            if (placed != place)
            {
                settings.KeepWindowPlace(placed.X, placed.Y, size.Width, size.Height);
            }
        }
    }

    private void ApplySize(GameSettings settings)
    {
        var size = (settings.WindowWidth, settings.WindowHeight);
        if (!settings.FullScreen && size != _askedSize)
        {
            _askedSize = size;
            Raylib.SetWindowSize(size.WindowWidth, size.WindowHeight);
        }
    }

    private static void ApplyVSync(bool on)
    {
        if (on)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Keeps where the window is and its size, unless it fills the screen.</summary>
    public void KeepPlace()
    {
        if (_settings is null || FullScreenShown)
        {
            return;
        }

        var place = Raylib.GetWindowPosition();
        _settings.KeepWindowPlace((int)place.X, (int)place.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
