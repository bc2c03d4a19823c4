using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// How fast the display draws, smoothed over the last frames: whether it draws faster than the game ticks, when
/// drawing between the last two ticks makes motion smooth. At the tick rate or below, the newest tick is drawn as it is.
/// </summary>
internal sealed class DisplayPace
{
    // A display well above 60 Hz (75 Hz and up); the frame times of a 60 Hz one wander around the tick.
    private const double Faster = 0.9 * TickClock.TickSeconds;
    private const double Smoothing = 0.1;

    private double _average = TickClock.TickSeconds;

    public bool FasterThanTicks => _average < Faster;

    public void Add(double frameSeconds)
    {
        if (frameSeconds >= 0.0 && double.IsFinite(frameSeconds))
        {
            _average += Smoothing * (Math.Min(frameSeconds, 1.0) - _average);
        }
    }
}
