using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// The quality level a first start picks from its probe: the first row that fits. A software rasteriser pays for
/// every pixel on the processor, so it starts without multisampling and at a lower resolution, lower still when its
/// probe frames are slow; a graphics card starts high, just short of the most costly level.
/// </summary>
internal static class QualityChoice
{
    private static readonly (bool Software, double UpToMilliseconds, int Level)[] Rows =
    [
        (true, 15.0, 2),
        (true, 40.0, 1),
        (true, double.PositiveInfinity, 0),
        (false, 2.0, 4),
        (false, 8.0, 3),
        (false, double.PositiveInfinity, 2),
    ];

    public static int For(QualityProbeResult probe)
    {
        foreach (var (software, upTo, level) in Rows)
        {
            if (software == probe.Software && probe.FrameMilliseconds <= upTo)
            {
                return level;
            }
        }

        return QualitySettings.DefaultLevel;
    }
}
