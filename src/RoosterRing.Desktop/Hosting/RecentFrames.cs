namespace RoosterRing.Desktop.Hosting;

/// <summary>The last frames measured, oldest first, for the on-screen graph; a fixed ring, so keeping them never allocates.</summary>
public sealed class RecentFrames
{
    public const int Capacity = 240;

    private readonly FrameSample[] _ring = new FrameSample[Capacity];
    private readonly double[] _sorted = new double[Capacity];
    private int _next;

    public int Count { get; private set; }

    /// <summary>The <paramref name="index"/>-th kept frame, 0 the oldest.</summary>
    public ref readonly FrameSample this[int index] => ref _ring[(_next - Count + index + Capacity) % Capacity];

    public void Add(in FrameSample sample)
    {
        _ring[_next] = sample;
        _next = (_next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
    }

    /// <summary>The frame time (µs) that the share <paramref name="q"/> of the kept frames do not exceed; 0 with none kept.</summary>
    public double FramePercentile(double q) => Percentile(q, static s => s.FrameMicroseconds);

    /// <summary>The same for the game's own work.</summary>
    public double WorkPercentile(double q) => Percentile(q, static s => s.WorkMicroseconds);

    private double Percentile(double q, Func<FrameSample, double> of)
    {
        if (Count == 0)
        {
            return 0.0;
        }

        for (var i = 0; i < Count; i++)
        {
            _sorted[i] = of(this[i]);
        }

        var kept = _sorted.AsSpan(0, Count);
        kept.Sort();
        return kept[Math.Clamp((int)Math.Ceiling(q * Count) - 1, 0, Count - 1)];
    }
}
