/*
 * Tests how a TickClock turns frame times into whole ticks of a sixtieth of a second. Advance
 * takes a frame's seconds and returns the number of ticks to run, and the caller then calls Ran
 * once for each of them. Time short of a whole tick carries over to later frames.
 */
using System.Globalization;

namespace RoosterRing.Engine.Tests;

public sealed class TickClockTests
{
    // Frame seconds in milliseconds, repeated as a cycle, and the ticks each frame of the first cycles runs.
    [Theory]
    [InlineData("16.6666666666667", 6, "1,1,1,1,1,1")]
    [InlineData("33.3333333333333", 4, "2,2,2,2")]
    [InlineData("25", 4, "1,2,1,2")]
    [InlineData("6.94444444444444", 12, "0,0,1,0,1,0,0,1,0,1,0,1")]
    [InlineData("9,24", 6, "0,1,1,1,1,1")]
    [InlineData("1000,16.6666666666667", 4, "5,1,5,1")]
    [InlineData("-5,NaN,Infinity,16.6666666666667", 4, "0,0,0,1")]
    public void A_frame_runs_the_whole_ticks_its_time_owes_and_at_most_five(string milliseconds, int frames, string expected)
    {
        var cycle = milliseconds.Split(',').Select(static m => double.Parse(m, CultureInfo.InvariantCulture) / 1000.0).ToArray();
        var clock = new TickClock();
        var ran = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            // With 25 ms frames each one is worth 1.5 ticks: the first runs 1 and keeps a half,
            // the second has 2 whole ticks, and the pattern 1,2 repeats.
            var due = clock.Advance(cycle[i % cycle.Length]);
            ran.Add(due);
            for (var t = 0; t < due; t++)
            {
                clock.Ran();
            }
        }

        Assert.Equal(expected, string.Join(',', ran));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_minute_of_frames_at_any_rate_is_3600_ticks(int perSecond)
    {
        var clock = new TickClock();
        for (var i = 0; i < 60 * perSecond; i++)
        {
            // Advance is called once per frame, in the initialiser. At 240 frames a second each
            // frame adds a quarter tick, so 14400 frames must still total 3600 with no tick lost
            // to rounding.
            for (var due = clock.Advance(1.0 / perSecond); due > 0; due--)
            {
                clock.Ran();
            }
        }

        Assert.Equal(3600, clock.Ticks);
    }

    [Fact]
    public void Each_tick_of_a_frame_ends_one_tick_after_the_one_before_and_the_last_within_the_frame()
    {
        var clock = new TickClock();
        // 0.04 s is 2.4 ticks: two are due and Blend is left at about 0.4.
        var due = clock.Advance(0.04);
        var ends = new List<double>();
        for (var i = 0; i < due; i++)
        {
            // Read before Ran, which moves the end on to the following tick.
            ends.Add(clock.NextTickEnds);
            clock.Ran();
        }

        Assert.Equal(2, due);
        Assert.Equal(1.0 / 60.0, ends[0], 9);
        Assert.Equal(2.0 / 60.0, ends[1], 9);
        Assert.Equal((0.04 - (2.0 / 60.0)) * 60.0, clock.Blend, 4);
    }

    [Fact]
    public void A_hitch_slows_the_game_down_instead_of_skipping_ticks()
    {
        var clock = new TickClock();
        Assert.Equal(5, clock.Advance(2.0));
        for (var i = 0; i < 5; i++)
        {
            clock.Ran();
        }

        // The two seconds owed are let go: the next frame owes one frame's time again.
        Assert.Equal(1, clock.Advance(1.0 / 60.0));
        // Only one tick is owed here, so the second Ran has nothing to run and must throw.
        Assert.Throws<InvalidOperationException>(() =>
        {
            clock.Ran();
            clock.Ran();
        });
    }
}
