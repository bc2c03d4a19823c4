using System.Diagnostics;

namespace RoosterRing.Engine;

/// <summary>Where a world's frame times come from.</summary>
public interface IClock
{
    /// <summary>Seconds elapsed since the previous call.</summary>
    double NextFrameSeconds();
}

/// <summary>A clock that advances by a fixed frame time, for tests and headless runs.</summary>
public sealed class FixedStepClock(double frameSeconds = 1.0 / 60.0) : IClock
{
    public double FrameSeconds { get; set; } = frameSeconds;

    public double NextFrameSeconds() => FrameSeconds;
}

/// <summary>The machine's monotonic clock, for the window.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    public double NextFrameSeconds()
    {
        var now = _watch.Elapsed.TotalSeconds;
        var delta = now - _last;
        _last = now;
        return delta;
    }
}
