/*
 * Copies effect templates into a fresh game and checks them over time. Hit bursts and ambient
 * effects must show textured particles early, then destroy their copy but not the template. The
 * egg must fly level along its own forward axis.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

public sealed class EffectTemplateTests
{
    public static TheoryData<string> Effects => ["HitFeathers", "HitSparks", "HitDust", "Confetti", "DriftingFeathers", "GoldGlitter"];

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_spawned_effect_shows_particles_and_then_removes_itself(string name)
    {
        var game = new GameFixture();
        // Single also requires the name to be unique across both lists.
        var template = ParticleTemplates.HitBursts().Concat(ParticleTemplates.Ambient()).Single(t => t.name == name);
        var copy = GameObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, game.Scene);

        game.StepSeconds(0.15);
        var system = copy.GetComponent<ParticleSystem>()!;
        Assert.True(system.particleCount > 3, $"{name} shows {system.particleCount} particles");
        Assert.NotNull(system.sharedMaterial?.mainTexture);
        // Together with the first wait, an effect has 6.15 seconds to finish and remove itself.
        game.StepSeconds(6);

        Assert.True(copy.IsDestroyed, $"{name} is still there");
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void The_hit_bursts_come_in_the_order_the_fight_uses()
    {
        Assert.Equal(["HitFeathers", "HitSparks", "HitDust"], ParticleTemplates.HitBursts().Select(t => t.name));
    }

    [Fact]
    public void The_egg_flies_straight_along_its_forward_axis_and_trails_sparkles()
    {
        var game = new GameFixture();
        // A quarter turn about Y points forward along +X, so 6 units a second for one second
        // should end near X = 6.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var egg = GameObject.Instantiate(ParticleTemplates.EggProjectile(), new Vector3(0, 1, 0), turned, game.Scene);
        var body = egg.GetComponent<Rigidbody>()!;

        body.velocity = egg.transform.forward * 6f;
        game.StepSeconds(1);

        Assert.Equal("ParticleCollision", egg.tag);
        Assert.True(egg.GetComponent<BoxCollider>()!.isTrigger);
        Assert.Equal(6f, egg.transform.position.X, 0);
        // The starting height of 1 must hold to two decimals, so gravity may not pull the egg
        // down.
        Assert.Equal(1f, egg.transform.position.Y, 2);
        Assert.True(egg.GetComponentInChildren<ParticleSystem>()!.particleCount > 0);
    }
}
