namespace RoosterRing.Engine;

/// <summary>The size of the surface the game is drawn on, in pixels.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 1280;

    public int height { get; set; } = 720;

    public bool fullScreen { get; set; }

    /// <summary>The largest window the current monitor shows whole; 0 where there is no monitor (headless runs).</summary>
    public int monitorRoomWidth { get; set; }

    public int monitorRoomHeight { get; set; }
}
