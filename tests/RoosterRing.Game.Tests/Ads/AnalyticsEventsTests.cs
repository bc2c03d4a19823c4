/*
 * Checks the catalogue of analytics event names and how they are logged. ForRound turns a
 * zero-based ladder index into a one-based round name and gives null outside 0 to 11. Log accepts
 * that null and records nothing, so a caller can pass the result of ForRound straight on.
 */
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Ads;

public sealed class AnalyticsEventsTests
{
    [Theory]
    [InlineData(0, "Round 1")]
    [InlineData(1, "Round 2")]
    [InlineData(2, "Round 3")]
    [InlineData(3, "Round 4")]
    [InlineData(4, "Round 5")]
    [InlineData(5, "Round 6")]
    [InlineData(6, "Round 7")]
    [InlineData(7, "Round 8")]
    [InlineData(8, "Round 9")]
    [InlineData(9, "Round 10")]
    [InlineData(10, "Round 11")]
    [InlineData(11, "Round 12")]
    [InlineData(12, null)]
    [InlineData(-1, null)]
    [InlineData(int.MaxValue, null)]
    public void Round_events_follow_the_ladder_index_and_stop_after_the_final(int ladderIndex, string? expected) =>
        Assert.Equal(expected, AnalyticsEvents.ForRound(ladderIndex));

    [Fact]
    public void The_catalogue_holds_every_screen_event_and_the_twelve_rounds_once()
    {
        // Five screen events and twelve rounds make 17; an unchanged count after Distinct shows
        // that no name repeats.
        Assert.Equal(17, AnalyticsEvents.All.Count);
        Assert.Equal(AnalyticsEvents.All.Count, AnalyticsEvents.All.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(
            ["Start Scene", "Rooster Selection", "Jewelary Selection", "Ring Selection", "Pause Menu"],
            AnalyticsEvents.All.Take(5));
    }

    [Fact]
    public void Logging_sends_bare_names_and_a_round_without_an_event_sends_nothing()
    {
        var game = new GameFixture();

        AnalyticsEvents.Log(game.World, AnalyticsEvents.ForRound(0));
        AnalyticsEvents.Log(game.World, AnalyticsEvents.ForRound(12));
        AnalyticsEvents.Log(game.World, AnalyticsEvents.PauseMenu);
        AnalyticsEvents.Log(game.World, AnalyticsEvents.ForRound(0));

        // Index 12 leaves no gap or empty entry, and the second Round 1 is kept, since logging
        // does not filter repeats.
        Assert.Equal(["Round 1", "Pause Menu", "Round 1"], game.Analytics.Events);
    }
}
