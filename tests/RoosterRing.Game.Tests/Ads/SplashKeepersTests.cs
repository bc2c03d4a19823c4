/*
 * Tests the two objects that SplashKeepers creates, for ads and for analytics, and how they shape
 * start-up. The normal start waits for ad initialisation before it opens the first screen, up to a
 * time limit. Built directly into a scene, the objects must survive that scene being replaced.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Ads;

public sealed class SplashKeepersTests
{
    /// <summary>A screen that asks for its banner in its start-up step, as the menus do.</summary>
    private sealed class BannerScreen : Script
    {
        /// <summary>
        /// Uses the instance without a null check, so the wrapper must exist before the first
        /// screen starts.
        /// </summary>
        protected override void Start() => CASAds.instance!.ShowBanner(AdPosition.TopCenter);
    }

    [Fact]
    public void Starting_after_the_splash_finishes_the_ad_start_up_before_the_first_screen_so_its_banner_stays()
    {
        var game = new GameFixture();
        game.World.Scenes.Register(new TestScene("Menu", static s => s.Create("Screen").AddComponent<BannerScreen>()));

        game.Start("Menu");
        // Long enough for a late initialisation to hide the banner again if the first screen had
        // opened too early.
        game.StepSeconds(2);

        var persistent = game.World.Scenes.PersistentScene.RootObjects.Select(static o => o.name);
        // Both the names and their order are compared, so another persistent root object would
        // fail here.
        Assert.Equal([SplashKeepers.AdsObjectName, SplashKeepers.AnalyticsObjectName, "LinkNotice"], persistent);
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
        Assert.True(game.Ads.Manager.View(BannerFormat.Standard).IsShown);
    }

    [Fact]
    public void A_service_that_never_finishes_initialising_holds_the_first_screen_back_only_so_long()
    {
        var game = new GameFixture();
        // The test never finishes initialisation by hand, so only the time limit can let the first
        // screen open.
        game.Ads.InitializeOnNextFrame = false;
        game.World.Scenes.Register(new TestScene("Menu"));

        game.Start("Menu");

        // The tolerance of 0.05 s is three frames of a sixtieth of a second.
        Assert.Equal(SplashKeepers.MaxSplashSeconds, game.World.Time.unscaledTime, 0.05);
        Assert.Equal("Menu", game.Scene.name);
        Assert.NotNull(CASAds.instance);
    }

    [Fact]
    public void The_kept_objects_built_into_a_scene_outlive_it()
    {
        var game = new GameFixture();
        game.World.Scenes.Register(new TestScene("Boot", SplashKeepers.Build));
        game.World.Scenes.Register(new TestScene("Next"));

        game.World.Scenes.LoadNow("Boot");
        // Lets the kept objects start before their scene is replaced.
        game.Step();
        game.World.Scenes.LoadNow("Next");
        game.Step(2);

        Assert.NotNull(CASAds.instance);
        Assert.False(CASAds.instance.gameObject.IsDestroyed);
        Assert.False(game.ObjectNamed(SplashKeepers.AnalyticsObjectName).IsDestroyed);
        Assert.True(game.Log.Contains("Firebase Loaded"));
        // The scene change must not make the wrapper start again and build a second manager.
        Assert.Single(game.Ads.Managers);
    }
}
