/*
 * Lets AutoPlayer handle full-screen ads from a simulated ad service inside a running game. The
 * player acts before each game step, and the test looks at whether an ad is still open and how
 * many rewards were paid.
 */
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Platform.Ads.Simulated;
using RoosterRing.Game.Autoplay;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Ads;

public sealed class AutoplayAdTests
{
    [Fact]
    public void The_built_in_player_closes_interstitials_once_it_can_and_watches_rewarded_ads_to_the_end()
    {
        SimulatedAdMediationService? ads = null;
        var game = new GameFixture(addServices: w =>
        {
            // Assigned while the fixture is being constructed, which is why the variable is
            // nullable and captured by the lambda.
            ads = new SimulatedAdMediationService(w, SimulatedAdSettings.Watch);
            w.Services.Add<IAdMediationService>(ads);
        });
        game.World.Scenes.Register(new TestScene("Idle"));
        game.Start("Idle");
        game.StepSeconds(1);
        var player = new AutoPlayer();
        var rewards = 0;
        void Play(double seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                player.BeforeFrame(game.World);
                game.Step();
            }
        }

        Designed.Ads.CASAds.instance!.ShowInterstitial();
        // 3.2 s is 192 frames, after which the interstitial must still be open; 30 frames later it
        // must be gone.
        Play(3.2);
        Assert.NotNull(ads!.FullScreen);
        Play(0.5);
        Assert.Null(ads.FullScreen);

        Designed.Ads.CASAds.instance.ShowRewarded(() => rewards++);
        Play(5.5);
        Assert.Equal(1, rewards);
        Assert.Null(ads.FullScreen);
        // The world must not be left suspended once the ads have closed.
        Assert.False(game.World.Suspended);
    }
}
