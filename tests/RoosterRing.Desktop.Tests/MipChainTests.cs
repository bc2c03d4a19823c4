/*
 * Checks MipChain.Build, which returns all levels of an RGBA image in one byte array, largest
 * first, and gives the number of levels through an out parameter.
 */
using RoosterRing.Desktop.Rendering;

namespace RoosterRing.Desktop.Tests;

public sealed class MipChainTests
{
    /// <summary>
    /// Each side halves, rounding down but never below 1. So 5x3 goes to 2x1 and 1x1, three levels,
    /// and 8x1 needs four.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(64, 64, 7)]
    [InlineData(5, 3, 3)]
    [InlineData(8, 1, 4)]
    public void A_chain_goes_down_to_one_pixel(int width, int height, int expectedLevels)
    {
        var pixels = new byte[width * height * 4];
        var chain = new MipChain().Build(pixels, width, height, out var levels);

        Assert.Equal(expectedLevels, levels);
        var total = 0;
        for (int w = width, h = height, l = 0; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }

        // The array may be longer than the levels need, so callers must go by the level count and
        // not by its length.
        Assert.True(chain.Length >= total);
    }

    [Fact]
    public void Each_level_averages_the_two_by_two_pixels_above_it()
    {
        // A 2x2 image of one black, one white and two grey pixels, in every channel.
        byte[] pixels = [0, 0, 0, 0, 255, 255, 255, 255, 100, 100, 100, 100, 101, 101, 101, 101];
        var chain = new MipChain().Build(pixels, 2, 2, out var levels);

        Assert.Equal(2, levels);
        Assert.Equal(pixels, chain[..16]);
        // (0 + 255 + 100 + 101) / 4 = 114. The second level starts at byte 16, right after the
        // four source pixels.
        Assert.Equal([114, 114, 114, 114], chain[16..20]);
    }
}
