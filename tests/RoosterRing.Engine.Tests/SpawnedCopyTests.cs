/*
 * Checks how destroyed copies of a one-object particle template are handed out again by
 * GameObject.Instantiate. The tests spawn from a template, destroy the copy, step the world and
 * spawn again, using reference identity to tell a reused object from another one. Timing matters
 * throughout: a destroyed copy becomes available only after two steps, which is why the helpers
 * step twice after a destroy. Further tests cover the copy's shape, a scene load in between, and
 * the stock of spares that a template's first copy creates.
 */
using System.Numerics;
using System.Reflection;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.Tests;

/// <summary>
/// Copies of a template destroyed in a fight come back for the next copy of the same template; a copy that
/// comes back must be a fresh copy in every way a script can see.
/// </summary>
public sealed class SpawnedCopyTests
{
    private static readonly Vector3 Hit = new(1, 2, 3);

    /// <summary>
    /// The burst puts out 16 particles at time 0, and none lives less than 0.3 s, so a test that
    /// steps a frame or two can count on them still being there. Values the tests later change,
    /// such as startColor and maxParticles, are left at their defaults here.
    /// </summary>
    private static GameObject Burst()
    {
        var template = new GameObject("HitFeathers") { tag = "Effect" };
        var system = template.AddComponent(new ParticleSystem { duration = 0.2f, stopAction = ParticleStopAction.Destroy });
        system.bursts = [new ParticleBurst(0f, 16)];
        system.startSpeed = new ParticleRange(1.5f, 3.8f);
        system.startLifetime = new ParticleRange(0.3f, 0.6f);
        system.sharedMaterials = [new Material("Feather")];
        return template;
    }

    private static TestWorld Ring() => new TestWorld().WithScene("Ring", _ => { }).Load("Ring");

    private static GameObject Spawn(TestWorld test, GameObject template) =>
        GameObject.Instantiate(template, Hit, Quaternion.Identity, test.Scene);

    /// <summary>A copy lived, was changed by a script and destroyed; the next copy is that object again.</summary>
    private static (GameObject Used, GameObject Renewed) UsedAndRenewed(TestWorld test, GameObject template)
    {
        var used = Spawn(test, template);
        test.Step(3);
        var system = used.GetComponent<ParticleSystem>()!;
        system.startColor = Color.red;
        system.maxParticles = 3;
        used.name = "Spent";
        used.tag = "Untagged";
        used.transform.localScale = new Vector3(4, 4, 4);
        test.World.Destroy(used);
        // One step would be too few: the copy is still held back during the frame after its
        // destroy, and Spawn would then return another object.
        test.Step(2);
        return (used, Spawn(test, template));
    }

    [Fact]
    public void A_destroyed_copy_comes_back_as_the_next_copy_with_the_templates_state()
    {
        var test = Ring();
        var template = Burst();
        var (used, renewed) = UsedAndRenewed(test, template);

        Assert.Same(used, renewed);
        Assert.False(renewed.IsDestroyed);
        Assert.True(renewed.activeInHierarchy);
        Assert.Equal(("HitFeathers", "Effect"), (renewed.name, renewed.tag));
        Assert.Equal(Vector3.One, renewed.transform.localScale);
        Assert.Equal(Hit, renewed.transform.position);
        var system = renewed.GetComponent<ParticleSystem>()!;
        // The script had left red and 3 behind. White and 256 are what the template holds, and the
        // zero count and time show that the system has not begun to run in its new life.
        Assert.Equal((Color.white, 256, 0, 0f), (system.startColor, system.maxParticles, system.particleCount, system.time));
        Assert.Same(renewed, test.World.Objects.FindWithTag("Effect"));
    }

    [Fact]
    public void A_renewed_copy_is_field_for_field_a_fresh_copy_and_emits_as_a_fresh_copy_does()
    {
        var test = Ring();
        var template = Burst();
        var (_, renewed) = UsedAndRenewed(test, template);
        var fresh = Spawn(test, template);
        // The renewed copy is still in use, so the second spawn has to be another object. Without
        // this check the loop below might compare an object with itself and prove nothing.
        Assert.NotSame(renewed, fresh);

        var renewedSystem = renewed.GetComponent<ParticleSystem>()!;
        var freshSystem = fresh.GetComponent<ParticleSystem>()!;
        // Each field is judged by the runtime type of its value, so a newly added field is
        // compared without a change here. The specific array cases must stay ahead of the general
        // Array case, which would otherwise take them. An empty array of another type falls to the
        // default, where Equals compares references, so both copies must then hold the same empty
        // instance.
        foreach (var field in InstanceFields(typeof(ParticleSystem)))
        {
            var (a, b) = (field.GetValue(renewedSystem), field.GetValue(freshSystem));
            switch (a)
            {
                case GameObject:
                    Assert.Same(renewed, a);
                    break;
                case Material[] materials:
                    Assert.Equal(materials, (Material[])b!);
                    break;
                case RandomNumbers random:
                    // Each system gets a seed of its own when it joins the world, fresh copies too.
                    Assert.NotSame(random, b);
                    break;
                case Particle[] particles:
                    // Only the buffer sizes have to agree; the contents of the particle slots are
                    // not compared.
                    Assert.Equal(particles.Length, ((Particle[])b!).Length);
                    break;
                case Array { Length: > 0 } array:
                    // Its own array, holding what the template's holds.
                    Assert.Equal(array, (Array)b!);
                    Assert.NotSame(field.GetValue(template.GetComponent<ParticleSystem>()), array);
                    break;
                default:
                    Assert.True(Equals(a, b), $"{field.Name}: {a} against a fresh copy's {b}");
                    break;
            }
        }

        test.Step();
        // One step is 1/60 s, far below the shortest lifetime of 0.3 s, so the whole burst of 16
        // must still be alive.
        Assert.Equal(16, renewedSystem.particleCount);
        Assert.Equal(freshSystem.particleCount, renewedSystem.particleCount);
    }

    [Fact]
    public void A_destroyed_copy_is_not_found_and_is_handed_out_only_after_the_frame_after_its_destroy()
    {
        var test = Ring();
        var template = Burst();
        var first = Spawn(test, template);
        test.Step();
        test.World.Destroy(first);
        test.Step();
        Assert.Null(test.World.Objects.FindAnyByName("HitFeathers"));
        Assert.Null(test.World.Objects.FindWithTag("Effect"));

        // The frame after its destroy still sees it destroyed: a copy made then is a new object.
        var early = Spawn(test, template);
        // From here the order decides the outcome. The first copy has had its two steps by the
        // next spawn and comes back as second. That one is destroyed again and third is spawned
        // without a step between, so third must be a different object.
        test.World.Destroy(early);
        test.Step();
        var second = Spawn(test, template);
        test.World.Destroy(second);
        var third = Spawn(test, template);
        test.Step();

        Assert.NotSame(first, early);
        Assert.Same(first, second);
        Assert.NotSame(second, third);
        Assert.True(second.IsDestroyed);
        Assert.Same(third, test.World.Objects.FindAnyByName("HitFeathers"));
    }

    /// <summary>
    /// The flag tells whether the altered copy is expected back. The text also selects the change
    /// in the test body, so the two must be edited together.
    /// </summary>
    public static TheoryData<string, bool> Reshapes => new() { { "added component", false }, { "added child", true } };

    /// <summary>A child goes with its parent's destroy, which leaves the copy in its template's shape.</summary>
    [Theory]
    [MemberData(nameof(Reshapes))]
    public void A_copy_is_reused_only_in_its_templates_shape(string reshape, bool reused)
    {
        var test = Ring();
        var template = Burst();
        var used = Spawn(test, template);
        if (reshape == "added component")
        {
            used.AddComponent(new BoxCollider());
        }
        else
        {
            test.Scene.Create("Feather").transform.SetParent(used.transform, false);
        }

        test.World.Destroy(used);
        test.Step(2);
        var next = Spawn(test, template);

        Assert.Equal(reused, ReferenceEquals(used, next));
        // Whichever object was handed out, it must match the template: no leftover Feather child,
        // and the ParticleSystem as the only listed component, with no leftover collider.
        Assert.Equal(0, next.transform.childCount);
        Assert.Single(next.Components);
    }

    [Fact]
    public void A_copy_kept_from_the_last_scene_serves_a_new_template_of_its_shape_renewed_from_it()
    {
        var test = Ring();
        var used = Spawn(test, Burst());
        test.World.Destroy(used);
        test.Step(2);
        test.Load("Ring");
        // This is a second template object, so getting the used copy back shows that matching goes
        // by shape and not by template identity. The changed name and colour then show which
        // template the copy was renewed from.
        var sparks = Burst();
        sparks.name = "HitSparks";
        sparks.GetComponent<ParticleSystem>()!.startColor = Color.yellow;

        var renewed = Spawn(test, sparks);

        Assert.Same(used, renewed);
        Assert.Equal("HitSparks", renewed.name);
        Assert.Equal(Color.yellow, renewed.GetComponent<ParticleSystem>()!.startColor);
        Assert.Same(renewed, test.World.Objects.FindAnyByName("HitSparks"));
        Assert.Null(test.World.Objects.FindAnyByName("HitFeathers"));
    }

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        // Reflection on a derived type leaves out the private fields of its base classes, so the
        // chain is climbed type by type. DeclaredOnly keeps inherited public and protected fields
        // from being returned twice on the way.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }
    [Fact]
    public void A_templates_first_copy_stocks_spares_so_a_busy_moment_makes_no_new_copies_or_buffers()
    {
        var test = Ring();
        var template = Burst();
        var first = Spawn(test, template);
        // Both counts are read after the first spawn, since that spawn fills the stock. The
        // minimum of 8 matches the 8 copies made below, so the exact drop of 8 in each count means
        // that every copy and buffer came from stock.
        var spares = test.World.Copies.Count;
        var buffers = test.World.Particles.FreeBufferCount;
        Assert.True(spares >= 8);
        Assert.True(buffers >= 8);

        var busy = Enumerable.Range(0, 8).Select(_ => Spawn(test, template)).ToList();

        Assert.Equal(spares - 8, test.World.Copies.Count);
        Assert.Equal(buffers - 8, test.World.Particles.FreeBufferCount);
        Assert.All(busy, copy =>
        {
            Assert.NotSame(first, copy);
            Assert.False(copy.IsDestroyed);
            Assert.Equal("HitFeathers", copy.name);
            Assert.Equal("Effect", copy.tag);
            // A copy taken from stock must also be registered for lookup, not merely carry the
            // right tag.
            Assert.Contains(copy, test.World.Objects.FindAllWithTag("Effect"));
        });
        test.Step(2);
        Assert.All(busy, copy => Assert.True(copy.GetComponent<ParticleSystem>()!.particleCount > 0));
    }
}
