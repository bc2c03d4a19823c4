/*
 * Assembles effect templates in code. The burst and ambient effects go through Effect, which
 * creates the object, sets shared defaults, lets the recipe's callback override them and then
 * attaches a sprite material. The egg is put together separately from a mesh, a body, a trigger
 * box and a child emitter. Nothing here is cached except the sprite textures, so each call builds
 * new objects and a caller should keep the result and instantiate copies from it.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Content.Particles;

/// <summary>
/// Templates of the game's effects; each call makes a fresh template object (not in a scene) for a recipe to
/// keep and copy. Every effect copy removes itself once its last particle is gone.
/// <list type="bullet">
/// <item><see cref="HitBursts"/>: "HitFeathers", "HitSparks", "HitDust", in that order (a hit's three templates);</item>
/// <item><see cref="Ambient"/>: "Confetti", "DriftingFeathers", "GoldGlitter" (effects over the ring, a few seconds each);</item>
/// <item><see cref="EggProjectile"/>: the ranged attack, a body without gravity that flies along its forward axis once
/// its mover sets the velocity, with a trigger box, tagged "ParticleCollision", trailing sparkles.</item>
/// </list>
/// </summary>
public static class ParticleTemplates
{
    /// <summary>
    /// Shared by the hit feathers and the drifting ones, so a change here recolours both.
    /// </summary>
    private static readonly Color[] FeatherColors = [Color.FromHex("#FFF6E6"), Color.FromHex("#F0C48A"), Color.FromHex("#C2642E"), Color.FromHex("#8A2E1B")];
    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#FF4D4D"), Color.FromHex("#FFC83D"), Color.FromHex("#4CD964"), Color.FromHex("#3A7BD5"), Color.FromHex("#B36BFF"), Color.FromHex("#FF8AD8"),
    ];

    /// <summary>
    /// Builds all three templates on every call, even if only the count is wanted.
    /// </summary>
    public static IReadOnlyList<GameObject> HitBursts() => [HitFeathers(), HitSparks(), HitDust()];

    /// <summary>
    /// Order matters to ParticlesStation: it spawns the first entry near the floor, since confetti
    /// shoots up, and the others at 3.5 so that they can sink through the view.
    /// </summary>
    public static IReadOnlyList<GameObject> Ambient() => [Confetti(), DriftingFeathers(), GoldGlitter()];

    public static GameObject HitFeathers() => Effect("HitFeathers", ParticleSprites.Feather, s =>
    {
        s.bursts = [new ParticleBurst(0f, 16)];
        s.startSpeed = new ParticleRange(1.5f, 3.8f);
        s.startLifetime = new ParticleRange(1.1f, 1.8f);
        s.startSize = new ParticleRange(0.12f, 0.22f);
        s.startRotation = new ParticleRange(0f, 360f);
        s.angularVelocity = new ParticleRange(-220f, 220f);
        s.startColorChoices = FeatherColors;
        s.gravityModifier = 0.12f;
        // Strong drag with little gravity: the feathers burst out, lose their speed quickly and
        // then float down.
        s.drag = 2.2f;
        s.shapeRadius = 0.15f;
        s.colorOverLifetime = ParticleGradient.Fade(0f, 0.4f);
    });

    public static GameObject HitSparks() => Effect("HitSparks", ParticleSprites.Spark, s =>
    {
        // The second burst comes at 0.05 s, inside the 0.2 s duration that Effect sets; a later
        // time would need a longer duration.
        s.bursts = [new ParticleBurst(0f, 26), new ParticleBurst(0.05f, 8)];
        s.startSpeed = new ParticleRange(3f, 6.5f);
        s.startLifetime = new ParticleRange(0.22f, 0.45f);
        s.startSize = new ParticleRange(0.08f, 0.16f);
        s.startColor = Color.FromHex("#FFF3B0");
        s.startColorAlternative = Color.FromHex("#FFD24A");
        s.gravityModifier = 0.5f;
        s.drag = 3f;
        // Cools from white through orange to red and ends at zero alpha, so no spark vanishes
        // abruptly.
        s.colorOverLifetime = new ParticleGradient((0f, Color.white), (0.5f, Color.FromHex("#FF9A3C")), (1f, Color.FromHex("#D8341E").WithAlpha(0f)));
        s.sizeOverLifetime = ParticleCurve.Linear(1.2f, 0.3f);
    });

    public static GameObject HitDust() => Effect("HitDust", ParticleSprites.Puff, s =>
    {
        s.bursts = [new ParticleBurst(0f, 8)];
        s.shape = ParticleShape.Hemisphere;
        s.shapeRadius = 0.3f;
        s.coneAngle = 70f;
        s.startSpeed = new ParticleRange(0.6f, 1.6f);
        s.startLifetime = new ParticleRange(0.7f, 1.1f);
        s.startSize = new ParticleRange(0.25f, 0.4f);
        s.startRotation = new ParticleRange(0f, 360f);
        s.angularVelocity = new ParticleRange(-40f, 40f);
        s.startColor = Color.FromHex("#D8C3A0");
        s.startColorAlternative = Color.FromHex("#B89B74");
        s.drag = 2.5f;
        s.colorOverLifetime = ParticleGradient.Fade(0.1f, 0.6f);
        // Grows while it fades, so the dust seems to thin out as it spreads.
        s.sizeOverLifetime = ParticleCurve.Linear(0.8f, 2.0f);
    });

    public static GameObject Confetti() => Effect("Confetti", ParticleSprites.Confetti, s =>
    {
        s.duration = 1.2f;
        s.bursts = [new ParticleBurst(0f, 70)];
        // Adds about 54 pieces over the 1.2 s to the 70 of the burst, some 124 in all, which stays
        // under the limit of 220. The last piece is gone by about 4.6 s.
        s.rateOverTime = 45f;
        s.shape = ParticleShape.Hemisphere;
        s.shapeRadius = 1.2f;
        s.coneAngle = 28f;
        s.startSpeed = new ParticleRange(5f, 9f);
        s.startLifetime = new ParticleRange(2.4f, 3.4f);
        s.startSize = new ParticleRange(0.08f, 0.15f);
        s.startRotation = new ParticleRange(0f, 360f);
        s.angularVelocity = new ParticleRange(-400f, 400f);
        s.startColorChoices = ConfettiColors;
        s.gravityModifier = 0.32f;
        s.drag = 1.4f;
        s.colorOverLifetime = ParticleGradient.Fade(0f, 0.25f);
        s.maxParticles = 220;
    });

    public static GameObject DriftingFeathers() => Effect("DriftingFeathers", ParticleSprites.Feather, s =>
    {
        s.duration = 2f;
        s.bursts = [new ParticleBurst(0f, 10)];
        // Some 28 further feathers over 2 s follow the first 10, and the last is gone by about 5.5
        // s.
        s.rateOverTime = 14f;
        s.shape = ParticleShape.Box;
        s.boxSize = new Vector3(7f, 0.5f, 7f);
        // The range spans zero, so feathers start almost at rest, drifting either way.
        s.startSpeed = new ParticleRange(-0.2f, 0.2f);
        s.startLifetime = new ParticleRange(2.5f, 3.5f);
        s.startSize = new ParticleRange(0.14f, 0.24f);
        s.startRotation = new ParticleRange(0f, 360f);
        s.angularVelocity = new ParticleRange(-90f, 90f);
        s.startColorChoices = FeatherColors;
        s.gravityModifier = 0.05f;
        s.colorOverLifetime = ParticleGradient.Fade(0.2f, 0.3f);
    });

    public static GameObject GoldGlitter() => Effect("GoldGlitter", ParticleSprites.Spark, s =>
    {
        s.duration = 1.5f;
        // With no burst the glitter builds up gradually, about 90 grains over 1.5 s, the last gone
        // by about 3.5 s.
        s.rateOverTime = 60f;
        s.shape = ParticleShape.Box;
        s.boxSize = new Vector3(6f, 0.3f, 6f);
        s.startSpeed = new ParticleRange(-0.3f, 0.1f);
        s.startLifetime = new ParticleRange(1.2f, 2f);
        s.startSize = new ParticleRange(0.05f, 0.1f);
        s.startColor = Color.FromHex("#FFE08A");
        s.startColorAlternative = Color.FromHex("#FFB300");
        s.gravityModifier = 0.08f;
        s.colorOverLifetime = ParticleGradient.Fade(0.15f, 0.4f);
        // Swells to its largest at 30 % of the lifetime and then shrinks, which reads as a
        // twinkle.
        s.sizeOverLifetime = new ParticleCurve((0f, 0.5f), (0.3f, 1.2f), (1f, 0.6f));
    });

    /// <summary>The egg thrown by the ranged attacks, about the size of a fist; <paramref name="tag"/> marks what it is for the contact scripts.</summary>
    public static GameObject EggProjectile(string tag = "ParticleCollision")
    {
        var egg = new GameObject("EggProjectile") { tag = tag };
        var builder = new MeshBuilder();
        // The ellipsoid is longest along Y; the quarter turn about X lays that axis along Z, the
        // direction of flight. It ends up 0.30 long and 0.22 wide, just inside the collider below.
        builder.At(Vector3.Zero, new Vector3(90, 0, 0), Vector3.One, b => b.Ellipsoid(new Vector3(0, 0.02f, 0), new Vector3(0.11f, 0.15f, 0.11f), Color.white, 14, 10));
        var material = new Material("Egg") { color = Color.FromHex("#FFF1D6"), Glossiness = 0.7f, Emission = 0.1f };
        egg.AddComponent(new MeshRenderer { mesh = builder.Build("egg"), sharedMaterials = [material], CastsBlobShadow = true });
        // ParticlesStation tells the egg from the effects by this body and sets the velocity on
        // the copy, so the template itself stays at rest.
        egg.AddComponent(new Rigidbody { useGravity = false, mass = 0.2f });
        egg.AddComponent(new BoxCollider { size = new Vector3(0.24f, 0.24f, 0.32f), isTrigger = true });

        var trail = egg.AddChild("Trail");
        // Sits towards the rear, as the egg flies along +Z, but still within its half-length of
        // 0.15, so the sparkles seem to come off the shell.
        trail.transform.localPosition = new Vector3(0, 0, -0.12f);
        // Loops and sets no stop action, unlike the systems made by Effect, so whoever launches an
        // egg must also remove it; ParticlesStation does so after 1.8 s.
        var sparkle = trail.AddComponent(new ParticleSystem
        {
            loop = true,
            rateOverTime = 45f,
            shapeRadius = 0.05f,
            startSpeed = new ParticleRange(0f, 0.4f),
            startLifetime = new ParticleRange(0.25f, 0.45f),
            startSize = new ParticleRange(0.06f, 0.12f),
            startColor = Color.FromHex("#FFF3B0"),
            startColorAlternative = Color.FromHex("#FFB347"),
            colorOverLifetime = ParticleGradient.Fade(0f, 0.6f),
            sizeOverLifetime = ParticleCurve.Linear(1f, 0.2f),
        });
        sparkle.sharedMaterials = [SpriteMaterial("EggTrail", ParticleSprites.Spark)];
        return egg;
    }

    /// <summary>
    /// Shared frame of the self-removing effects; the name serves for both the object and its
    /// material.
    /// </summary>
    private static GameObject Effect(string name, Texture2D sprite, Action<ParticleSystem> setup)
    {
        var effect = new GameObject(name);
        // These defaults must come before the callback, which may replace them: the hit bursts
        // keep the 0.2 s, while the ambient effects set their own duration. No recipe changes the
        // stop action, which is what removes finished copies.
        var system = effect.AddComponent(new ParticleSystem { duration = 0.2f, stopAction = ParticleStopAction.Destroy });
        setup(system);
        system.sharedMaterials = [SpriteMaterial(name, sprite)];
        return effect;
    }

    /// <summary>
    /// Unlit and white, so that neither scene light nor the material alters the particle's own
    /// colour. The material is new on each call, the texture comes from the cache.
    /// </summary>
    private static Material SpriteMaterial(string name, Texture2D sprite) =>
        new(name) { mainTexture = sprite, Shading = ShadingMode.Unlit, color = Color.white };
}
