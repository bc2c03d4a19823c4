/*
 * Tests the panel scripts BigBanner and TopBanner, which show and hide ads as their panel is
 * switched on and off. The constructor starts a scene with both panels hidden, and tests then
 * toggle a panel, step the game and read the state of the scripted ad views. Some tests start a
 * fixture of their own to check the real fight and result screens.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Ads;

public sealed class BannerScriptTests
{
    private readonly GameFixture _game = new();

    public BannerScriptTests()
    {
        // Each panel is switched off before its script is added, so no banner is asked for until a
        // test shows the panel.
        _game.World.Scenes.Register(new TestScene("Panels", static s =>
        {
            var big = s.Create("PausePanel");
            big.SetActive(false);
            big.AddComponent<BigBanner>();
            var top = s.Create("ShopPanel");
            top.SetActive(false);
            top.AddComponent<TopBanner>();
        }));
        _game.World.Scenes.Register(new TestScene("Other"));
        _game.Start("Panels");
        _game.Step(2);
    }

    /// <summary>
    /// Looked up again at each use, so it reads the view of the manager that is current at that
    /// moment.
    /// </summary>
    private ScriptedAdView Banner => _game.Ads.Manager.View(BannerFormat.Standard);

    private ScriptedAdView Mrec => _game.Ads.Manager.View(BannerFormat.MediumRectangle);

    private GameObject Panel(string name) => _game.ObjectNamed(name);

    [Fact]
    public void A_big_banner_panel_shows_the_medium_rectangle_bottom_left_and_brings_the_banner_back_after_it_hides()
    {
        Panel("PausePanel").SetActive(true);
        Assert.True(Mrec.IsShown);
        Assert.Equal(AdPosition.BottomLeft, Mrec.Position);

        Panel("PausePanel").SetActive(false);
        Assert.False(Mrec.IsShown);
        // The two steps bracket the delay: 1.4 s after hiding, the banner is still away, and at
        // 1.6 s it is back.
        _game.StepSeconds(1.4);
        Assert.False(Banner.IsShown);
        _game.StepSeconds(0.2);

        Assert.True(Banner.IsShown);
        Assert.Equal(AdPosition.TopCenter, Banner.Position);
    }

    [Fact]
    public void Hiding_and_showing_a_big_banner_panel_within_the_delay_leaves_both_banners_visible()
    {
        var panel = Panel("PausePanel");
        panel.SetActive(true);
        panel.SetActive(false);
        _game.StepSeconds(0.5);
        panel.SetActive(true);

        // This ends 1.7 s after the panel was hidden, past the delay. Showing the panel again does
        // not cancel the scheduled banner, so both views end up visible.
        _game.StepSeconds(1.2);

        Assert.True(Mrec.IsShown);
        Assert.True(Banner.IsShown);
    }

    [Fact]
    public void The_scheduled_banner_waits_while_the_game_is_frozen()
    {
        var panel = Panel("PausePanel");
        panel.SetActive(true);
        panel.SetActive(false);
        // The delay counts scaled time: five seconds of frames at scale 0 use up none of it, and
        // the full wait still lies ahead when the scale returns to 1.
        _game.World.Time.timeScale = 0f;

        _game.StepSeconds(5);
        Assert.False(Banner.IsShown);

        _game.World.Time.timeScale = 1f;
        _game.StepSeconds(1.6);
        Assert.True(Banner.IsShown);
    }

    [Fact]
    public void The_scheduled_banner_dies_with_its_panel_at_a_scene_change()
    {
        var panel = Panel("PausePanel");
        panel.SetActive(true);
        panel.SetActive(false);

        _game.World.Scenes.LoadNow("Other");
        // Two seconds is longer than the delay, so a schedule that outlived its panel would have
        // shown the banner by now.
        _game.StepSeconds(2);

        Assert.False(Banner.IsShown);
    }

    [Fact]
    public void A_top_banner_panel_shows_the_banner_and_hides_it_when_hidden_even_if_another_script_asked_for_it()
    {
        var panel = Panel("ShopPanel");
        panel.SetActive(true);
        Assert.True(Banner.IsShown);
        Assert.Equal(AdPosition.TopCenter, Banner.Position);

        // A second request for the same view. Requests are not counted, so the panel's single hide
        // is enough to remove the banner.
        CASAds.instance!.ShowBanner(AdPosition.TopCenter);
        panel.SetActive(false);

        Assert.False(Banner.IsShown);
        Assert.Equal(1, _game.Log.CountOf("destroy"));
    }

    [Fact]
    public void Both_panels_shown_at_scene_load_show_both_banners_at_once()
    {
        _game.World.Scenes.Register(new TestScene("Both", static s =>
        {
            s.Create("PausePanel").AddComponent<BigBanner>();
            s.Create("ShopPanel").AddComponent<TopBanner>();
        }));

        // The panels are active when the scene loads, and the result is checked without stepping a
        // frame.
        _game.World.Scenes.LoadNow("Both");

        Assert.True(Banner.IsShown && Mrec.IsShown);
    }

    /// <summary>
    /// The two scene names differ only in letter case and stand for different fights, so the case
    /// must be kept.
    /// </summary>
    public static TheoryData<string, string[]> PausedFights => new()
    {
        // fight scene, presses before the pause button (the ladder's objective panel holds the controls back)
        { "GamePlay", ["OkButton"] },
        { "Gameplay", [] },
    };

    [Theory]
    [MemberData(nameof(PausedFights))]
    public void The_pause_panel_of_either_fight_shows_the_medium_rectangle_while_it_is_open(string scene, string[] before)
    {
        // A fixture of its own, because _game has already been started in the panel scene.
        var game = new GameFixture().Start(scene);
        game.Step(2);
        foreach (var press in before)
        {
            game.Press(press);
        }

        game.Step(2);
        var mrec = game.Ads.Manager.View(BannerFormat.MediumRectangle);
        // Checked before the pause, so that the view seen afterwards can only come from pressing
        // the button.
        Assert.False(mrec.IsShown);

        game.Press("PauseButton");
        Assert.True(mrec.IsShown);
        Assert.Equal(AdPosition.BottomLeft, mrec.Position);

        game.Press("ResumeButton");
        Assert.False(mrec.IsShown);
    }

    [Fact]
    public void The_result_screen_shows_the_medium_rectangle_with_its_result_and_both_banners_go_with_the_screen()
    {
        var game = new GameFixture();
        // An empty scene for the menu button to lead to, which shows no banner of its own that
        // could hide a failure.
        game.World.Scenes.Register(new TestScene("MainMenu"));
        // Stored before the start, so that the value is there when the result screen is set up.
        game.Store.SetString("GameOver", "Crash");
        game.Start("GameOver");
        game.Step(2);
        var mrec = game.Ads.Manager.View(BannerFormat.MediumRectangle);
        var banner = game.Ads.Manager.View(BannerFormat.Standard);
        Assert.True(mrec.IsShown && banner.IsShown);

        game.Press("MenuButton");
        game.Step();

        Assert.Equal("MainMenu", game.Scene.name);
        Assert.False(mrec.IsShown || banner.IsShown);
    }
}
