namespace RoosterRing.Engine;

/// <summary>The size of the surface the game is drawn on, in pixels.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 1280;

    public int height { get; set; } = 720;

    public bool fullScreen { get; set; }
}
