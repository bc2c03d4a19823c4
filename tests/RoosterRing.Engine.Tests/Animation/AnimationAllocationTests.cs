/*
 * Guards the animation step against garbage: playing, fading, switching states and firing events
 * must not allocate on the managed heap. Both tests build a scene, step it until it is settled,
 * and compare the thread's allocation counter before and after the measured calls. Assertions come
 * after the second reading, so their own allocations are not counted.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Engine.Tests.Animations;

using Animation = RoosterRing.Engine.Animation.Animation;

public class AnimationAllocationTests
{
    private sealed class Footsteps : Script
    {
        public int Count { get; private set; }

        private void Step() => Count++;
    }

    [Fact]
    public void Steady_playback_with_fades_transitions_and_events_allocates_nothing()
    {
        Animator? animator = null;
        Animation? player = null;
        Footsteps? footsteps = null;
        var walk = Rigs.Clip("walk", 0.4f, ClipWrap.Loop, "Body/Head", CurveProperty.LocalEulerAngles, Vector3.Zero, new Vector3(0f, 40f, 0f), new AnimationEvent(0.2f, "Step"));
        var t = new TestWorld().WithScene("S", s =>
        {
            var fighter = Rigs.Rooster(s, "fighter");
            animator = fighter.AddComponent<Animator>();
            animator.runtimeAnimatorController = Controllers.Fighter(attackFade: 0.1f);
            var showcase = Rigs.Rooster(s, "showcase");
            player = showcase.AddComponent<Animation>();
            player.AddClip(walk, "walk");
            player.AddClip(Rigs.Pose("fightIdle", Vector3.One), "fightIdle");
            footsteps = showcase.AddComponent<Footsteps>();
        }).Load("S");

        // Steps the animation system directly rather than the whole world, so that other per-frame
        // work stays out of the measurement.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                if (i % 40 == 0)
                {
                    // Flips every 40 steps: i = 0 walks, 40 attacks, 80 walks again. A run of 400
                    // ends on an attack phase, so the next run carries on the alternation.
                    var moving = i % 80 == 0;
                    animator!.SetFloat("Speed", moving ? 1f : 0f);
                    animator.SetBool("Attack", !moving);
                    player!.CrossFade(moving ? "walk" : "fightIdle", 0.2f);
                }

                t.World.Animation.Step(1f / 60f);
                _ = animator!.GetCurrentAnimatorStateInfo(0).IsName("Attack");
            }
        }

        // The first run takes the one-time costs, such as compiling methods on first use; only the
        // second is measured.
        Run(400);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(400);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that events really fired. A walk phase lasts about 0.67 s and passes the event at
        // 0.2 s and 0.6 s, which makes about 20 over both runs.
        Assert.True(footsteps!.Count > 10);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_clip_first_played_in_the_middle_of_a_fight_allocates_nothing_and_a_missing_part_is_said_at_that_play()
    {
        Animation? player = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            player = Rigs.Rooster(s).AddComponent<Animation>();
            player.AddClip(Rigs.Pose("fightIdle", Vector3.One), "fightIdle");
            player.AddClip(Rigs.Clip("death", 0.5f, ClipWrap.Once, "Body/Head", CurveProperty.LocalEulerAngles, Vector3.Zero, new Vector3(90f, 0f, 0f)), "death");
            player.AddClip(Rigs.Clip("tailWag", 0.5f, ClipWrap.Loop, "Body/Tail", CurveProperty.LocalEulerAngles, Vector3.Zero, new Vector3(0f, 30f, 0f)), "tailWag");
        }).Load("S");
        player!.Play("fightIdle");
        t.Step(30);

        // "death" has not been played yet, so this span holds the cost of its first use.
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.CrossFade("death", 0.1f);
        t.World.Animation.Step(1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.DoesNotContain(t.World.Log.Lines, static l => l.Text.Contains("Body/Tail", StringComparison.Ordinal));
        player.Play("tailWag");
        t.Step(2);
        // Two steps after the play there is still one line, so the missing part is not reported
        // per frame.
        Assert.Single(t.World.Log.Lines, static l => l.Level == LogLevel.Error && l.Text.Contains("clip 'tailWag' animates 'Body/Tail'", StringComparison.Ordinal));
    }
}
