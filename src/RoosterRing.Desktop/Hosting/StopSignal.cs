namespace RoosterRing.Desktop.Hosting;

/// <summary>A request to end the run after the current frame (Ctrl+C, SIGTERM, the game's own quit); it can come before the run starts.</summary>
public sealed class StopSignal
{
    private volatile bool _requested;

    public bool IsRequested => _requested;

    public void Request() => _requested = true;
}
