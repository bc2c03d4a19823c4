/*
 * Pins down how GamePlay turns seconds into a clock, a two-digit number and words, and checks that
 * RoundClockLabel writes the same clock text to a label.
 */
using RoosterRing.Engine.UI;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Tests.Fight;

public sealed class ClockTextTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 9.99 shows 00:09 and 599.9 shows 09:59. A value just below
    /// zero, as a last frame can leave, shows 00:00.
    /// </summary>
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(180f, "03:00")]
    [InlineData(9.99f, "00:09")]
    [InlineData(45f, "00:45")]
    [InlineData(60f, "01:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-0.016f, "00:00")]
    [InlineData(599.9f, "09:59")]
    [InlineData(600f, "10:00")]
    public void Shows_minutes_and_seconds_with_two_digits_each(float seconds, string expected) =>
        Assert.Equal(expected, GamePlay.ToHourseMinutesSeconds(seconds));

    [Fact]
    public void The_round_clock_label_shows_the_clock_text_of_each_frame_and_takes_back_text_written_over_it()
    {
        var label = new Text();
        var clock = new RoundClockLabel();
        // Quarter steps are exact in a float, so the run crosses the minute at 60 and ends at
        // -0.25 without drift.
        for (var seconds = 62.5f; seconds > -0.5f; seconds -= 0.25f)
        {
            clock.Show(label, seconds);
            Assert.Equal(GamePlay.ToHourseMinutesSeconds(seconds), label.text);
        }

        // The last text shown was already 00:00, so a label that skipped writing whenever its own
        // clock text was unchanged would leave "paused" standing.
        label.text = "paused";
        clock.Show(label, -0.5f);
        Assert.Equal("00:00", label.text);
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(59, "59")]
    [InlineData(123, "123")]
    public void Dual_digit_puts_a_zero_before_single_digits(int value, string expected) =>
        Assert.Equal(expected, GamePlay.ToDualDigit(value));

    /// <summary>
    /// 75 splits into 1 minute and 15 seconds, while 120 leaves no remainder and drops the seconds
    /// part; 5.5 keeps a zero minute.
    /// </summary>
    [Theory]
    [InlineData(120f, "02Minutes")]
    [InlineData(75f, "01Min, 15Sec")]
    [InlineData(5.5f, "00Min, 05Sec")]
    public void Words_name_whole_minutes_alone_and_otherwise_both_parts(float seconds, string expected) =>
        Assert.Equal(expected, GamePlay.ToMinutesSeconds(seconds));
}
