namespace RoosterRing.Engine;

/// <summary>
/// The game clock: turns the real seconds of each drawn frame into whole ticks of <see cref="TickSeconds"/>.
/// A frame runs the ticks whose time has fully passed, at most <see cref="MaxTicksPerFrame"/>; time owed beyond
/// that is let go, so after a hitch the game runs slower for a moment instead of skipping ticks.
/// </summary>
public sealed class TickClock(int maxTicksPerFrame = 5)
{
    public const double TickSeconds = 1.0 / 60.0;

    // Rounding in the sums must not hold back a tick that a run of exact 1/60 s frames is owed.
    private const double Tolerance = 1e-9;

    private double _owed;
    private int _frameTicks;

    public int MaxTicksPerFrame { get; } = Math.Max(1, maxTicksPerFrame);

    /// <summary>Real seconds since the clock started: the sum of every frame's seconds.</summary>
    public double Now { get; private set; }

    /// <summary>Ticks run since the clock started.</summary>
    public long Ticks { get; private set; }

    /// <summary>How far real time is past the newest tick, as a share of a tick (0 to below 1): for drawing between ticks.</summary>
    public float Blend => (float)Math.Clamp(_owed / TickSeconds, 0.0, 1.0 - 1e-6);

    /// <summary>Takes a drawn frame's real seconds; returns how many ticks the frame runs.</summary>
    public int Advance(double frameSeconds)
    {
        var seconds = frameSeconds > 0.0 && double.IsFinite(frameSeconds) ? frameSeconds : 0.0;
        Now += seconds;
        _owed += seconds;
        var due = (int)Math.Min(int.MaxValue, Math.Floor((_owed + Tolerance) / TickSeconds));
        if (due > MaxTicksPerFrame)
        {
            due = MaxTicksPerFrame;
            _owed = due * TickSeconds;
        }

        _frameTicks = due;
        return due;
    }

    /// <summary>The real time at which the next tick to run ends: the input it takes is what came in before then.</summary>
    public double NextTickEnds => Now - _owed + TickSeconds;

    /// <summary>One of the frame's ticks has run.</summary>
    public void Ran()
    {
        if (_frameTicks <= 0)
        {
            throw new InvalidOperationException("The frame has no tick left to run.");
        }

        _frameTicks--;
        _owed = Math.Max(0.0, _owed - TickSeconds);
        Ticks++;
    }
}
