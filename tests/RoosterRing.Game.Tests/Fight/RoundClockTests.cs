/*
 * Checks a round from the objective panel to its result: the clock, the pause menu, the continue
 * dialog, the stars, the cameras and the ambient particles. The time left lives in the static
 * GamePlay.targetTime, which tests overwrite to jump to the moment they need, after Ok has closed
 * the panel. Frames are then stepped at 60 to the second, so the expected times can be worked out
 * from frame counts. Game.Press runs a frame of its own, which the checks on exact times have to
 * take into account.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Tests.Fight;

public sealed class RoundClockTests
{
    private readonly FightScene _fight = new(0);

    private GamePlay Round => _fight.Round;

    private void TimeUp()
    {
        _fight.Ok();
        // 0.05 seconds is three frames, so five steps carry the clock past zero and let the dialog
        // open.
        GamePlay.targetTime = 0.05f;
        _fight.Game.Step(5);
    }

    [Fact]
    public void The_clock_waits_behind_the_objective_panel_and_runs_from_the_limit_after_ok()
    {
        // Two seconds' worth of frames behind the panel must leave the full 60 seconds untouched.
        _fight.Game.Step(120);
        Assert.Equal(60f, GamePlay.targetTime);
        Assert.False(Round.Controls.activeSelf);

        _fight.Ok();
        Assert.Equal("01:00", Round.TimeText.text);
        Assert.True(Round.Controls.activeSelf);
        Assert.Equal(1f, _fight.World.Time.timeScale);

        _fight.Game.Step(60);
        Assert.Equal(59f, GamePlay.targetTime, 3);
        Assert.Equal("00:59", Round.TimeText.text);
    }

    [Fact]
    public void Time_up_opens_the_continue_dialog_and_stays_at_zero_without_writing_a_result()
    {
        TimeUp();
        // Two more seconds after the end show that the clock stays at exactly zero instead of
        // going negative.
        _fight.Game.Step(120);

        Assert.True(Round.RestartHere.activeSelf);
        Assert.Equal(0f, GamePlay.targetTime);
        Assert.Equal("00:00", Round.TimeText.text);
        Assert.False(Round.Controls.activeSelf);
        Assert.Equal(0f, _fight.World.Time.timeScale);
        Assert.Equal(string.Empty, _fight.Game.Store.GetString("GameOver"));

        // The close button does not dismiss this dialog; the player has to continue or give up.
        _fight.Game.Press("CloseButton");
        Assert.True(Round.RestartHere.activeSelf);
    }

    [Fact]
    public void Continuing_fills_the_player_sets_the_opponent_to_four_tenths_and_restarts_the_clock()
    {
        TimeUp();
        // Both bars start away from their expected values, so the test fails if either is left
        // alone: 0.3 must rise to 1 and 0.9 must drop to 0.4.
        _fight.PlayerBar.fillAmount = 0.3f;
        _fight.EnemyBar.fillAmount = 0.9f;
        // Set before the button is pressed, so that the ad is already due to complete in the frame
        // that follows.
        _fight.Game.Ads.CompleteRewardedOnNextFrame = true;

        _fight.Game.Press("WatchAdButton");
        _fight.Game.Step();

        Assert.False(Round.RestartHere.activeSelf);
        Assert.Equal((1f, 0.4f), (_fight.PlayerBar.fillAmount, _fight.EnemyBar.fillAmount));
        Assert.Equal(60f, GamePlay.targetTime, 1);
        // Exactly two round events are expected after one continue, so a missing or an extra one
        // fails.
        Assert.Equal(["Round 1", "Round 1"], _fight.Game.Analytics.Events.Where(static e => e.StartsWith("Round", StringComparison.Ordinal)));
        Assert.Equal(1f, _fight.World.Time.timeScale);
        Assert.True(_fight.Game.Log.Contains("Rewarded Ads"));
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(11, 180f)]
    [InlineData(12, 180f)]
    [InlineData(14, 180f)]
    public void Continuing_after_a_time_up_gives_the_round_its_clock_back_and_the_fight_goes_on(int level, float limit)
    {
        var fight = new FightScene(level);
        fight.Ok();
        GamePlay.targetTime = 0.05f;
        fight.Game.Step(5);
        Assert.True(fight.Round.RestartHere.activeSelf);
        fight.Game.Ads.CompleteRewardedOnNextFrame = true;

        fight.Game.Press("WatchAdButton");
        fight.Game.Step(60);

        Assert.False(fight.Round.RestartHere.activeSelf);
        // Sixty frames take one second off the restored limit; comparing to one decimal absorbs
        // the odd frame spent on the press and the reward.
        Assert.Equal(limit - 1f, GamePlay.targetTime, 1);
        Assert.Equal(1f, fight.World.Time.timeScale);
    }

    [Fact]
    public void The_continue_dialog_says_time_is_up_when_the_clock_ran_out()
    {
        TimeUp();

        Assert.Equal("Time's Up!", ContinueTitle(_fight));
    }

    internal static string ContinueTitle(FightScene fight) =>
        fight.Round.RestartHere.transform.Find("Panel")!.Find("Title")!.gameObject.GetComponent<Text>()!.text;

    [Fact]
    public void An_ad_that_is_not_watched_to_the_end_leaves_the_dialog_open()
    {
        TimeUp();
        _fight.Game.Press("WatchAdButton");
        // Closed without being completed, so no reward is due; the check on Shown proves that an
        // ad really was on screen.
        _fight.Game.Ads.Manager.CloseRewarded();
        _fight.Game.Step(30);

        Assert.True(Round.RestartHere.activeSelf);
        Assert.Contains(AdType.Rewarded, _fight.Game.Ads.Manager.Shown);
    }

    [Fact]
    public void Giving_up_stores_a_crash_and_loads_the_result()
    {
        TimeUp();
        // Seeded with 500 so that the expected 0 proves giving up overwrites the earning.
        _fight.Game.Store.SetInt("Earning", 500);

        _fight.Game.Press("GiveUpButton");

        Assert.Equal(("Crash", 0, 0), (_fight.Game.Store.GetString("GameOver"), _fight.Game.Store.GetInt("Earning"), _fight.Game.Store.GetInt("Time")));
        Assert.Equal("GameOver", _fight.Game.Scene.name);
    }

    [Fact]
    public void Winning_stores_the_whole_seconds_left()
    {
        _fight.Ok();
        // The fraction is dropped, not rounded: 37.8 is stored as 37, and a frame or two of play
        // cannot bring it below 37.
        GamePlay.targetTime = 37.8f;

        _fight.Call(Round.SuccessFun);
        _fight.Game.Step();

        Assert.Equal(("LevelComplete", 500, 37), (_fight.Game.Store.GetString("GameOver"), _fight.Game.Store.GetInt("Earning"), _fight.Game.Store.GetInt("Time")));
        Assert.Equal("GameOver", _fight.Game.Scene.name);
    }

    [Fact]
    public void Pausing_takes_one_frame_off_the_clock_and_mutes_until_resumed()
    {
        _fight.Ok();
        _fight.Game.Step(10);
        var before = GamePlay.targetTime;

        _fight.Game.Press("PauseButton");
        _fight.Game.Step(60);

        // Only the frame run by the press itself counts, 1/60 of a second; the 60 frames stepped
        // while paused take nothing.
        Assert.Equal(before - (1f / 60f), GamePlay.targetTime, 5);
        Assert.Equal(0f, _fight.World.Audio.volume);
        Assert.True(Round.pauseMenu.activeSelf);
        Assert.Contains("Pause Menu", _fight.Game.Analytics.Events);
        Assert.Contains(AdType.Interstitial, _fight.Game.Ads.Manager.Shown);

        _fight.Game.Press("ResumeButton");
        _fight.Game.Step(30);

        Assert.Equal(1f, _fight.World.Audio.volume);
        Assert.False(Round.pauseMenu.activeSelf);
        // Thirty frames are half a second, so a loss of more than 0.4 shows the clock is running
        // again.
        Assert.True(GamePlay.targetTime < before - 0.4f);
    }

    [Fact]
    public void The_resume_button_hides_the_pause_panel_at_once_and_the_next_frame_restores_the_speed()
    {
        _fight.Ok();
        _fight.Game.Press("PauseButton");
        _fight.Game.Step(10);
        var paused = GamePlay.targetTime;

        // Pressed straight through the UI, because Game.Press would run a frame and hide the state
        // in between: panel gone and sound back, but time still stopped.
        _fight.World.Ui.Layout();
        _fight.World.Ui.FindButton("ResumeButton")!.Press();

        Assert.False(Round.pauseMenu.activeSelf);
        Assert.Equal(1f, _fight.World.Audio.volume);
        Assert.Equal(0f, _fight.World.Time.timeScale);

        _fight.Game.Step();
        Assert.Equal(1f, _fight.World.Time.timeScale);
        Assert.True(Round.Controls.activeSelf);
        _fight.Game.Step(60);
        Assert.Equal(paused - 1f, GamePlay.targetTime, 1);
    }

    [Fact]
    public void Without_the_ad_wrapper_the_round_pauses_offers_its_ads_and_restarts_without_faults()
    {
        _fight.Ok();
        // Cleared only once the fight is running; from here on, every button that would show an ad
        // has to cope with a null instance.
        CASAds.instance = null;

        foreach (var button in new[] { "PauseButton", "RestartButton", "OkButton", "FreeCoinsButton", "AdsBullet" })
        {
            _fight.Game.Press(button);
        }

        GamePlay.targetTime = 0.05f;
        _fight.Game.Step(5);
        _fight.Game.Press("WatchAdButton");

        Assert.Equal(0, _fight.Game.Log.ErrorCount);
        Assert.True(Round.RestartHere.activeSelf);
        Assert.True(_fight.Game.Log.Lines.Count(static l => l.Text == "banner hide Ads") == 2);
    }

    [Fact]
    public void The_third_star_shrinks_away_on_screen_once_45_seconds_are_left()
    {
        _fight.Ok();
        // The steps straddle the 45-second mark: 12 frames bring 45.3 to 45.1, where the star is
        // still whole, and 12 more bring it to 44.9, where it has begun to shrink. Another 60
        // frames reach 43.9 and the last 480 about 35.9, by which time it is gone.
        GamePlay.targetTime = 45.3f;
        var full = DrawnStarWidth();

        _fight.Game.Step(12);
        Assert.Equal(full, DrawnStarWidth());
        Assert.Equal("00:45", Round.TimeText.text);

        _fight.Game.Step(12);
        var shrinking = DrawnStarWidth();
        Assert.InRange(shrinking, 0.5f * full, full - 0.5f);
        _fight.Game.Step(60);
        Assert.InRange(DrawnStarWidth(), 0.1f * full, 0.5f * full);
        _fight.Game.Step(480);

        Assert.True(DrawnStarWidth() < 0.5f, "the third star is gone from the screen");
        Assert.True(GamePlay.targetTime < 37f);
        // The second star still has the width the third one began with, so the shrinking touches
        // the third alone.
        Assert.Equal(full, DrawnWidth(Round.star2!));
    }

    private float DrawnStarWidth() => DrawnWidth(Round.star3);

    /// <summary>The width in pixels that the render list draws the object at; 0 when it draws nothing.</summary>
    private float DrawnWidth(GameObject star)
    {
        // Measures what would be drawn, not the object's own scale, and builds the list afresh so
        // the width is that of the current frame. Only an item whose source sits on the star
        // itself matches, not one on a child.
        var list = new RenderListBuilder().Build(_fight.World);
        foreach (var item in list.Ui)
        {
            if (item.Source?.gameObject == star)
            {
                return item.Rect.width;
            }
        }

        return 0f;
    }

    [Fact]
    public void The_camera_buttons_cycle_the_cameras_and_the_follow_views()
    {
        _fight.Ok();
        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _fight.Game.Press("CameraButton");
            // Joins the names of all active cameras, so a press that left two of them on would
            // give "cam1,cam2" and fail.
            shown.Add(string.Join(",", new[] { Round.cam1, Round.cam2, Round.cam3 }.Where(static c => c.activeSelf).Select(static c => c.name)));
        }

        // Three cameras and four presses: the fourth shows the first result again, which proves
        // the cycle closes.
        Assert.Equal(["cam2", "cam1", "cam3", "cam2"], shown);

        var views = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            _fight.Game.Press("ViewButton");
            views.Add(RoosterRing.Game.Designed.State.StaticVariables.CamCount);
        }

        // The view number wraps to 0 after 3, so the fifth press is back at 1.
        Assert.Equal([1, 2, 3, 0, 1], views);
    }

    [Fact]
    public void Ambient_particles_come_at_the_first_frame_and_then_every_eight_seconds_of_running_time()
    {
        // Counts objects that belong to a scene and whose name begins with that of one of the
        // particle templates.
        int Count() => _fight.World.Objects.All.Count(o => o.scene is not null && Round.InsParticle.Any(t => o.name.StartsWith(t.name, StringComparison.Ordinal)));

        _fight.Game.Step(30);
        Assert.Equal(1, Count());
        _fight.Ok();
        _fight.Game.StepSeconds(3.5);
        Assert.Equal(0, Count());
        // This makes 7.9 seconds since Ok and the next step 8.1. The half second spent behind the
        // panel must not count: with it the total would already be 8.4 here and the second
        // particle would have come too early.
        _fight.Game.StepSeconds(4.4);
        Assert.Equal(0, Count());
        _fight.Game.StepSeconds(0.2);
        Assert.Equal(1, Count());
    }
}
