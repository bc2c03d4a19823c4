namespace RoosterRing.Engine.Tests;

public class LogServiceTests
{
    // Past the store's growth steps and its first drops, the newest lines stay, in order, the oldest quarter going at the limit.
    [Theory]
    [InlineData(100, 1_000)]
    [InlineData(5_000, 12_000)]
    [InlineData(20_000, 45_000)]
    [InlineData(100_000, 150_000)]
    public void The_log_keeps_the_newest_lines_up_to_its_capacity(int capacity, int written)
    {
        var log = new LogService { Capacity = capacity };
        var first = 0;
        var kept = 0;
        for (var i = 0; i < written; i++)
        {
            if (kept >= capacity)
            {
                first += capacity / 4;
                kept -= capacity / 4;
            }

            log.Log(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            kept++;
        }

        Assert.Equal(kept, log.Lines.Count);
        Assert.Equal(first.ToString(System.Globalization.CultureInfo.InvariantCulture), log.Lines[0].Text);
        Assert.Equal((written - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), log.Lines[^1].Text);
    }

    [Fact]
    public void A_store_reserved_at_the_start_takes_a_long_run_of_lines_without_growing()
    {
        var log = new LogService { Capacity = 2000 };
        log.ReserveFull();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5000; i++)
        {
            log.Log("a line every frame");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(log.Lines.Count, 1500, 2000);
    }
}
