/*
 * Runs the simulated ad service inside a test world and checks what the game sees of it:
 * initialisation, rewards, full-screen panels, banners and the suspended clock. Start builds the
 * manager, hooks up the reward counter and steps the world past the initialisation delay, so a
 * test begins with ads ready to show. From there ShowAd asks for an ad and stepping the world
 * moves it on, with rewards and panel state read between steps. The settings passed to Start
 * decide whether ads are watched, paid instantly, not filled or drawn from a seeded mix.
 */
using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Platform.Ads.Simulated;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Tests.Platform;

public class SimulatedAdsTests
{
    private readonly TestWorld _t = new TestWorld().WithScene("S", _ => { }).Load("S");
    private readonly List<(bool Success, string Error)> _initialised = [];
    /// <summary>
    /// Counted by the handler that Start adds, which runs before any handler a test adds later.
    /// </summary>
    private int _rewards;

    private SimulatedAdMediationService Service { get; set; } = null!;

    /// <summary>
    /// The init listener is attached before Initialize so that the report cannot be missed. The
    /// extra 0.05 s carries the clock safely past the delay.
    /// </summary>
    private IAdManager Start(SimulatedAdSettings settings)
    {
        Service = new SimulatedAdMediationService(_t.World, settings) { ExecuteEventsOnMainThread = true };
        var manager = Service.BuildManager().WithInitListener((s, e) => _initialised.Add((s, e))).Initialize();
        manager.OnRewardedAdCompleted += () => _rewards++;
        _t.StepSeconds(settings.InitializeSeconds + 0.05);
        return manager;
    }

    /// <summary>
    /// Press and release each get their own step, so the control is up again afterwards and the
    /// next call is a new press.
    /// </summary>
    private void PressClose()
    {
        _t.World.Input.SetAction(InputAction.Back, true);
        _t.Step();
        _t.World.Input.SetAction(InputAction.Back, false);
        _t.Step();
    }

    /// <summary>
    /// Inactive texts are included. The named root must exist, or the lookup fails.
    /// </summary>
    private IEnumerable<string> TextsUnder(string rootName) =>
        _t.World.Objects.FindAnyByName(rootName)!.GetComponentsInChildren<Text>(true).Select(static t => t.text);

    [Fact]
    public void Initialisation_reports_on_the_main_thread_after_its_delay()
    {
        Service = new SimulatedAdMediationService(_t.World, SimulatedAdSettings.Watch) { ExecuteEventsOnMainThread = true };
        // Zero stands for "not called yet".
        var thread = 0;
        Service.BuildManager().WithInitListener((_, _) => thread = Environment.CurrentManagedThreadId).Initialize();

        // Nothing may arrive by 0.4 s, and the report must be in by 0.6 s.
        _t.StepSeconds(0.4);
        Assert.Equal(0, thread);
        _t.StepSeconds(0.2);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_holds_the_game_pays_once_between_frames_and_then_closes()
    {
        var manager = Start(SimulatedAdSettings.Watch);
        var frameAtStart = _t.World.Time.time;
        var seenWhileOpen = false;
        // Runs inside the payment itself, so it records that the reward comes while the panel is
        // still up.
        manager.OnRewardedAdCompleted += () => seenWhileOpen = Service.FullScreen is { IsOpen: true };

        manager.ShowAd(AdType.Rewarded);
        _t.StepSeconds(2.5);
        var panel = Service.FullScreen!;
        Assert.True(_t.World.Suspended);
        Assert.True(panel.CanClose);
        // The ad lasts 5 s. After 2.5 s another 2.5 s remain, shown rounded up as 3, and progress
        // is 2.5 / 5 = 0.5.
        Assert.Equal("Reward in 3 s", panel.CountdownText);
        Assert.Equal(0.5f, panel.Progress, 0.02f);
        Assert.Contains("TEST AD", TextsUnder("TEST AD Rewarded"));
        // Game time has not moved although 2.5 s were stepped, because the world is suspended.
        Assert.Equal(frameAtStart, _t.World.Time.time);

        // The total is now 5.1 s, just past the end.
        _t.StepSeconds(2.6);

        Assert.Equal(1, _rewards);
        Assert.True(seenWhileOpen);
        Assert.Null(Service.FullScreen);
        Assert.False(_t.World.Suspended);
        _t.StepSeconds(10);
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void A_full_screen_ad_counting_down_makes_its_text_only_when_the_second_changes()
    {
        var manager = Start(SimulatedAdSettings.Watch);
        manager.ShowAd(AdType.Rewarded);
        // From 1.1 s to 1.9 s the time left falls from 3.9 s to 3.1 s, which reads "4 s"
        // throughout. No second changes while allocation is measured, and the panel's first-time
        // work is done beforehand.
        _t.StepSeconds(1.1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _t.StepSeconds(0.8);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Reward in 4 s", Service.FullScreen!.CountdownText);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing_and_lets_the_game_go_on()
    {
        var manager = Start(SimulatedAdSettings.Watch);
        manager.ShowAd(AdType.Rewarded);
        _t.StepSeconds(1);

        PressClose();
        // Longer than the whole ad, so a payment that was merely late would be caught.
        _t.StepSeconds(10);

        Assert.Equal(0, _rewards);
        Assert.Null(Service.FullScreen);
        Assert.False(_t.World.Suspended);
    }

    [Fact]
    public void An_interstitial_offers_its_close_control_only_after_its_countdown()
    {
        var manager = Start(SimulatedAdSettings.Watch);
        manager.ShowAd(AdType.Interstitial);
        _t.StepSeconds(1);
        var panel = Service.FullScreen!;
        Assert.False(panel.CanClose);
        // One of the three countdown seconds is gone. Until the rest have passed, the Back press
        // below must leave the panel open.
        Assert.Equal("You can close this ad in 2 s", panel.CountdownText);
        PressClose();
        Assert.True(panel.IsOpen);

        _t.StepSeconds(2.1);
        Assert.True(panel.CanClose);
        // Layout has to run before the button's rectangle is read.
        _t.World.Ui.Layout();
        var close = _t.World.Ui.FindButton(FullScreenAdPanel.CloseButtonName)!;
        // The rectangle is in canvas units but the pointer is in window pixels, hence the scale
        // factor.
        var centre = close.targetGraphic!.rectTransform.rect.Center * close.gameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
        _t.World.Input.SetPointer(centre, true);
        _t.Step();
        _t.World.Input.SetPointer(centre, false);
        _t.Step();

        Assert.False(panel.IsOpen);
        Assert.False(_t.World.Suspended);
        Assert.Equal(0, _rewards);
    }

    [Fact]
    public void A_rewarded_ad_needs_the_next_one_loaded_before_it_can_show_again()
    {
        var manager = Start(SimulatedAdSettings.Instant);

        manager.ShowAd(AdType.Rewarded);
        _t.Step();
        // The first show used up the loaded ad, so this one pays nothing and the count stays at 1.
        manager.ShowAd(AdType.Rewarded);
        _t.Step();
        Assert.Equal(1, _rewards);

        manager.LoadAd(AdType.Rewarded);
        // Gives the requested ad time to load.
        _t.StepSeconds(0.6);
        manager.ShowAd(AdType.Rewarded);
        _t.Step();
        Assert.Equal(2, _rewards);
    }

    [Fact]
    public void Instant_mode_pays_every_rewarded_ad_on_the_next_frame_and_puts_up_no_panel()
    {
        var manager = Start(SimulatedAdSettings.Instant);

        manager.ShowAd(AdType.Interstitial);
        manager.ShowAd(AdType.Rewarded);
        // The payment waits for the next step and never happens inside ShowAd.
        Assert.Equal(0, _rewards);
        _t.Step();

        Assert.Equal(1, _rewards);
        Assert.Null(Service.FullScreen);
        Assert.False(_t.World.Suspended);
    }

    [Fact]
    public void No_fill_draws_nothing_and_never_pays()
    {
        var manager = Start(SimulatedAdSettings.NoFill);
        var banner = manager.GetAdView(BannerFormat.Standard);

        banner.Show();
        manager.ShowAd(AdType.Interstitial);
        manager.ShowAd(AdType.Rewarded);
        manager.LoadAd(AdType.Rewarded);
        _t.StepSeconds(10);
        manager.ShowAd(AdType.Rewarded);
        _t.StepSeconds(10);

        // A lack of ads is not a failed start: initialisation still reports success with no error
        // text.
        Assert.Equal([(true, string.Empty)], _initialised);
        // The view remembers that it was asked to show, even though no canvas exists for it.
        Assert.True(banner.IsShown);
        Assert.Empty(_t.World.Ui.Canvases);
        Assert.Equal(0, _rewards);
        Assert.Null(Service.FullScreen);
    }

    /// <summary>
    /// The expected places fit a canvas of 1280 by 720 with y growing downwards: centred, (1280 -
    /// 320) / 2 = 480; at the bottom, 720 - 250 = 470.
    /// </summary>
    [Theory]
    [InlineData(BannerFormat.Standard, AdPosition.TopCenter, 480f, 0f, 320f, 50f)]
    [InlineData(BannerFormat.MediumRectangle, AdPosition.BottomLeft, 0f, 470f, 300f, 250f)]
    public void Banner_views_sit_where_they_are_placed_over_the_game_marked_as_test_ads(BannerFormat format, AdPosition position, float x, float y, float width, float height)
    {
        var manager = Start(SimulatedAdSettings.Watch);
        var view = manager.GetAdView(format);
        // One view is kept per format, and merely asking for it puts nothing on screen.
        Assert.Same(view, manager.GetAdView(format));
        Assert.Empty(_t.World.Ui.Canvases);

        view.SetPosition(position);
        view.Show();
        _t.World.Ui.Layout();

        var canvas = Assert.Single(_t.World.Ui.Canvases);
        Assert.True(canvas.sortingOrder >= UiSystem.OverlaySortingOrder);
        // The banner belongs to the persistent scene rather than to the loaded scene S.
        Assert.Same(_t.World.Scenes.PersistentScene, canvas.gameObject.scene);
        var frame = canvas.transform.GetChild(0).gameObject.GetComponent<RectTransform>()!.rect;
        Assert.Equal(new Vector4(x, y, width, height), new Vector4(frame.x, frame.y, frame.width, frame.height));
        Assert.Contains("TEST AD", canvas.gameObject.GetComponentsInChildren<Text>().Select(static t => t.text));

        view.Hide();
        Assert.Empty(_t.World.Ui.Canvases);
    }

    [Fact]
    public void A_reward_handler_that_throws_costs_one_error_line_and_the_panel_still_closes()
    {
        var manager = Start(SimulatedAdSettings.Watch);
        manager.OnRewardedAdCompleted += () => throw new InvalidOperationException("broken reward");
        // Taken as a baseline, so that only the line from the broken handler is counted.
        var errors = _t.World.Log.ErrorCount;

        manager.ShowAd(AdType.Rewarded);
        _t.StepSeconds(5.2);

        Assert.Equal(errors + 1, _t.World.Log.ErrorCount);
        Assert.Equal(1, _rewards);
        Assert.False(_t.World.Suspended);
    }

    [Fact]
    public void Without_main_thread_delivery_the_reward_arrives_on_another_thread()
    {
        var manager = Start(SimulatedAdSettings.Instant);
        // Switched off only after Start, so initialisation has already been delivered on the main
        // thread.
        Service.ExecuteEventsOnMainThread = false;
        using var arrived = new ManualResetEventSlim();
        var thread = 0;
        manager.OnRewardedAdCompleted += () =>
        {
            thread = Environment.CurrentManagedThreadId;
            arrived.Set();
        };

        manager.ShowAd(AdType.Rewarded);

        // No step is taken between ShowAd and this wait, so the reward has to arrive without the
        // world's frames. The handler stores its thread id before setting the event, so the id is
        // there once the wait ends.
        Assert.True(arrived.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_seeded_mix_repeats_for_its_seed_and_pays_only_for_ads_watched_to_the_end()
    {
        var manager = Start(SimulatedAdSettings.Mixed(7));
        var outcomes = new List<(AdOutcome Drawn, int Rewards, bool Shown)>();
        // Forty draws with this seed are enough for every outcome to turn up, which is checked
        // below.
        for (var i = 0; i < 40; i++)
        {
            var rewardsBefore = _rewards;
            var countsBefore = Counts();
            manager.ShowAd(AdType.Rewarded);
            // Must be read before stepping, since the panel is gone after 5.2 s whatever the
            // outcome.
            var shown = Service.FullScreen is not null;
            _t.StepSeconds(5.2);
            Assert.Null(Service.FullScreen);
            Assert.False(_t.World.Suspended);
            // Each show uses up an ad, so the next one is loaded before the following round.
            manager.LoadAd(AdType.Rewarded);
            _t.StepSeconds(0.6);
            // Finds the outcome whose counter rose by one; Single throws if none or several did.
            // Using the enum value as an index needs AdOutcome to run from 0 without gaps.
            var drawn = Enum.GetValues<AdOutcome>().Single(o => Counts()[(int)o] == countsBefore[(int)o] + 1);
            outcomes.Add((drawn, _rewards - rewardsBefore, shown));
        }

        Assert.All(outcomes, static o => Assert.Equal(o.Drawn == AdOutcome.WatchedToEnd ? 1 : 0, o.Rewards));
        Assert.All(outcomes, static o => Assert.Equal(o.Drawn != AdOutcome.NotFilled, o.Shown));
        Assert.Equal(Enum.GetValues<AdOutcome>(), outcomes.Select(static o => o.Drawn).Distinct().Order());

        var again = new AdOutcomeMix(7);
        Assert.Equal(outcomes.Select(static o => o.Drawn), outcomes.Select(_ => Next(again)));

        // Builds a new array on each call, so countsBefore stays a snapshot.
        int[] Counts() => [.. Enum.GetValues<AdOutcome>().Select(Service.Mix!.CountOf)];

        static AdOutcome Next(AdOutcomeMix mix)
        {
            var outcome = mix.Next(AdType.Rewarded);
            // An early close takes one more value from the mix. It is drawn and thrown away here,
            // as leaving it out would put every later outcome out of step with the service's
            // sequence.
            if (outcome == AdOutcome.ClosedEarly)
            {
                mix.EarlyCloseFraction();
            }

            return outcome;
        }
    }
}
