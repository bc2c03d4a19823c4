namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// One drawn frame as the loop measured it: the whole frame (ticks, building, drawing and waiting for the display),
/// the game's own parts of it in microseconds, the ticks it ran and the bytes its thread allocated.
/// </summary>
public readonly record struct FrameSample(double FrameMicroseconds, double UpdateMicroseconds, double RenderListMicroseconds, double UiMicroseconds, int Ticks, long Bytes)
{
    /// <summary>The game's own work: its ticks, the render list and the UI.</summary>
    public double WorkMicroseconds => UpdateMicroseconds + RenderListMicroseconds + UiMicroseconds;
}
