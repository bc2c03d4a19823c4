/*
 * Runs the rewarded-ad offers on the locked strikes of both fight scenes, through the buttons a
 * player would press. Each test starts a fight with RunningFight.Start, presses a badge, ends the
 * ad in one way and steps a frame so the scene can react. The stored key, the strike button's
 * state and the graphics still drawn must then agree.
 */
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>The ad badges on the locked strikes of both fight scenes play a rewarded ad and pay only when it is watched to the end.</summary>
public sealed class StrikeUnlockOfferTests
{
    /// <summary>
    /// The names do not line up by number: "attack2" is the padlock of Attack1, while the badge of
    /// Attack2 is "attack22". The egg throw has a row for the quick bout only.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Offers => new()
    {
        // scene, ad badge, strike button, padlock, unlock key
        { "GamePlay", "attack1", "Attack1", "attack2", PrefKeys.Attack1 },
        { "GamePlay", "attack22", "Attack2", "attack3", PrefKeys.Attack2 },
        { "Gameplay", "attack1", "Attack1", "attack2", PrefKeys.Attack1 },
        { "Gameplay", "attack22", "Attack2", "attack3", PrefKeys.Attack2 },
        { "Gameplay", "FireUnlock", "JumpButton", "FireLock", PrefKeys.Gun },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_watched_ad_unlocks_the_strike_in_the_running_fight(string scene, string badge, string strike, string padlock, string key)
    {
        var game = RunningFight.Start(scene);
        // The strike must start locked, or the unlocked state below would prove nothing.
        Assert.False(Interactable(game, strike));

        game.Press(badge);
        // Pressing the badge opens the ad; the key is checked only after the ad is completed and a
        // frame has passed.
        Assert.True(game.Ads.Manager.RewardedOpen);
        game.Ads.Manager.CompleteRewarded();
        game.Step();

        Assert.Equal(1, game.Store.GetInt(key));
        // The notice is passed as one more cover, so a successful unlock must leave no message on
        // screen.
        AssertUnlocked(game, strike, badge, padlock, "UnlockNotice");
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_ad_closed_early_or_not_filled_unlocks_nothing_and_says_so(string scene, string badge, string strike, string padlock, string key)
    {
        // Both ways of earning nothing get a fresh fight. With true the opened ad is closed before
        // its end; with false the test neither completes nor closes it, and the next frame alone
        // must bring the notice.
        foreach (var closedEarly in new[] { true, false })
        {
            var game = RunningFight.Start(scene);
            game.Press(badge);
            if (closedEarly)
            {
                game.Ads.Manager.CloseRewarded();
            }

            game.Step();

            Assert.Equal(0, game.Store.GetInt(key));
            AssertLocked(game, strike, badge, padlock);
            // Single also checks that exactly one text is drawn under the notice. Four seconds
            // later it must be gone.
            var notice = RunningFight.Drawn(game, "UnlockNotice").OfType<Text>().Single();
            Assert.Contains("No reward", notice.text);
            game.StepSeconds(4);
            Assert.Empty(RunningFight.Drawn(game, "UnlockNotice"));
        }
    }

    [Fact]
    public void An_unlocked_strike_stays_unlocked_for_the_next_bout_and_the_egg_throw_only_for_this_one()
    {
        var game = RunningFight.Start("Gameplay");
        // With this flag set, the step after each badge press completes the ad, so neither unlock
        // needs a call to CompleteRewarded.
        game.Ads.CompleteRewardedOnNextFrame = true;
        game.Press("attack1");
        game.Step();
        game.Press("FireUnlock");
        game.Step();
        Assert.True(Interactable(game, "JumpButton"));

        game.Press("PauseButton");
        game.Press("RematchButton");
        // Two frames let the reloaded scene start before it is inspected, as RunningFight.Start
        // does.
        game.Step(2);

        Assert.Equal("Gameplay", game.Scene.name);
        AssertUnlocked(game, "Attack1", "attack1");
        // The egg throw's key was set to 1 by its ad and must be back at 0 in the new bout, with
        // its badge drawn again.
        AssertLocked(game, "JumpButton", "FireUnlock");
        Assert.Equal(0, game.Store.GetInt(PrefKeys.Gun));
    }

    private static bool Interactable(GameFixture game, string button) => game.ObjectNamed(button).GetComponent<Button>()!.interactable;

    /// <summary>The strike's button takes presses and none of the pieces that covered it is drawn.</summary>
    private static void AssertUnlocked(GameFixture game, string strike, params string[] covers)
    {
        Assert.True(Interactable(game, strike));
        foreach (var cover in covers)
        {
            Assert.Empty(RunningFight.Drawn(game, cover));
        }
    }

    /// <summary>The strike's button refuses presses and every piece that covers it is drawn.</summary>
    private static void AssertLocked(GameFixture game, string strike, params string[] covers)
    {
        Assert.False(Interactable(game, strike));
        foreach (var cover in covers)
        {
            Assert.NotEmpty(RunningFight.Drawn(game, cover));
        }
    }
}
