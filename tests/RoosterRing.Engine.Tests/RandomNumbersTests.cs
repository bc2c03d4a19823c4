/*
 * Checks the bounds and repeatability of the seeded random numbers. The seeds are fixed, so a run
 * gives the same draws each time and can't fail by chance.
 */
namespace RoosterRing.Engine.Tests;

public sealed class RandomNumbersTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(1, 2)]
    [InlineData(5, 5)]
    [InlineData(7, 4)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Integer_ranges_leave_out_the_upper_bound_and_reach_every_other_value(int min, int max)
    {
        var random = new RandomNumbers(7);

        // The ranges hold at most four values, so 2000 draws are ample to meet each one.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).Distinct().Order();

        // The range -2 to 2 gives -2, -1, 0 and 1; an empty or reversed one, such as 7 to 4, gives
        // just its lower argument, 7.
        var expected = max > min ? Enumerable.Range(0, max - min).Select(i => min + i) : [min];
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Real_ranges_stay_within_both_bounds()
    {
        var random = new RandomNumbers(3);

        var values = Enumerable.Range(0, 2000).Select(_ => random.Range(-1.5f, 2.5f)).ToArray();

        Assert.All(values, v => Assert.InRange(v, -1.5f, 2.5f));
        // Guards against draws bunched in the middle, which the bounds check alone would accept.
        Assert.True(values.Min() < -1.4f && values.Max() > 2.4f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_another_seed_others()
    {
        static int[] Draw(ulong seed)
        {
            var random = new RandomNumbers(seed);
            return [.. Enumerable.Range(0, 20).Select(_ => random.Range(0, 1000))];
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }
}
