/*
 * Follows a knock-out in the quick bout from the emptied bar to its outcome. Each test sets the
 * player's bar to zero and steps past a delay of about three seconds, after which the bout is
 * either lost or frozen under a revive offer. From the offer the tests pay, watch an ad or
 * decline, then check the bars, the coins and the stored result.
 */
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

public sealed class ReviveOfferTests
{
    /// <summary>
    /// 100 coins are exactly the price and still enough; 99 is the first amount that falls short.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    [InlineData(0, false)]
    public void A_knock_out_offers_a_revive_when_the_player_can_pay_and_is_lost_otherwise(int coins, bool offered)
    {
        var bout = new BoutFixture(coins);
        bout.PlayerBar.fillAmount = 0f;
        // 2.9 seconds is just short of the delay: the rooster is down and untagged, but the scene
        // has not changed. The 0.2 seconds below carry the bout past it.
        bout.Game.StepSeconds(2.9);
        Assert.Equal("Untagged", bout.Player.tag);
        Assert.True(bout.PlayerAnimator.GetBool("Death"));
        Assert.Equal("Gameplay", bout.Game.Scene.name);

        bout.Game.StepSeconds(0.2);
        if (offered)
        {
            Assert.True(bout.Game.ObjectNamed("specialoffer").activeSelf);
            Assert.False(bout.Game.ObjectNamed("gameplaybuttons").activeSelf);
            Assert.Equal(0f, bout.World.Time.timeScale);
            // No timed call may be pending while the offer is up, neither at once nor after 30
            // more frames with the bar still empty.
            Assert.False(bout.Revive.IsInvoking());
            bout.Game.Step(30);
            Assert.False(bout.Revive.IsInvoking());
        }
        else
        {
            // The loss needs one more frame before the GameOver scene is the current one.
            bout.Game.Step();
            Assert.Equal("GameOver", bout.Game.Scene.name);
            Assert.Equal(PrefValues.Crash, bout.Game.Store.GetString(PrefKeys.GameOver));
            Assert.Equal(0, bout.Game.Store.GetInt(PrefKeys.Earning));
            Assert.Equal(2, bout.Game.Store.GetInt(PrefKeys.TimesUp));
        }
    }

    /// <summary>
    /// An opponent at 0.05 is lifted to 0.08, while one at 0.1 keeps what it has.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.08f)]
    [InlineData(0.1f, 0.1f)]
    public void A_paid_revive_costs_100_gives_half_a_bar_and_rescues_a_nearly_beaten_opponent(float opponent, float after)
    {
        var bout = new BoutFixture(coins: 100);
        bout.EnemyBar.fillAmount = opponent;
        bout.PlayerBar.fillAmount = 0f;
        bout.Game.StepSeconds(3.1);
        bout.Game.Press("spendmoneybutton");
        Assert.Equal(0, bout.Game.Store.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(0.5f, bout.PlayerBar.fillAmount, 4);
        Assert.Equal(after, bout.EnemyBar.fillAmount, 4);
        // The knock-out took this tag away, so the revive has to give it back.
        Assert.Equal("Player", bout.Player.tag);
        Assert.Equal(1f, bout.World.Time.timeScale);
        Assert.True(bout.Game.ObjectNamed("gameplaybuttons").activeSelf);
    }

    [Fact]
    public void A_watched_ad_revives_for_free_and_an_unwatched_one_leaves_the_offer_up()
    {
        var bout = new BoutFixture(coins: 150);
        bout.PlayerBar.fillAmount = 0f;
        bout.Game.StepSeconds(3.1);
        bout.Game.Press("watchaddbutton");
        Assert.True(bout.Game.ObjectNamed("specialoffer").activeSelf);
        // The press only shows the ad: the offer stays up until the ad is completed.
        Assert.Contains("showrewarded", bout.Game.Log.Lines.Select(l => l.Text));

        bout.Game.Ads.Manager.CompleteRewarded();
        bout.Game.Step();
        Assert.False(bout.Game.ObjectNamed("specialoffer").activeSelf);
        // The player could have paid from these 150 coins, so an unchanged total proves that the
        // ad revive took none.
        Assert.Equal(150, bout.Game.Store.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(0.5f, bout.PlayerBar.fillAmount, 4);
        Assert.False(bout.PlayerAnimator.GetBool("Death"));
    }

    [Fact]
    public void Declining_the_offer_loses_and_clears_only_markers_that_hold_their_own_name()
    {
        var bout = new BoutFixture(coins: 100);
        var store = bout.Game.Store;
        // Three kinds of marker: a string equal to its own key, which is cleared, and a number and
        // a different string, which must both survive.
        store.SetString(PrefKeys.UKRooster, PrefKeys.UKRooster);
        store.SetInt(PrefKeys.ChinaRooster, 1);
        store.SetString(PrefKeys.IranRooster, "something else");
        bout.PlayerBar.fillAmount = 0f;
        bout.Game.StepSeconds(3.1);
        bout.Game.Press("NoThanksButton");
        Assert.Equal("GameOver", bout.Game.Scene.name);
        Assert.Equal(PrefValues.ClearedMarker, store.GetString(PrefKeys.UKRooster));
        Assert.Equal(1, store.GetInt(PrefKeys.ChinaRooster));
        Assert.Equal("something else", store.GetString(PrefKeys.IranRooster));
    }
}
