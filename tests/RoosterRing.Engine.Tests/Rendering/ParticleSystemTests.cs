/*
 * Steps particle emitters in a test world and checks their emission, motion, ageing and end. Most
 * tests call Emitter, which configures a template, copies it into the scene and returns the world
 * with the copy's system. Time moves only through Step and StepSeconds, at 60 steps a second, so
 * the expected counts and speeds can be worked out by hand.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The set-up runs on the template before it is copied, so the copy has its settings from its
    /// first step. Tests must use the returned system, which belongs to the copy in the scene.
    /// </summary>
    private static (TestWorld World, ParticleSystem System) Emitter(Action<ParticleSystem> setup, ulong seed = 1)
    {
        var test = new TestWorld(seed).WithScene("S", _ => { }).Load("S");
        var template = new GameObject("Burst");
        setup(template.AddComponent<ParticleSystem>());
        var copy = GameObject.Instantiate(template, new Vector3(0, 5, 0), Quaternion.Identity, test.Scene);
        return (test, copy.GetComponent<ParticleSystem>()!);
    }

    [Fact]
    public void A_burst_comes_out_in_the_first_step_and_a_spent_copy_removes_itself()
    {
        var (test, system) = Emitter(s =>
        {
            s.bursts = [new ParticleBurst(0f, 12)];
            s.startLifetime = 0.5f;
            s.stopAction = ParticleStopAction.Destroy;
        });

        test.Step();
        Assert.Equal(12, system.particleCount);
        // Still inside the 0.5 s lifetime, so all 12 live; the 0.7 s that follow go past it and
        // the stop action destroys the object.
        test.StepSeconds(0.4);
        Assert.Equal(12, system.particleCount);
        test.StepSeconds(0.7);

        Assert.True(system.gameObject.IsDestroyed);
    }

    [Fact]
    public void Buffers_given_back_by_scene_emitters_stay_bounded_over_many_loads()
    {
        var test = new TestWorld().WithScene("S", scene =>
        {
            for (var i = 0; i < 20; i++)
            {
                scene.AddRoot(new GameObject("Ambient" + i)).AddComponent<ParticleSystem>().loop = true;
            }
        });

        for (var load = 0; load < 10; load++)
        {
            test.Load("S").Step();
        }

        // Ten loads of 20 emitters could pile up far more buffers than the limit. The lower bound
        // of one shows that buffers do come back for reuse.
        Assert.InRange(test.World.Particles.FreeBufferCount, 1, ParticleSystems.MostFreeBuffersPerSize);
    }

    [Fact]
    public void A_loop_keeps_emitting_by_rate_and_is_never_done()
    {
        var (test, system) = Emitter(s =>
        {
            s.loop = true;
            s.duration = 0.5f;
            s.rateOverTime = 30f;
            s.startLifetime = 1f;
            s.stopAction = ParticleStopAction.Destroy;
        });

        // Covers six durations of 0.5 s, so an emitter that ended after its first would be caught.
        test.StepSeconds(3);

        Assert.False(system.gameObject.IsDestroyed);
        // At 30 a second with a 1 s life about 30 particles are alive at once; the margin allows
        // for step timing.
        Assert.InRange(system.particleCount, 27, 33);
        Assert.True(system.isPlaying);
    }

    [Fact]
    public void Stopping_lets_the_particles_out_live_their_time_before_the_stop_action()
    {
        var (test, system) = Emitter(s =>
        {
            s.loop = true;
            s.rateOverTime = 60f;
            s.startLifetime = 1f;
            s.stopAction = ParticleStopAction.Disable;
        });
        test.StepSeconds(0.5);

        system.Stop();
        // Particles let out just before the stop live until about 1.5 s. The check at 1.0 s must
        // find the object active and the one at 1.6 s must not.
        test.StepSeconds(0.5);
        Assert.True(system.gameObject.activeSelf);
        test.StepSeconds(0.6);

        Assert.False(system.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0f, 2f)]
    public void Particles_fall_with_gravity_and_slow_with_drag(float gravity, float drag)
    {
        // A cone with no angle sends the particle straight along Z, so gravity shows only in Y and
        // drag can be measured in Z.
        var (test, system) = Emitter(s =>
        {
            s.bursts = [new ParticleBurst(0f, 1)];
            s.shape = ParticleShape.Cone;
            s.coneAngle = 0f;
            s.startSpeed = 4f;
            s.startLifetime = 5f;
            s.gravityModifier = gravity;
            s.drag = drag;
        });

        test.Step();
        var start = system.Particles[0];
        test.StepSeconds(1);
        var later = system.Particles[0];

        // The first step may already have slowed it: with a drag of 2 the speed is 4 * (1 - 2 /
        // 60), about 3.87.
        Assert.InRange(start.Velocity.Z, 3.8f, 4f);
        Assert.Equal(-9.81f * gravity, later.Velocity.Y - start.Velocity.Y, 1);
        // Drag takes its share in each of the 60 steps, so a drag of 2 leaves (29 / 30) to the
        // power 60, about 0.13 of the speed. Without drag the ratio is 1.
        Assert.Equal(MathF.Pow(1f - (drag / 60f), 60), later.Velocity.Z / start.Velocity.Z, 2);
        Assert.True(later.Position.Z > start.Position.Z);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_life()
    {
        var (test, system) = Emitter(s =>
        {
            s.bursts = [new ParticleBurst(0f, 1)];
            s.startLifetime = 2f;
            s.startSize = 0.5f;
            s.startColor = new Color(1f, 0.5f, 0f);
            s.colorOverLifetime = ParticleGradient.Fade(0f, 0.5f);
            s.sizeOverLifetime = ParticleCurve.Linear(1f, 3f);
        });

        test.Step();
        test.StepSeconds(1.5);
        var p = system.Particles[0];

        // One step and 1.5 s of a 2 s life come to about 0.76; the later checks rely on this age.
        Assert.InRange(p.Age / p.Lifetime, 0.74f, 0.78f);
        Assert.Equal(0.5f, p.Color.a, 1);
        // Green keeps its starting 0.5, so the fade touches alpha alone.
        Assert.Equal(0.5f, p.Color.g, 2);
        // The curve multiplies the starting size by 1 at birth and 3 at the end: at 0.75 of the
        // life, 0.5 * 2.5 = 1.25.
        Assert.Equal(0.5f * (1f + (2f * p.Age / p.Lifetime)), p.Size, 3);
    }

    [Fact]
    public void Effects_are_repeatable_and_leave_the_games_random_numbers_alone()
    {
        // Builds a new world with the same seed each time, so the two runs share no state.
        static (Vector3 Position, float Next) Run()
        {
            var (test, system) = Emitter(s =>
            {
                s.bursts = [new ParticleBurst(0f, 5)];
                s.startSpeed = new ParticleRange(1f, 3f);
                s.startLifetime = 2f;
            });
            test.StepSeconds(0.5);
            return (system.Particles[3].Position, test.World.Random.value);
        }

        var first = Run();
        var second = Run();
        // The first number from a fresh generator with the world's seed. The world's next number
        // equals it only if the particles drew none from that generator.
        var untouched = new RandomNumbers(1).value;

        Assert.Equal(first, second);
        Assert.Equal(untouched, first.Next);
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero()
    {
        var (test, system) = Emitter(s =>
        {
            s.loop = true;
            s.rateOverTime = 20f;
            s.startLifetime = 0.5f;
        });
        test.StepSeconds(0.5);
        var count = system.particleCount;
        var position = system.Particles[0].Position;

        test.World.Time.timeScale = 0f;
        // Four lifetimes long, so any ageing or emission at time scale zero would change the
        // particles.
        test.StepSeconds(2);

        Assert.Equal(count, system.particleCount);
        Assert.Equal(position, system.Particles[0].Position);
    }
}
