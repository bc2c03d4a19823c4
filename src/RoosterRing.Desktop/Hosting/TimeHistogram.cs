namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// Durations counted in fixed buckets that grow by 2% each, from 1 µs to beyond a minute: adding never allocates,
/// and a percentile read back is within 1% of the true one.
/// </summary>
public sealed class TimeHistogram
{
    private const double Ratio = 1.02;
    private const int Buckets = 1000;
    private static readonly double InverseLogRatio = 1.0 / Math.Log(Ratio);

    // Bucket 0 holds everything under 1 µs; bucket i ≥ 1 holds [Ratio^(i-1), Ratio^i) µs, the last one all beyond.
    private readonly long[] _counts = new long[Buckets];

    public long Count { get; private set; }

    public void Add(double microseconds)
    {
        var bucket = microseconds < 1.0 || !double.IsFinite(microseconds) ? 0 : Math.Min(Buckets - 1, 1 + (int)(Math.Log(microseconds) * InverseLogRatio));
        _counts[bucket]++;
        Count++;
    }

    /// <summary>The duration in microseconds that a share <paramref name="q"/> (0 to 1) of the counted ones do not exceed; 0 when none was counted.</summary>
    public double Percentile(double q)
    {
        if (Count == 0)
        {
            return 0.0;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(q, 0.0, 1.0) * Count));
        long seen = 0;
        for (var i = 0; i < Buckets; i++)
        {
            seen += _counts[i];
            if (seen >= rank)
            {
                return Middle(i);
            }
        }

        return Middle(Buckets - 1);
    }

    // The geometric middle of the bucket's range; under 1 µs, half of one.
    private static double Middle(int bucket) => bucket == 0 ? 0.5 : Math.Pow(Ratio, bucket - 0.5);
}
