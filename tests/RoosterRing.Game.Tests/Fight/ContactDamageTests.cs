/*
 * Pins the damage per contact for each ladder index. The amounts do not fall steadily: they drop
 * from 0.01 to 0.001 by index 4, jump to 0.008 at 5, then fall to 0.0009, which holds from index 9
 * up. Negative indexes give no damage.
 */
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Tests.Fight;

public sealed class ContactDamageTests
{
    [Theory]
    [InlineData(0, 0.01f)]
    [InlineData(1, 0.009f)]
    [InlineData(2, 0.005f)]
    [InlineData(3, 0.002f)]
    [InlineData(4, 0.001f)]
    [InlineData(5, 0.008f)]
    [InlineData(6, 0.006f)]
    [InlineData(7, 0.004f)]
    [InlineData(8, 0.002f)]
    [InlineData(9, 0.0009f)]
    [InlineData(10, 0.0009f)] // the semi-final hurts like the tenth round, so that it can be won
    [InlineData(11, 0.0009f)]
    [InlineData(12, 0.0009f)]
    [InlineData(int.MaxValue, 0.0009f)]
    [InlineData(-1, 0f)]
    [InlineData(int.MinValue, 0f)]
    public void Takes_the_round_amount_per_contact(int ladderIndex, float expected) =>
        Assert.Equal(expected, ContactDamage.For(ladderIndex));
}
