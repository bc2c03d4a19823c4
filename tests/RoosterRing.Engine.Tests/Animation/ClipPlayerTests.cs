/*
 * Checks the Animation component, which plays clips by name without a state machine: starting,
 * fading, wrapping, speed and stopping. Setup adds the given clips under their own names to a rig
 * in a loaded scene. Tests then start a clip, step the world at 60 frames a second, and read the
 * clip's state through the indexer or the pose from the rig's body.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Engine.Tests.Animations;

using Animation = RoosterRing.Engine.Animation.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// Clips are registered with AddClip only, and the tests name the one they want to start.
    /// </summary>
    private static (TestWorld World, GameObject Rooster, Animation Player) Setup(params AnimationClip[] clips)
    {
        GameObject? rooster = null;
        Animation? player = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            rooster = Rigs.Rooster(s);
            player = rooster.AddComponent<Animation>();
            foreach (var clip in clips)
            {
                player.AddClip(clip, clip.name);
            }
        }).Load("S");
        return (t, rooster!, player!);
    }

    [Fact]
    public void Cross_fade_blends_then_reaches_the_target_and_the_source_stops()
    {
        var (t, rooster, player) = Setup(Rigs.Pose("fightIdle", Vector3.Zero), Rigs.Pose("walk", new Vector3(1f, 0f, 0f)));
        player.Play("fightIdle");
        t.Step();
        player.CrossFade("walk", 0.3f);
        t.StepSeconds(0.15);

        Assert.True(player.IsPlaying("fightIdle"));
        Assert.True(player.IsPlaying("walk"));
        // Half of the 0.3 s fade has passed, so the body is near 0.5, midway between the poses at
        // 0 and 1, and both clips count as playing.
        Assert.InRange(Rigs.Body(rooster).localPosition.X, 0.3f, 0.7f);

        t.StepSeconds(0.2);
        // After 0.35 s the fade is over: the source has been stopped, not merely weighted down to
        // nothing.
        Assert.False(player.IsPlaying("fightIdle"));
        Assert.True(player.IsPlaying("walk"));
        Assert.Equal(1f, player["walk"].weight);
        Assert.Equal(1f, Rigs.Body(rooster).localPosition.X, 5);
    }

    [Fact]
    public void Once_clip_ends_and_holds_its_last_pose()
    {
        var (t, rooster, player) = Setup(Rigs.Clip("attack", 0.5f, ClipWrap.Once, "Body", CurveProperty.LocalPosition, Vector3.Zero, new Vector3(0f, 2f, 0f)));
        Assert.True(player.Play("attack"));
        t.StepSeconds(0.25);
        Assert.True(player.isPlaying);

        t.StepSeconds(0.3);
        // At 0.55 s the 0.5 s clip has ended. Playback stops, but the body keeps the last key's
        // value.
        Assert.False(player.IsPlaying("attack"));
        Assert.False(player.isPlaying);
        Assert.Equal(new Vector3(0f, 2f, 0f), Rigs.Body(rooster).localPosition);

        // Another second without any playing clip shows that the pose is not reset later.
        t.StepSeconds(1);
        Assert.Equal(new Vector3(0f, 2f, 0f), Rigs.Body(rooster).localPosition);
    }

    [Fact]
    public void Clamp_forever_clip_holds_its_end_and_keeps_playing()
    {
        var (t, rooster, player) = Setup(Rigs.Clip("death", 0.5f, ClipWrap.ClampForever, "Body", CurveProperty.LocalPosition, Vector3.Zero, new Vector3(0f, -1f, 0f)));
        player.Play("death");
        t.StepSeconds(2);
        Assert.True(player.IsPlaying("death"));
        // Two seconds are four clip lengths, yet the normalized time stays at 1. Unlike a Once
        // clip, this one still counts as playing.
        Assert.Equal(1f, player["death"].normalizedTime);
        Assert.Equal(new Vector3(0f, -1f, 0f), Rigs.Body(rooster).localPosition);
    }

    /// <summary>
    /// Thirty steps are 0.5 s, so the expected time is half the speed. The 4 s length keeps even
    /// the fastest case, at 1.125 s, inside the first lap.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2.25f, 1.125f)]
    [InlineData(0f, 0f)]
    public void Clip_speed_scales_the_progress(float speed, float expectedTime)
    {
        var (t, _, player) = Setup(Rigs.Pose("walk", Vector3.Zero, ClipWrap.Loop, length: 4f));
        player["walk"].speed = speed;
        player.Play("walk");
        t.Step(30);
        Assert.Equal(expectedTime, player["walk"].time, 3);
    }

    [Fact]
    public void Looping_clip_counts_on_and_samples_within_its_lap()
    {
        var (t, rooster, player) = Setup(Rigs.Clip("walk", 1f, ClipWrap.Loop, "Body", CurveProperty.LocalPosition, Vector3.Zero, new Vector3(4f, 0f, 0f)));
        player.Play("walk");
        t.Step(90);
        // The reported time is not wrapped: 90 steps read as 1.5 s. The pose is sampled at 0.5 s
        // into the lap, halfway from 0 to 4.
        Assert.Equal(1.5f, player["walk"].time, 3);
        Assert.Equal(2f, Rigs.Body(rooster).localPosition.X, 2);
    }

    [Fact]
    public void Asking_for_an_already_playing_clip_keeps_its_time_and_play_stops_the_others()
    {
        var (t, _, player) = Setup(Rigs.Pose("walk", Vector3.Zero), Rigs.Pose("fightIdle", Vector3.One));
        player.Play("walk");
        for (var i = 0; i < 30; i++)
        {
            // Both calls run in every frame, as game code may do, and must not restart the clip:
            // 30 steps still add up to 0.5 s.
            player.CrossFade("walk");
            player.Play("walk");
            t.Step();
        }

        Assert.Equal(0.5f, player["walk"].time, 3);
        player.Play("fightIdle");
        Assert.False(player.IsPlaying("walk"));
        // A stopped clip is also rewound to its start.
        Assert.Equal(0f, player["walk"].time);
    }

    [Fact]
    public void A_once_clip_that_ended_starts_over_when_played_again()
    {
        var (t, _, player) = Setup(Rigs.Pose("attack", Vector3.Zero, ClipWrap.Once, length: 0.2f));
        player.CrossFade("attack");
        t.StepSeconds(0.5);
        Assert.False(player.IsPlaying("attack"));
        player.CrossFade("attack");
        t.Step();
        Assert.True(player.IsPlaying("attack"));
        // One step is about 0.017 s, so the time shows a fresh start rather than a clip resumed at
        // its old end.
        Assert.InRange(player["attack"].time, 0.01f, 0.02f);
    }

    [Fact]
    public void Unknown_clip_is_refused_with_one_error_line()
    {
        var (t, _, player) = Setup(Rigs.Pose("walk", Vector3.Zero));
        for (var i = 0; i < 5; i++)
        {
            // Names are case-sensitive, so "Walk" does not find "walk".
            Assert.False(player.Play("Walk"));
            player.CrossFade("Walk");
            t.Step();
        }

        Assert.Equal(1, t.World.Log.ErrorCount);
        // Play and CrossFade report an unknown name in the log, but the indexer throws.
        Assert.Throws<KeyNotFoundException>(() => player["Walk"]);
    }

    [Fact]
    public void Default_clip_plays_automatically_unless_switched_off()
    {
        GameObject? auto = null;
        GameObject? manual = null;
        var clip = Rigs.Pose("fightIdle", new Vector3(0f, 1f, 0f));
        var t = new TestWorld().WithScene("S", s =>
        {
            auto = Rigs.Rooster(s, "auto");
            // Setting the clip property is enough: the clip can be played by its name without a
            // separate AddClip.
            auto.AddComponent<Animation>().clip = clip;
            manual = Rigs.Rooster(s, "manual");
            var player = manual.AddComponent<Animation>();
            player.clip = clip;
            player.playAutomatically = false;
        }).Load("S");
        t.Step();
        Assert.True(auto!.GetComponent<Animation>()!.IsPlaying("fightIdle"));
        // The full pose after one step shows that automatic play starts without a fade.
        Assert.Equal(1f, Rigs.Body(auto).localPosition.Y);
        Assert.False(manual!.GetComponent<Animation>()!.isPlaying);
        Assert.Equal(0f, Rigs.Body(manual).localPosition.Y);
    }

    [Fact]
    public void Time_scale_zero_freezes_playback_and_fades()
    {
        var (t, _, player) = Setup(Rigs.Pose("walk", Vector3.Zero), Rigs.Pose("fightIdle", Vector3.One));
        player.Play("walk");
        t.Step(6);
        player.CrossFade("fightIdle");
        t.World.Time.timeScale = 0f;
        // Read after the fade was requested, so the later comparison covers the frozen steps
        // alone.
        var time = player["walk"].time;
        t.Step(60);
        Assert.Equal(time, player["walk"].time);
        // The fade has been started but gets no time, so the target has no weight yet and the
        // source is not stopped.
        Assert.Equal(0f, player["fightIdle"].weight);
        Assert.True(player.IsPlaying("walk"));
    }

    [Fact]
    public void Only_live_players_are_stepped()
    {
        var (t, rooster, player) = Setup(Rigs.Pose("walk", Vector3.Zero));
        Assert.Equal(1, t.World.Animation.Count);
        player.Play("walk");
        // Disabled before the first step, so the clip is started but its time stays at 0.
        player.enabled = false;
        t.Step(30);
        Assert.Equal(0, t.World.Animation.Count);
        Assert.Equal(0f, player["walk"].time);

        player.enabled = true;
        rooster.SetActive(false);
        Assert.Equal(0, t.World.Animation.Count);
        rooster.SetActive(true);
        t.Step(30);
        // No second Play is made: playback goes on after the component was disabled and the object
        // hidden, and only the last 30 steps count.
        Assert.Equal(0.5f, player["walk"].time, 3);
    }
}
