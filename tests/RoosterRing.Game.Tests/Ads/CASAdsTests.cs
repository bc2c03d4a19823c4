/*
 * Tests the CASAds wrapper against a scripted ad service, whose manager records what was shown and
 * loaded and completes a rewarded ad when told to. The wrapper is reachable through its static
 * instance as soon as its scene is loaded, but it builds its manager only when it starts, a step
 * later. When the manager reports that initialisation has ended, the wrapper's listener takes both
 * banner views and hides them. Tests pick their starting point through StartInitialised or
 * BootWithoutInitialisation.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Ads;

public sealed class CASAdsTests
{
    private readonly GameFixture _game = new();

    public CASAdsTests()
    {
        _game.World.Scenes.Register(new TestScene("Menu"));
        _game.World.Scenes.Register(new TestScene("Other"));
        // Holds the wrapper as an ordinary scene object, so a test can load it without the usual
        // splash start.
        _game.World.Scenes.Register(new TestScene("Boot", SplashKeepers.Build));
    }

    /// <summary>
    /// Fails with a clear message instead of a null reference when no scene has created the
    /// wrapper.
    /// </summary>
    private static CASAds Wrapper => CASAds.instance ?? throw new InvalidOperationException("No wrapper.");

    /// <summary>Starts at a scene after the splash: the wrapper has started and the service has finished initialising.</summary>
    private ScriptedAdManager StartInitialised()
    {
        _game.Start("Menu");
        return _game.Ads.Manager;
    }

    /// <summary>Loads a scene holding the wrapper, whose service has not finished initialising yet.</summary>
    private void BootWithoutInitialisation(bool startWrapper)
    {
        // Must be set before the scene loads. Initialisation then stays open until a test calls
        // FinishInitialization itself.
        _game.Ads.InitializeOnNextFrame = false;
        _game.World.Scenes.LoadNow("Boot");
        // Without this step the wrapper instance exists but has no manager, which is the state
        // some tests need.
        if (startWrapper)
        {
            _game.Step();
        }
    }

    [Fact]
    public void Start_sets_main_thread_delivery_and_builds_one_manager_whose_listener_acquires_and_hides_both_views()
    {
        var manager = StartInitialised();

        Assert.True(_game.Ads.ExecuteEventsOnMainThread);
        Assert.Single(_game.Ads.Managers);
        Assert.False(manager.View(BannerFormat.Standard).IsShown);
        Assert.False(manager.View(BannerFormat.MediumRectangle).IsShown);
    }

    [Fact]
    public void Two_rewarded_requests_in_a_row_run_only_the_second_action()
    {
        var manager = StartInitialised();
        var runs = new List<string>();

        Wrapper.ShowRewarded(() => runs.Add("first"));
        Wrapper.ShowRewarded(() => runs.Add("second"));
        // One completion runs "second" alone, and the handler count of 1 shows that the new
        // request replaced the old handler instead of joining it.
        manager.CompleteRewarded();

        Assert.Equal(["second"], runs);
        Assert.Equal(1, manager.HandlerCount);
    }

    [Fact]
    public void An_attached_action_runs_once_per_notification_until_the_next_request_replaces_it()
    {
        var manager = StartInitialised();
        var first = 0;
        var second = 0;

        Wrapper.ShowRewarded(() => first++);
        manager.CompleteRewarded();
        // The action is not dropped after it has run, so a second notification runs it again.
        manager.CompleteRewarded();
        Assert.Equal(2, first);

        Wrapper.ShowRewarded(() => second++);
        manager.CompleteRewarded();
        // The first count stays at 2: the third notification reaches only the action that replaced
        // it.
        Assert.Equal((2, 1), (first, second));
    }

    [Fact]
    public void Every_rewarded_show_asks_for_the_next_one_to_load_and_interstitials_ask_for_nothing()
    {
        var manager = StartInitialised();

        Wrapper.ShowRewarded(() => { });
        Wrapper.ShowInterstitial();
        Wrapper.ShowRewarded(() => { });

        Assert.Equal([AdType.Rewarded, AdType.Interstitial, AdType.Rewarded], manager.Shown);
        // Two loads for three shows: one after each rewarded ad and none for the interstitial.
        Assert.Equal([AdType.Rewarded, AdType.Rewarded], manager.LoadRequests);
    }

    [Fact]
    public void Requests_before_the_manager_exists_do_nothing_and_the_action_never_runs()
    {
        BootWithoutInitialisation(startWrapper: false);
        var ran = false;

        // These calls are dropped, not queued. The manager that the next step builds knows nothing
        // of them, even once it is initialised and completes a reward.
        Wrapper.ShowRewarded(() => ran = true);
        Wrapper.ShowInterstitial();
        Wrapper.ShowBanner(AdPosition.TopCenter);
        // Starts the wrapper, which builds the manager used below.
        _game.Step();
        _game.Ads.Manager.FinishInitialization(true, string.Empty);
        _game.Ads.Manager.CompleteRewarded();

        Assert.False(ran);
        Assert.Empty(_game.Ads.Manager.Shown);
        Assert.False(_game.Ads.Manager.View(BannerFormat.Standard).IsShown);
    }

    /// <summary>
    /// The listener hides the views whether initialisation succeeded or failed.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "Network error")]
    public void A_banner_shown_before_initialisation_is_hidden_again_by_the_listener(bool success, string error)
    {
        BootWithoutInitialisation(startWrapper: true);
        var manager = _game.Ads.Manager;

        // Banners can be shown as soon as the manager exists, so a screen that asks too early
        // loses its banner when initialisation ends.
        Wrapper.ShowBanner(AdPosition.TopCenter);
        Wrapper.ShowMrecBanner(AdPosition.BottomLeft);
        Assert.True(manager.View(BannerFormat.Standard).IsShown);
        Assert.True(manager.View(BannerFormat.MediumRectangle).IsShown);

        manager.FinishInitialization(success, error);

        Assert.False(manager.View(BannerFormat.Standard).IsShown);
        Assert.False(manager.View(BannerFormat.MediumRectangle).IsShown);
    }

    [Fact]
    public void Medium_rectangle_then_banner_shows_both_at_their_positions()
    {
        var manager = StartInitialised();

        Wrapper.ShowMrecBanner(AdPosition.BottomLeft);
        Wrapper.ShowBanner(AdPosition.TopCenter);

        var banner = manager.View(BannerFormat.Standard);
        var mrec = manager.View(BannerFormat.MediumRectangle);
        Assert.True(banner.IsShown && mrec.IsShown);
        Assert.Equal((AdPosition.TopCenter, AdPosition.BottomLeft), (banner.Position, mrec.Position));
    }

    [Fact]
    public void Showing_the_banner_twice_moves_and_shows_the_same_view()
    {
        var manager = StartInitialised();

        Wrapper.ShowBanner(AdPosition.TopCenter);
        Wrapper.ShowBanner(AdPosition.BottomRight);

        var banner = manager.View(BannerFormat.Standard);
        // A show count of 2 on one view proves that the second call reused it, and the position is
        // that of the last call.
        Assert.Equal((2, AdPosition.BottomRight, true), (banner.ShowCount, banner.Position, banner.IsShown));
    }

    [Fact]
    public void Hiding_before_any_show_does_nothing()
    {
        BootWithoutInitialisation(startWrapper: true);

        var exception = Record.Exception(() =>
        {
            Wrapper.HideBanner();
            Wrapper.HideMrecBanner();
        });

        Assert.Null(exception);
        // Hiding must not create a view merely to hide it.
        Assert.Equal(0, _game.Ads.Manager.ViewCount);
    }

    [Fact]
    public void Hiding_hides_only_its_own_view()
    {
        var manager = StartInitialised();
        Wrapper.ShowBanner(AdPosition.TopCenter);
        Wrapper.ShowMrecBanner(AdPosition.BottomLeft);

        Wrapper.HideMrecBanner();

        Assert.True(manager.View(BannerFormat.Standard).IsShown);
        Assert.False(manager.View(BannerFormat.MediumRectangle).IsShown);
    }

    [Fact]
    public void The_wrapper_survives_scene_loads()
    {
        StartInitialised();
        var first = Wrapper;

        _game.World.Scenes.LoadNow("Other");
        _game.Step();

        Assert.Same(first, CASAds.instance);
        Assert.False(first.gameObject.IsDestroyed);
        // The wrapper's object has moved out of the scene that created it into the persistent one,
        // which scene loads leave alone.
        Assert.Same(_game.World.Scenes.PersistentScene, first.gameObject.scene);
    }

    [Fact]
    public void A_second_wrapper_survives_too_builds_a_new_manager_carrying_the_attached_action_and_instance_stays_the_first()
    {
        var firstManager = StartInitialised();
        var first = Wrapper;
        var runs = 0;
        // Attached through the first wrapper, before the second one exists.
        Wrapper.ShowRewarded(() => runs++);

        var second = _game.Scene.Create("CASAds").AddComponent<CASAds>();
        // Gives the second wrapper time to start and build its own manager.
        _game.Step(2);
        Assert.Equal(2, _game.Ads.Managers.Count);
        _game.World.Scenes.LoadNow("Other");
        _game.Step();

        Assert.Same(first, CASAds.instance);
        Assert.False(second.gameObject.IsDestroyed);
        Assert.Equal(2, _game.Ads.Managers.Count);
        // The fixture's current manager is now the second wrapper's. Completing a reward on it
        // still runs the action attached earlier, so the action is not tied to the first manager.
        Assert.NotSame(firstManager, _game.Ads.Manager);
        _game.Ads.Manager.CompleteRewarded();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_completion_action_that_throws_writes_one_error_line_and_the_next_request_works()
    {
        var manager = StartInitialised();
        // Compared as a difference, so errors logged during start-up would not disturb the count.
        var errorsBefore = _game.Log.ErrorCount;
        var ran = false;

        Wrapper.ShowRewarded(() => throw new InvalidOperationException("reward went wrong"));
        manager.CompleteRewarded();
        Assert.Equal(errorsBefore + 1, _game.Log.ErrorCount);
        Assert.Contains(_game.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("reward went wrong", StringComparison.Ordinal));

        // The exception must not leave the wrapper stuck: a new action can be attached and run.
        Wrapper.ShowRewarded(() => ran = true);
        manager.CompleteRewarded();
        _game.Step();
        Assert.True(ran);
    }

    [Fact]
    public void A_completion_action_whose_screen_has_closed_still_writes_the_store()
    {
        var manager = StartInitialised();
        var screen = _game.Scene.Create("Shop").AddComponent<CoinOffer>();
        _game.Step();
        // The delegate holds on to the script object, so Reward can still be called after the
        // scene with its screen is gone.
        Wrapper.ShowRewarded(screen.Reward);

        _game.World.Scenes.LoadNow("Other");
        manager.CompleteRewarded();
        _game.Step();

        // The store starts without coins, so one reward makes 0 + 200. The lifecycle's exception
        // count shows that the closed screen caused no error.
        Assert.Equal(200, _game.Store.GetInt("TotalEarning"));
        Assert.Equal(0, _game.World.Lifecycle.ExceptionCount);
    }

    /// <summary>A screen that pays coins for a reward and then updates its own text if it is still there.</summary>
    private sealed class CoinOffer : Script
    {
        private Engine.UI.Text? _label;

        public void Reward()
        {
            // Paid before the screen is touched, so the coins do not depend on the screen still
            // being there.
            PlayerPrefs.SetInt("TotalEarning", PlayerPrefs.GetInt("TotalEarning") + 200);
            // The label is null until Awake has run, and the object may have been destroyed while
            // the ad was playing; in either case only the text update is left out.
            if (_label is not null && !gameObject.IsDestroyed)
            {
                _label.text = PlayerPrefs.GetInt("TotalEarning").ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        protected override void Awake() => _label = gameObject.AddComponent<Engine.UI.Text>();
    }
}
