/*
 * Tests the cosmetics screen: which item the rewarded advert offers to unlock, and how the preview
 * rooster walks. Open writes owned items to the store and starts the screen; Offered, OfferLabel
 * and RewardedAds read back the button, its words and the adverts shown. The advert tests choose
 * items, close the unlock dialog where one opens and check the offer, while the walk test compares
 * positions over time.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Shop;

public class CosmeticScreenTests
{
    /// <summary>
    /// An item is owned when its store key holds 1. The keys must be written before Start so that
    /// the screen opens with them.
    /// </summary>
    private static GameFixture Open(params string[] owned)
    {
        var game = new GameFixture();
        foreach (var key in owned)
        {
            game.Store.SetInt(key, 1);
        }

        game.Start("PlayerJewelry");
        game.Step(2);
        return game;
    }

    private static bool Offered(GameFixture game)
    {
        game.World.Ui.Layout();
        return game.World.Ui.FindButton("WatchAd") is not null;
    }

    private static string OfferLabel(GameFixture game) => game.ObjectNamed("WatchAd").transform.Find("Label")!.gameObject.GetComponent<Text>()!.text;

    private static int RewardedAds(GameFixture game) => game.Ads.Manager.Shown.Count(t => t == AdType.Rewarded);

    [Fact]
    public void Without_a_chosen_item_the_screen_offers_no_ad()
    {
        var game = Open();

        Assert.False(Offered(game));
        // Called on the script itself, because the button is not there to press; the script must
        // refuse on its own.
        game.ObjectNamed("JewellerySelection").GetComponent<jewellarySelection>()!.WatchAd();
        game.Step();

        Assert.Equal(0, RewardedAds(game));
    }

    [Fact]
    public void The_ad_offer_names_the_chosen_locked_item_and_unlocks_that_one()
    {
        var game = Open();

        game.Press("wings");
        Assert.Contains("Great Wings", game.ObjectNamed("UnlockDialog").transform.FindDeep("Body")!.gameObject.GetComponent<Text>()!.text);
        // The dialog opened by choosing a locked item has to be closed before the offer on the
        // screen behind it can be checked and pressed.
        game.Press("CloseDialog");
        Assert.True(Offered(game));
        Assert.Equal("Unlock Great Wings by Ad", OfferLabel(game));

        game.Press("WatchAd");
        // The unlock is checked after the advert has been completed, not merely shown. The store
        // key is wings, while the preview object is named wing.
        game.Ads.Manager.CompleteRewarded();
        game.Step();

        Assert.Equal(1, RewardedAds(game));
        Assert.Equal(1, game.Store.GetInt("wings"));
        Assert.True(game.ObjectNamed("wing").activeSelf);
        Assert.False(Offered(game));
    }

    [Fact]
    public void Choosing_an_owned_item_after_a_locked_one_withdraws_the_offer()
    {
        var game = Open("headPart");
        game.Press("Jewellery2");
        game.Press("CloseDialog");
        Assert.Equal("Unlock Silver Chain by Ad", OfferLabel(game));

        // The item's button is headParts but its store key is headPart, which Open set to 1, so
        // this choice needs no unlocking.
        game.Press("headParts");
        game.ObjectNamed("JewellerySelection").GetComponent<jewellarySelection>()!.WatchAd();
        game.Step();

        Assert.False(Offered(game));
        Assert.Equal(0, RewardedAds(game));
        Assert.Equal(0, game.Store.GetInt("Jewellery2"));
    }

    [Fact]
    public void The_walk_button_walks_the_preview_back_and_stop_ends_it_on_the_pedestal()
    {
        var game = Open();
        var rooster = game.ObjectNamed("JewelryPreview");
        var start = rooster.transform.position;

        game.Press("WalkButton");
        game.StepSeconds(1);
        Assert.True(rooster.GetComponent<Animation>()!.IsPlaying("walk"));
        var walked = rooster.transform.position;
        // The dot product measures movement along the facing direction: facing (0, 0, 1) and
        // moving by (0, 0, -0.5) gives -0.5, which is backwards.
        Assert.True(Vector3.Dot(walked - start, rooster.transform.forward) < -0.1f, "the push goes backwards");
        game.StepSeconds(6);
        // Distance is taken over X and Z alone, so a change in height does not count against the
        // 1.4 limit.
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(rooster.transform.position.X, rooster.transform.position.Z)) < 1.4f, "it stays on the pedestal");

        game.Press("StopButton");
        game.StepSeconds(1);
        // Taken a second after Stop, to leave time to settle; over the next second the rooster may
        // move less than 0.01.
        var stopped = rooster.transform.position;
        game.StepSeconds(1);

        Assert.True(rooster.GetComponent<Animation>()!.IsPlaying("fightIdle"));
        Assert.True(Vector3.Distance(stopped, rooster.transform.position) < 0.01f);
    }
}
