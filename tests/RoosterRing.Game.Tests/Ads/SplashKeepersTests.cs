using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Ads;

public sealed class SplashKeepersTests
{
    /// <summary>A screen that asks for its banner in its start-up step, as the menus do.</summary>
    private sealed class BannerScreen : Script
    {
        protected override void Start() => CASAds.instance!.ShowBanner(AdPosition.TopCenter);
    }

    [Fact]
    public void Starting_after_the_splash_creates_the_kept_objects_before_the_first_screen_asks_for_a_banner()
    {
        var game = new GameFixture();
        game.World.Scenes.Register(new TestScene("Menu", static s => s.Create("Screen").AddComponent<BannerScreen>()));

        game.Start("Menu");
        game.Step();

        var persistent = game.World.Scenes.PersistentScene.RootObjects.Select(static o => o.name);
        Assert.Equal([SplashKeepers.AdsObjectName, SplashKeepers.AnalyticsObjectName], persistent);
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
        Assert.True(game.Ads.Manager.View(BannerFormat.Standard).IsShown);
    }

    [Fact]
    public void The_kept_objects_built_into_a_scene_outlive_it()
    {
        var game = new GameFixture();
        game.World.Scenes.Register(new TestScene("Boot", SplashKeepers.Build));
        game.World.Scenes.Register(new TestScene("Next"));

        game.World.Scenes.LoadNow("Boot");
        game.Step();
        game.World.Scenes.LoadNow("Next");
        game.Step(2);

        Assert.NotNull(CASAds.instance);
        Assert.False(CASAds.instance.gameObject.IsDestroyed);
        Assert.False(game.Object(SplashKeepers.AnalyticsObjectName).IsDestroyed);
        Assert.True(game.Log.Contains("Firebase Loaded"));
        Assert.Single(game.Ads.Managers);
    }
}
