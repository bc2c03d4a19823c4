/*
 * Drives the MainMenu component in a bare scene: the coin rewards, what start-up does, and the
 * buttons that lead to other scenes. Open runs two frames, so start-up is over before a test acts.
 * A rewarded ad stays open until the test completes or closes it through game.Ads.Manager, and
 * only then is the balance checked, in the "TotalEarning" key and on the label.
 */
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public class MainMenuTests
{
    private static (GameFixture Game, MainMenu Menu) Open(MemoryPreferenceStore? store = null)
    {
        MainMenu menu = null!;
        var game = ScreenBench.Load(scene =>
        {
            menu = scene.Create("Menu").AddComponent<MainMenu>();
            menu.loading = ScreenBench.Hidden(scene, "Loading");
            menu.TotalEarnig = ScreenBench.Label(scene, "Coins");
        }, store);
        game.Step(2);
        return (game, menu);
    }

    /// <summary>
    /// Doubling 1,500,000,000 gives 3,000,000,000, which is above the int limit of 2,147,483,647,
    /// so the limit is stored. An empty balance stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(350, 700)]
    [InlineData(1500, 3000)]
    [InlineData(1_500_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_double_coins_reward_doubles_the_balance_and_stops_at_the_32_bit_limit(int before, int after)
    {
        var (game, menu) = Open(ScreenBench.Store(("TotalEarning", before)));

        menu.watchAd2XCoins();
        game.Ads.Manager.CompleteRewarded();
        game.Step();

        Assert.Equal(after, game.Store.GetInt("TotalEarning"));
        Assert.Equal("  " + after, menu.TotalEarnig.text);
    }

    /// <summary>
    /// The last row would pass the limit by 150 and has to stop there, where plain int addition
    /// would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(350, 550)]
    [InlineData(0, 200)]
    [InlineData(int.MaxValue - 50, int.MaxValue)]
    public void The_coins_reward_adds_200(int before, int after)
    {
        var (game, menu) = Open(ScreenBench.Store(("TotalEarning", before)));

        menu.watchAdCoins();
        game.Ads.Manager.CompleteRewarded();

        Assert.Equal(after, game.Store.GetInt("TotalEarning"));
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing()
    {
        var (game, menu) = Open(ScreenBench.Store(("TotalEarning", 350)));

        menu.watchAd2XCoins();
        // Closing instead of completing is the only difference from the paying case, so the reward
        // must hang on completion and not on the ad having been opened.
        game.Ads.Manager.CloseRewarded();
        game.Step();

        Assert.Equal(350, game.Store.GetInt("TotalEarning"));
        Assert.Equal("  350", menu.TotalEarnig.text);
    }

    /// <summary>
    /// The key is written only when it is missing: a new store gets 1, while a stored 10 must
    /// survive the next start-up.
    /// </summary>
    [Fact]
    public void The_first_start_up_creates_UnlockedLevels_and_later_ones_keep_it()
    {
        var (first, _) = Open();
        Assert.Equal(1, first.Store.GetInt("UnlockedLevels"));

        var (later, _) = Open(ScreenBench.Store(("UnlockedLevels", 10)));
        Assert.Equal(10, later.Store.GetInt("UnlockedLevels"));
    }

    [Fact]
    public void Start_up_logs_the_event_restores_time_and_shows_the_top_banner()
    {
        var (game, _) = Open();

        Assert.Contains("Start Scene", game.Analytics.Events);
        Assert.True(game.Log.Contains("banner Ads"));
        Assert.True(game.Ads.Manager.View(BannerFormat.Standard).IsShown);
        Assert.Equal(1f, game.World.Time.timeScale);
    }

    [Fact]
    public void Play_always_starts_the_ladder_at_its_first_round_a_second_later_without_an_ad()
    {
        var (game, menu) = Open(ScreenBench.Store(("Levels", 7)));

        menu.OnClickPlay();

        // The ladder is set back from 7 to 0 by the press itself, before the delayed load.
        Assert.Equal(0, game.Store.GetInt("Levels"));
        Assert.True(menu.loading.activeSelf);
        Assert.True(game.Log.Contains("Intersitial play Ads"));
        // The log line is written although no ad appears, so the log alone cannot tell whether one
        // was shown. Manager.Shown is the evidence for that.
        Assert.DoesNotContain(AdType.Interstitial, game.Ads.Manager.Shown);
        // At 0.9 seconds the screen is still there, and at 1.1 it has changed, which brackets the
        // one-second delay.
        game.StepSeconds(0.9);
        Assert.Equal(ScreenBench.Screen, game.Scene.name);
        game.StepSeconds(0.2);
        Assert.Equal("PlayerRoosterSelection", game.Scene.name);
    }

    [Fact]
    public void Start_shows_an_interstitial_and_opens_the_main_menu_a_second_later()
    {
        var (game, menu) = Open();

        menu.onClickStartScene();

        // Comparing the whole list also rules out a second ad from the same press.
        Assert.Equal([AdType.Interstitial], game.Ads.Manager.Shown);
        Assert.True(menu.loading.activeSelf);
        game.StepSeconds(1.05);
        Assert.Equal("MainMenu", game.Scene.name);
    }

    [Fact]
    public void Back_returns_to_the_start_screen_at_once()
    {
        var (game, menu) = Open();

        menu.BackScreen();
        game.Step();

        Assert.Equal("StartScreen", game.Scene.name);
    }
}
