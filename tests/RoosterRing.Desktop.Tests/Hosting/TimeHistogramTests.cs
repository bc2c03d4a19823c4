/*
 * Checks that a histogram of durations answers percentile queries closely and still counts zero,
 * NaN and huge values. Each test fills a histogram of its own, so they share no state.
 */
using RoosterRing.Desktop.Hosting;

namespace RoosterRing.Desktop.Tests.Hosting;

public class TimeHistogramTests
{
    [Theory]
    [InlineData(0.50, 5_000.0)]
    [InlineData(0.95, 9_500.0)]
    [InlineData(0.99, 9_900.0)]
    [InlineData(1.00, 10_000.0)]
    [InlineData(0.00, 10.0)]
    public void A_percentile_is_within_one_percent_of_the_counted_durations_own(double share, double expected)
    {
        var histogram = new TimeHistogram();
        // 10 µs to 10 ms in steps of 10 µs, shuffled: the order of adding must not matter.
        foreach (var step in Enumerable.Range(1, 1000).OrderBy(i => (i * 7919) % 1000))
        {
            histogram.Add(step * 10.0);
        }

        // The tolerance is relative: 50 µs at the median of 5,000, but only 0.1 µs at share 0,
        // which must read the smallest duration, 10.
        Assert.Equal(expected, histogram.Percentile(share), expected * 0.01);
    }

    [Fact]
    public void Durations_under_a_microsecond_or_not_finite_are_kept_and_an_empty_histogram_reads_zero()
    {
        var histogram = new TimeHistogram();
        Assert.Equal(0.0, histogram.Percentile(0.5));

        histogram.Add(0.0);
        histogram.Add(double.NaN);
        histogram.Add(1e12);

        Assert.Equal(3, histogram.Count);
        // The middle of three entries is low only if NaN is counted at the bottom beside zero, not
        // at the top.
        Assert.InRange(histogram.Percentile(0.5), 0.0, 1.0);
        Assert.True(histogram.Percentile(1.0) > 1e8, "a minute-long hitch stays the longest");
    }
}
