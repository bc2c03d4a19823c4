/*
 * Pins how AxisSmoother turns a held, released or reversed key into an axis value, stepped at 60
 * frames a second.
 */
using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Tests;

public class AxisSmootherTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Holding_a_key_ramps_to_full_in_about_a_sixth_of_a_second()
    {
        var axis = new AxisSmoother();
        Assert.Equal(0.1f, axis.Step(1f, Frame), 4);
        for (var i = 0; i < 8; i++)
        {
            axis.Step(1f, Frame);
        }

        Assert.Equal(0.9f, axis.Value, 4);
        // Ten steps of 0.1 reach full; the eleventh shows the value stops at 1.
        axis.Step(1f, Frame);
        axis.Step(1f, Frame);
        Assert.Equal(1f, axis.Value);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, -0.1f)]
    public void Releasing_or_reversing_snaps_through_zero(float next, float expected)
    {
        var axis = new AxisSmoother();
        for (var i = 0; i < 20; i++)
        {
            axis.Step(1f, Frame);
        }

        // From full, a reversal gives -0.1, not 0.9.
        Assert.Equal(expected, axis.Step(next, Frame), 4);
    }
}
