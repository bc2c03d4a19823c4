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
