using RoosterRing.Engine.Input;

namespace RoosterRing.Game.Training;

/// <summary>The dummy's timed strike: which strike, and every how many seconds of game time it comes.</summary>
public sealed class StrikeTimer
{
    /// <summary>The intervals the corner steps through, in seconds.</summary>
    public static IReadOnlyList<float> Intervals { get; } = [1f, 1.5f, 2f, 3f];

    /// <summary>Rounding slack for game time summed tick by tick.</summary>
    private const double Slack = 1e-6;

    private int _strike;
    private int _interval;
    private double _next;

    public InputAction Strike => TrainingStrikes.All[_strike].Action;

    public float IntervalSeconds => Intervals[_interval];

    public void NextStrike() => _strike = (_strike + 1) % TrainingStrikes.All.Count;

    /// <summary>The next interval, counted from <paramref name="now"/>.</summary>
    public void NextInterval(double now)
    {
        _interval = (_interval + 1) % Intervals.Count;
        Restart(now);
    }

    /// <summary>The first strike comes one interval after <paramref name="now"/> (game seconds).</summary>
    public void Restart(double now) => _next = now + IntervalSeconds;

    /// <summary>The strike when it is due at <paramref name="now"/>, the next one an interval later; otherwise none.</summary>
    public InputAction Due(double now)
    {
        if (now < _next - Slack)
        {
            return InputAction.None;
        }

        _next += IntervalSeconds;
        return Strike;
    }
}
