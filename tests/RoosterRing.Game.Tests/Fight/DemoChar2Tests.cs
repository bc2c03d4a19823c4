/*
 * Tests the rooster's steering, attacks and egg shot on a small scene built in code, without the
 * ladder or its buttons. The constructor builds a floor, a distant enemy and a fully equipped
 * rooster, then steps three frames, and xUnit repeats this for each test case. Tests set the
 * horizontal axis or call an attack directly, step the game, and read flags, clips and measured
 * speed. Steering depends on earlier input, so the order of axis changes matters.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

public sealed class DemoChar2Tests
{
    private readonly GameFixture _game = new();
    private DemoChar_2 _fighter = null!;
    private BoxCollider _box = null!;
    private readonly GameObject _egg;
    private GameObject _spawn = null!;
    private Animation _enemyClips = null!;
    private readonly AudioClip _whoosh;

    public DemoChar2Tests()
    {
        // Created outside the scene loader, the template can be told from its copies by having no
        // scene.
        _egg = new GameObject("Egg");
        _whoosh = FighterRig.Sound("whoosh");
        InlineScene.Load(_game.World, scene =>
        {
            FighterRig.Floor(scene);
            var enemy = scene.Create("Enemy");
            enemy.tag = "Enemy";
            // Twenty units away, the enemy is far out of a peck's reach.
            enemy.transform.position = new Vector3(0f, 0f, -20f);
            _enemyClips = FighterRig.Clips(enemy);

            var rooster = scene.Create("Rooster");
            rooster.tag = "Player";
            rooster.AddComponent(new CharacterController { center = new Vector3(0f, 0.75f, 0f), radius = 0.4f, height = 1.5f });
            FighterRig.Clips(rooster);
            rooster.AddComponent<AudioSource>();
            _box = FighterRig.StrikeBox(rooster);
            _spawn = rooster.AddChild("Spawn");
            _spawn.transform.localPosition = new Vector3(0f, 1.1f, 1.2f);
            _fighter = rooster.AddComponent(new DemoChar_2 { hit = [_whoosh], bulletPrefbs = _egg, bulletSpawnPoint = _spawn });
        });
        _game.Step(3);
    }

    private World World => _game.World;

    private Vector3 Position => _fighter.transform.position;

    private void Axis(float value) => World.Input.SetAxis("Horizontal", value);

    /// <summary>
    /// Runs a fighter method with this test's world as the current one, bypassing the buttons.
    /// </summary>
    private void Call(Action action) => World.RunAsCurrent(action);

    /// <summary>Horizontal speed along z over the next frames, in units per second of fixed steps.</summary>
    private float SpeedOver(int frames)
    {
        // Dividing by elapsed fixed time, not by a frame count, keeps the result right when frames
        // and fixed steps do not match one to one. The frames must span at least one fixed step,
        // or the divisor is zero.
        var (z, t) = (Position.Z, World.Time.fixedTime);
        _game.Step(frames);
        return (float)((Position.Z - z) / (World.Time.fixedTime - t));
    }

    /// <summary>
    /// An axis beyond 0.1 either way picks a direction: forward moves at 5 times the axis, backward
    /// at 10 times. At 0.1 or less the previous direction is kept, so 1 followed by 0.05 still
    /// walks forward at 0.25, while 0 followed by 0.05 stands still. After -1, an axis of 0.1 keeps
    /// the backward flag yet moves toward positive z at 0.1 * 2 * 5 = 1. An axis of exactly 0
    /// clears both flags.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, false, false, 0f)]
    [InlineData(0f, -0.1f, false, false, 0f)]
    [InlineData(0f, 0.1001f, true, false, 0.1001f * 5f)]
    [InlineData(0f, -0.1001f, false, true, -0.1001f * 10f)]
    [InlineData(1f, 0.05f, true, false, 0.05f * 5f)]
    [InlineData(0f, 0.05f, false, false, 0f)]
    [InlineData(1f, 1f, true, false, 5f)]
    [InlineData(-1f, -1f, false, true, -10f)]
    [InlineData(-1f, 0.1f, false, true, 0.1f * 2f * 5f)]
    [InlineData(1f, 0f, false, false, 0f)]
    public void Steers_by_the_joystick_bands(float before, float axis, bool forward, bool backward, float zSpeed)
    {
        // The earlier axis is held for three frames so that its direction flag is set before the
        // tested value arrives.
        Axis(before);
        _game.Step(3);
        Axis(axis);
        _game.Step(3);

        var speed = SpeedOver(30);

        Assert.Equal((forward, backward), (_fighter.forwardCheck, _fighter.BackwardCheck));
        Assert.Equal(zSpeed, speed, 3);
        Assert.Equal(0f, Position.X, 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 180f)]
    public void Faces_the_way_it_walks_and_plays_the_walk(float axis, float heading)
    {
        Axis(axis);
        _game.Step(3);

        Assert.Equal(heading, _fighter.transform.eulerAngles.Y, 3);
        Assert.True(_fighter.anim.IsPlaying("walk"));
        Assert.Equal(1f, _fighter.anim["walk"].speed);
    }

    [Fact]
    public void Starts_with_the_walk_slowed_to_three_quarters_of_the_backward_speed()
    {
        Assert.Equal(2.25f, _fighter.anim["walk"].speed);
    }

    [Fact]
    public void Keeps_the_fall_term_growing_while_the_axis_is_in_the_dead_band()
    {
        // Starting from zero leaves no direction to keep, so 0.05 gives no z movement while the
        // downward part still builds up.
        Axis(0f);
        _game.Step(3);
        Axis(0.05f);
        _game.Step(3);

        Assert.Equal(0f, _fighter.Direction.Z);
        Assert.True(_fighter.Direction.Y < 0f);
    }

    [Fact]
    public void Drifts_on_in_the_walking_direction_through_an_attack()
    {
        Axis(1f);
        _game.Step(3);
        Call(_fighter.Attack3);
        // The stick is released only after the attack has begun, so the 5 units per second
        // measured next come from the direction held at its start.
        Axis(0f);

        var during = SpeedOver(60);
        _game.Step(30);
        var after = SpeedOver(30);

        Assert.Equal(5f, during, 3);
        Assert.Equal(0f, after, 3);
        Assert.False(_fighter.AttackCheck);
    }

    [Fact]
    public void An_attack_arms_the_boxes_plays_a_strike_sound_and_its_clip_until_idle()
    {
        Call(_fighter.Attack1);
        _game.Step();

        Assert.True(_fighter.AttackCheck);
        Assert.True(_box.enabled);
        Assert.Same(_whoosh, _fighter.GetComponent<AudioSource>()!.clip);
        Assert.True(_fighter.GetComponent<AudioSource>()!.isPlaying);
        Assert.True(_fighter.anim.IsPlaying("attack"));

        // An attack ends between 1.25 and 1.35 seconds after its call, so this step lands just
        // past the end.
        _game.StepSeconds(1.35);

        Assert.False(_fighter.AttackCheck);
        Assert.False(_box.enabled);
        Assert.True(_fighter.anim.IsPlaying("fightIdle"));
    }

    [Fact]
    public void A_rotation_attack_freezes_steering_until_a_later_attack_ends()
    {
        // This attack schedules no release of its own: five seconds later the rooster is still
        // held, although the axis asks it to walk.
        Call(_fighter.RotationAttack);
        Axis(1f);
        _game.StepSeconds(5.0);
        Assert.True(_fighter.AttackCheck);
        Assert.Equal(0f, SpeedOver(30), 3);

        Call(_fighter.Attack1);
        _game.StepSeconds(1.25);
        Assert.True(_fighter.AttackCheck);
        _game.StepSeconds(0.1);

        Assert.False(_fighter.AttackCheck);
        // The axis has stayed at 1 throughout, so walking resumes without new input.
        Assert.Equal(5f, SpeedOver(30), 3);
    }

    [Fact]
    public void The_peck_plays_its_clip_and_leaves_an_opponent_out_of_reach_alone()
    {
        Call(_fighter.Attack1);
        _game.Step();

        Assert.False(_enemyClips.isPlaying);
        Assert.True(_fighter.anim.IsPlaying("attack"));
    }

    [Fact]
    public void The_egg_shot_copies_the_projectile_at_the_spawn_point()
    {
        Call(_fighter.Attack2);

        // The scene filter skips the template, and the prefix match allows a suffix on the copy's
        // name.
        var copy = Assert.Single(World.Objects.All, o => o.name.StartsWith("Egg", StringComparison.Ordinal) && o.scene is not null);
        Assert.Equal(_spawn.transform.position, copy.transform.position);
        Assert.Equal(_spawn.transform.rotation, copy.transform.rotation);
        Assert.True(_fighter.anim.IsPlaying("attack3"));
    }
}
