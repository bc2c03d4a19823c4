/*
 * Checks what a rewarded ad pays out, both while the fight is still on and after it has been left.
 * A test presses an offer's button, then calls Complete to finish the ad by hand, which leaves
 * room to end the fight in between. The results are read from the store, the fight's own objects
 * and the log.
 */
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Tests.Fight;

public sealed class RewardedOfferTests
{
    /// <summary>
    /// The test framework builds a new instance for each test, so each one starts its own fight
    /// with 100 coins stored.
    /// </summary>
    private readonly FightScene _fight = new(0, game => game.Store.SetInt("TotalEarning", 100));

    public RewardedOfferTests() => _fight.Ok();

    private void Complete()
    {
        _fight.Game.Ads.Manager.CompleteRewarded();
        // Steps one frame so the reward has been handled before the caller asserts.
        _fight.Game.Step();
    }

    [Fact]
    public void The_egg_offer_unlocks_the_egg_button_once()
    {
        _fight.Game.Press("AdsBullet");
        Complete();

        Assert.True(_fight.Game.ObjectNamed("BulletAttack").GetComponent<Button>()!.interactable);
        var badge = _fight.Game.ObjectNamed("AdsBullet");
        Assert.False(badge.GetComponent<Button>()!.enabled);
        Assert.False(badge.GetComponent<Image>()!.enabled);
        Assert.Equal(1, _fight.Game.Store.GetInt("bullet"));

        // Switched off by hand, so a second completion that unlocked the button again would show.
        _fight.Game.ObjectNamed("BulletAttack").GetComponent<Button>()!.interactable = false;
        Complete();
        Assert.False(_fight.Game.ObjectNamed("BulletAttack").GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void The_coin_offer_pays_500_and_the_fight_coins_show_what_the_store_holds()
    {
        _fight.Game.Press("FreeCoinsButton");
        Complete();

        Assert.Equal(600, _fight.Game.Store.GetInt("TotalEarning"));
        Assert.Equal(" $ 600", _fight.Round.TotalEarnig.text);
    }

    [Fact]
    public void A_coin_offer_completed_at_the_limit_saturates()
    {
        // Only 100 below the limit, so adding 500 would overflow; the total must stop at
        // int.MaxValue instead of wrapping to a negative number.
        _fight.Game.Store.SetInt("TotalEarning", int.MaxValue - 100);
        _fight.Game.Press("FreeCoinsButton");
        Complete();

        Assert.Equal(int.MaxValue, _fight.Game.Store.GetInt("TotalEarning"));
        Assert.Equal(" $ " + int.MaxValue, _fight.Round.TotalEarnig.text);
    }

    [Theory]
    [InlineData("FreeCoinsButton", "TotalEarning", 600)]
    [InlineData("AdsBullet", "bullet", 1)]
    public void A_completion_after_the_fight_ended_touches_nothing_of_it_but_still_stores(string offer, string key, int stored)
    {
        _fight.Game.Press(offer);
        _fight.Game.Press("PauseButton");
        _fight.Game.Press("MenuButton");
        _fight.Game.Step();
        Assert.Equal("StartScreen", _fight.Game.Scene.name);
        // Counted after the start screen has loaded, so only errors raised by the late completion
        // can change it.
        var errors = _fight.Game.Log.ErrorCount;

        Complete();

        Assert.Equal(stored, _fight.Game.Store.GetInt(key));
        Assert.Equal(errors, _fight.Game.Log.ErrorCount);
        Assert.True(_fight.Game.Log.Contains("Rewarded Ads"));
    }

    [Fact]
    public void A_continue_completed_after_the_fight_ended_does_nothing()
    {
        GameFightTimeUp();
        _fight.Game.Press("WatchAdButton");
        _fight.Game.Press("GiveUpButton");
        _fight.Game.Step();
        var errors = _fight.Game.Log.ErrorCount;
        // A continue that took effect would show up as a new event or overwrite the stored
        // "Crash".
        var events = _fight.Game.Analytics.Events.Count;

        Complete();

        Assert.Equal(errors, _fight.Game.Log.ErrorCount);
        Assert.Equal(events, _fight.Game.Analytics.Events.Count);
        Assert.Equal("Crash", _fight.Game.Store.GetString("GameOver"));
    }

    private void GameFightTimeUp()
    {
        Game.Designed.Fight.GamePlay.targetTime = 0.05f;
        _fight.Game.Step(5);
    }
}
