/*
 * Lets the automatic player fight real rounds frame by frame and checks that it wins in time,
 * handles the continue dialog and leaves a pause. Each test builds a scene without closing the
 * objective panel, leaving that to the player, and then advances through Run until a condition
 * holds or the time is used up. The continue dialog is reached quickly by cutting the static round
 * clock short after play has begun.
 */
using RoosterRing.Game.Autoplay;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fight;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

public sealed class FightDriverTests
{
    /// <summary>
    /// xUnit builds a new test object for each case, so this player is fresh per case but keeps its
    /// state across the scenes within one test.
    /// </summary>
    private readonly AutoPlayer _autoplay = new();

    /// <summary>
    /// Gives the player its turn before each frame, at 60 frames a second: 0.5 seconds is at most
    /// 30 frames. The condition is checked before each frame, so one that already holds runs
    /// nothing, and running out of time returns silently, leaving the caller to assert how things
    /// ended.
    /// </summary>
    private static void Run(FightScene fight, AutoPlayer autoplay, double seconds, Func<bool> until)
    {
        for (var frame = 0; frame < seconds * 60 && !until(); frame++)
        {
            autoplay.BeforeFrame(fight.World);
            fight.Game.Step();
        }
    }

    // Each round within its own clock (the first tuned one well under its minute), under either rules.
    [Theory]
    [InlineData(FightRules.Arena, 0, 30.0)]
    [InlineData(FightRules.Arena, 1, 70.0)]
    [InlineData(FightRules.Arena, 2, 80.0)]
    [InlineData(FightRules.Arena, 3, 60.0)]
    [InlineData(FightRules.Arena, 4, 90.0)]
    [InlineData(FightRules.Arena, 5, 110.0)]
    [InlineData(FightRules.Arena, 6, 120.0)]
    [InlineData(FightRules.Arena, 7, 130.0)]
    [InlineData(FightRules.Arena, 8, 140.0)]
    [InlineData(FightRules.Arena, 9, 150.0)]
    [InlineData(FightRules.Arena, 10, 170.0)]
    [InlineData(FightRules.Arena, 11, 180.0)]
    [InlineData(FightRules.Classic, 0, 60.0)]
    [InlineData(FightRules.Classic, 1, 70.0)]
    [InlineData(FightRules.Classic, 2, 80.0)]
    [InlineData(FightRules.Classic, 3, 80.0)]
    [InlineData(FightRules.Classic, 4, 90.0)]
    [InlineData(FightRules.Classic, 5, 110.0)]
    [InlineData(FightRules.Classic, 6, 120.0)]
    [InlineData(FightRules.Classic, 7, 130.0)]
    [InlineData(FightRules.Classic, 8, 140.0)]
    [InlineData(FightRules.Classic, 9, 150.0)]
    [InlineData(FightRules.Classic, 10, 170.0)]
    [InlineData(FightRules.Classic, 11, 180.0)]
    public void Wins_a_round_within_its_clock(FightRules rules, int level, double within)
    {
        var fight = new FightScene(level, rules: rules);

        Run(fight, _autoplay, within, () => fight.Game.Scene.name != "GamePlay");

        // Run also returns when the time is up, so the scene name is what shows that the round
        // really ended.
        Assert.Equal("GameOver", fight.Game.Scene.name);
        Assert.Equal("LevelComplete", fight.Game.Store.GetString("GameOver"));
        Assert.True(fight.Game.Store.GetInt("Time") > 0);
    }

    [Fact]
    public void Gives_up_at_the_continue_dialog_when_the_ad_does_not_pay_out()
    {
        var fight = new FightScene(0);
        Run(fight, _autoplay, 1.0, static () => false);
        // At 60 frames a second 0.05 seconds is about three frames, so the clock runs out almost
        // at once. It is set after a second of play because starting the round sets the clock
        // itself.
        GamePlay.targetTime = 0.05f;

        Run(fight, _autoplay, 2.0, () => fight.Game.Scene.name != "GamePlay");

        Assert.Equal("Crash", fight.Game.Store.GetString("GameOver"));
        Assert.Equal("GameOver", fight.Game.Scene.name);
    }

    [Fact]
    public void Watches_the_ad_at_the_continue_dialog_when_ads_pay_out_at_once()
    {
        var fight = new FightScene(0);
        // Makes a rewarded ad pay out on the next frame; without it the ad leaves the round to be
        // given up, as in the test above.
        fight.Game.Ads.CompleteRewardedOnNextFrame = true;
        Run(fight, _autoplay, 1.0, static () => false);
        GamePlay.targetTime = 0.05f;

        Run(fight, _autoplay, 0.5, static () => false);

        Assert.Equal("GamePlay", fight.Game.Scene.name);
        Assert.False(fight.Round.RestartHere.activeSelf);
        // The clock stood at 0.05, so only a refill can explain this; one to 60 would still show
        // at least 59.5 after the half second run here.
        Assert.True(GamePlay.targetTime > 59f);
    }

    [Fact]
    public void Asks_for_the_ad_at_every_continue_dialog_even_after_one_paid_nothing()
    {
        var first = new FightScene(0);
        Run(first, _autoplay, 1.0, static () => false);
        GamePlay.targetTime = 0.05f;
        Run(first, _autoplay, 2.0, () => first.Game.Scene.name != "GamePlay");
        Assert.Equal("Crash", first.Game.Store.GetString("GameOver"));

        // The same player goes on into a second round, so if it remembered the unpaid ad and
        // stopped asking, this round would end instead of continuing.
        var second = new FightScene(0);
        second.Game.Ads.CompleteRewardedOnNextFrame = true;
        Run(second, _autoplay, 1.0, static () => false);
        GamePlay.targetTime = 0.05f;
        Run(second, _autoplay, 0.5, static () => false);

        Assert.Equal("GamePlay", second.Game.Scene.name);
        Assert.True(GamePlay.targetTime > 59f);
    }

    [Fact]
    public void Resumes_a_paused_round()
    {
        var fight = new FightScene(0);
        Run(fight, _autoplay, 0.5, static () => false);
        // The pause comes from outside the player, which then has 0.2 seconds, 12 frames, to
        // notice and resume.
        fight.Game.Press("PauseButton");

        Run(fight, _autoplay, 0.2, static () => false);

        Assert.False(fight.Round.pauseMenu.activeSelf);
        Assert.Equal(1f, fight.World.Time.timeScale);
    }
}
