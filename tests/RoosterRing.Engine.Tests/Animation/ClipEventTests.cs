/*
 * Checks when clip events fire and which scripts receive them, for clips started through Animation
 * and through an Animator controller. Setup puts one clip and a Receiver on a rig, and the tests
 * start the clip, step the world and count the calls. Event methods are found by name on the
 * scripts of the same object. The failure cases differ in their reporting: a throwing receiver
 * costs a line per call, a missing one a single line.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Engine.Tests.Animations;

using Animation = RoosterRing.Engine.Animation.Animation;

public class ClipEventTests
{
    private sealed class Receiver : Script
    {
        public List<double> Calls { get; } = [];

        public int Fails { get; private set; }

        /// <summary>
        /// Private on purpose of the test: events must reach methods that are not public.
        /// </summary>
        private void Strike() => Calls.Add(Time.time);

        private void Fail()
        {
            // Counted before the throw, so that the calls can be compared with the logged errors.
            Fails++;
            throw new InvalidOperationException("broken receiver");
        }
    }

    private sealed class SecondReceiver : Script
    {
        public int Strikes { get; private set; }

        public void Strike() => Strikes++;
    }

    /// <summary>
    /// Automatic play is off, so the clip's time starts at the test's own Play call. The optional
    /// callback adds further components while the scene is being built.
    /// </summary>
    private static (TestWorld World, Animation Player, Receiver Receiver) Setup(AnimationClip clip, Action<GameObject>? more = null)
    {
        Animation? player = null;
        Receiver? receiver = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            var rooster = Rigs.Rooster(s);
            player = rooster.AddComponent<Animation>();
            player.AddClip(clip, clip.name);
            player.playAutomatically = false;
            receiver = rooster.AddComponent<Receiver>();
            more?.Invoke(rooster);
        }).Load("S");
        return (t, player!, receiver!);
    }

    /// <summary>
    /// The clip lasts 1 s. Over 2.6 s a loop passes 0.5 s at 0.5, 1.5 and 2.5, which makes three;
    /// at speed 2 it covers 5.2 s and makes five. An event at 0 fires at the start and after each
    /// lap, one at the end only when a lap is completed. Backwards, a loop still passes its event,
    /// while a Once clip started at 0 has nothing to play.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Loop, 0.5f, 1f, 2.6, 3)]
    [InlineData(ClipWrap.Loop, 0f, 1f, 2.6, 3)]
    [InlineData(ClipWrap.Loop, 1f, 1f, 2.6, 2)]
    [InlineData(ClipWrap.Loop, 0.5f, 1f, 0.45, 0)]
    [InlineData(ClipWrap.Loop, 0.5f, -1f, 2.6, 3)]
    [InlineData(ClipWrap.Loop, 0.5f, 2f, 2.6, 5)]
    [InlineData(ClipWrap.Once, 0.5f, 1f, 2.6, 1)]
    [InlineData(ClipWrap.Once, 1f, 1f, 2.6, 1)]
    [InlineData(ClipWrap.Once, 0f, 1f, 2.6, 1)]
    [InlineData(ClipWrap.Once, 0.5f, -1f, 2.6, 0)]
    [InlineData(ClipWrap.ClampForever, 1f, 1f, 2.6, 1)]
    public void Events_fire_once_per_pass(ClipWrap wrap, float eventTime, float speed, double seconds, int expected)
    {
        var clip = Rigs.Pose("attack", Vector3.Zero, wrap, 1f, new AnimationEvent(eventTime, "Strike"));
        var (t, player, receiver) = Setup(clip);
        player["attack"].speed = speed;
        player.Play("attack");
        t.StepSeconds(seconds);
        Assert.Equal(expected, receiver.Calls.Count);
    }

    [Fact]
    public void A_frame_longer_than_a_short_loop_fires_every_lap_it_passes()
    {
        var clip = Rigs.Pose("flap", Vector3.Zero, ClipWrap.Loop, 0.05f, new AnimationEvent(0.025f, "Strike"));
        var (t, player, receiver) = Setup(clip);
        player.Play("flap");
        // A single frame of 0.2 s covers four laps of 0.05 s, so the event is due four times
        // within one step.
        t.World.Step(0.2);
        Assert.Equal(4, receiver.Calls.Count);
    }

    [Fact]
    public void Every_script_with_the_method_receives_the_event_private_or_public()
    {
        var clip = Rigs.Pose("attack", Vector3.Zero, ClipWrap.Once, 0.5f, new AnimationEvent(0.25f, "Strike"));
        SecondReceiver? second = null;
        var (t, player, receiver) = Setup(clip, o => second = o.AddComponent<SecondReceiver>());
        player.Play("attack");
        t.StepSeconds(1);
        Assert.Single(receiver.Calls);
        Assert.Equal(1, second!.Strikes);
        Assert.Equal(0, t.World.Log.ErrorCount);
    }

    [Fact]
    public void A_throwing_receiver_costs_one_error_line_per_call_and_the_frame_goes_on()
    {
        var clip = Rigs.Pose("attack", Vector3.Zero, ClipWrap.Loop, 0.5f, new AnimationEvent(0.1f, "Fail"), new AnimationEvent(0.2f, "Strike"));
        var (t, player, receiver) = Setup(clip);
        player.Play("attack");
        // Fail is due at 0.1 and 0.6 s and Strike at 0.2 and 0.7 s; 1.05 s ends before the third
        // lap's first event. That Strike still arrives shows that the exception does not stop
        // playback.
        t.StepSeconds(1.05);
        Assert.Equal(2, receiver.Fails);
        Assert.Equal(2, receiver.Calls.Count);
        Assert.Equal(2, t.World.Log.ErrorCount);
        Assert.Contains("Exception in Receiver.Fail: InvalidOperationException: broken receiver", t.World.Log.Lines[0].Text);
    }

    [Fact]
    public void An_event_without_a_receiver_is_reported_once()
    {
        var clip = Rigs.Pose("walk", Vector3.Zero, ClipWrap.Loop, 0.1f, new AnimationEvent(0.05f, "Footstep"));
        var (t, player, _) = Setup(clip);
        player.Play("walk");
        t.StepSeconds(1);
        // The event comes up about ten times in this second, but the missing method is reported
        // only once.
        Assert.Equal(1, t.World.Log.ErrorCount);
    }

    [Fact]
    public void No_events_fire_while_time_stands_still()
    {
        var clip = Rigs.Pose("attack", Vector3.Zero, ClipWrap.Loop, 0.5f, new AnimationEvent(0f, "Strike"), new AnimationEvent(0.25f, "Strike"));
        var (t, player, receiver) = Setup(clip);
        t.World.Time.timeScale = 0f;
        player.Play("attack");
        t.Step(120);
        // Even the event at time 0 waits until the clip really moves.
        Assert.Empty(receiver.Calls);

        t.World.Time.timeScale = 1f;
        t.Step();
        // The first moving step fires the event at 0; the one at 0.25 s is still far off.
        Assert.Single(receiver.Calls);
        player["attack"].speed = 0f;
        t.Step(120);
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void A_receiver_that_switches_clips_ends_the_old_clip_pass()
    {
        var first = Rigs.Pose("attack", Vector3.Zero, ClipWrap.Once, 0.5f, new AnimationEvent(0.1f, "Switch"), new AnimationEvent(0.11f, "Strike"));
        var second = Rigs.Pose("fightIdle", Vector3.One);
        var (t, player, receiver) = Setup(first, o => o.AddComponent<Switcher>());
        player.AddClip(second, "fightIdle");
        player.Play("attack");
        // Twelve steps are 0.2 s, past both events, so Strike would have fired if the old clip's
        // pass had gone on after the switch.
        t.Step(12);
        Assert.Empty(receiver.Calls);
        Assert.True(player.IsPlaying("fightIdle"));
        Assert.False(player.IsPlaying("attack"));
    }

    private sealed class Switcher : Script
    {
        private void Switch() => GetComponent<Animation>()!.Play("fightIdle");
    }

    [Fact]
    public void Controller_states_fire_their_clip_events()
    {
        Receiver? receiver = null;
        Animator? animator = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            var rooster = Rigs.Rooster(s);
            animator = rooster.AddComponent<Animator>();
            animator.runtimeAnimatorController = Controllers.Fighter(attackEvents: [new AnimationEvent(0.25f, "Strike")]);
            receiver = rooster.AddComponent<Receiver>();
        }).Load("S");
        t.Step();
        animator!.SetBool("Attack", true);
        t.Step();
        // Cleared so that Attack is played once only; otherwise the 2 s would hold several passes
        // and several calls.
        animator.SetBool("Attack", false);
        t.StepSeconds(2);
        Assert.Single(receiver!.Calls);
    }
}
