namespace RoosterRing.Game.State;

/// <summary>
/// What window the player's monitors hold: a size no larger than the room a monitor leaves for a window (its
/// size less the desktop's panels and the window's title bar, which the window library does not report), and a
/// place from which the window is mostly on a monitor. The settings screen offers only sizes that fit, and a start
/// puts a saved window that no longer fits back where it can be seen.
/// </summary>
public static class WindowFit
{
    /// <summary>Height kept free for the title bar and a desktop panel.</summary>
    public const int PanelAllowance = 80;

    /// <summary>The largest window a monitor of this size shows whole.</summary>
    public static (int Width, int Height) Room(int monitorWidth, int monitorHeight) =>
        (Math.Max(GameSettings.MinWindowWidth, monitorWidth), Math.Max(GameSettings.MinWindowHeight, monitorHeight - PanelAllowance));

    public static bool Fits((int Width, int Height) size, (int Width, int Height) room) => size.Width <= room.Width && size.Height <= room.Height;

    /// <summary>The size made to fit the room or monitor (each side cut to it, never below the smallest window).</summary>
    public static (int Width, int Height) Clamp((int Width, int Height) size, (int Width, int Height) room) =>
        (Math.Clamp(size.Width, GameSettings.MinWindowWidth, room.Width), Math.Clamp(size.Height, GameSettings.MinWindowHeight, room.Height));

    /// <summary>
    /// Where the window goes: where it was when at least half of it lies on one monitor, otherwise centred in the
    /// room of the first monitor (a monitor unplugged, a resolution lowered).
    /// </summary>
    public static (int X, int Y) Place((int X, int Y) saved, (int Width, int Height) size, IReadOnlyList<Monitor> monitors)
    {
        if (monitors.Count == 0 || monitors.Any(m => m.VisibleShare(saved, size) >= 0.5))
        {
            return saved;
        }

        var first = monitors[0];
        var room = Room(first.Width, first.Height);
        return (first.X + Math.Max(0, (room.Width - size.Width) / 2), first.Y + Math.Max(0, (room.Height - size.Height) / 2));
    }

    /// <summary>A monitor's place and size on the desktop, in pixels.</summary>
    public sealed record Monitor(int X, int Y, int Width, int Height)
    {
        /// <summary>How much of a window at that place lies on this monitor, 0..1.</summary>
        public double VisibleShare((int X, int Y) at, (int Width, int Height) size)
        {
            var width = Math.Min(at.X + size.Width, X + Width) - Math.Max(at.X, X);
            var height = Math.Min(at.Y + size.Height, Y + Height) - Math.Max(at.Y, Y);
            return width <= 0 || height <= 0 ? 0 : (double)width * height / ((double)size.Width * size.Height);
        }
    }
}
