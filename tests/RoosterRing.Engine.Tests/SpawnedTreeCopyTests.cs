/*
 * Extends the reuse checks to a template with scripts, physics parts and two levels of children.
 * Most tests shoot a copy, disturb it, destroy it, step the world and shoot again, then compare
 * identity and state. Flight writes its lifecycle calls to a static list, which lets a test see
 * the order of a copy's steps as well as its final fields. The later tests cover the opposite
 * outcome: copies still held from their old life, and templates whose parts rule out reuse, must
 * yield a new object.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.Tests;

/// <summary>
/// Kept copies of a projectile-like template (a body, a trigger, scripts, a child with a trail): a copy that comes
/// back must be a fresh copy in every way its scripts can see, children included.
/// </summary>
public sealed class SpawnedTreeCopyTests
{
    private static readonly Vector3 Muzzle = new(1, 2, 3);

    private sealed class Flight : Script
    {
        /// <summary>
        /// Shared by every Flight in the process, so entries from earlier shots and tests stay
        /// until cleared. A test that compares the whole list must clear it just before the shot it
        /// looks at.
        /// </summary>
        public static readonly List<string> Steps = [];

        public Rigidbody? Body;
        public Transform? Trail;
        public float Speed = 4f;
        public int Hits;
        public bool WentLate;

        /// <summary>
        /// Logging the field values shows that they are restored before Awake runs. A copy renewed
        /// too late would log "awake 0 1", the values that Land leaves behind.
        /// </summary>
        protected internal override void Awake() => Steps.Add($"awake {Speed} {Hits}");

        protected internal override void OnEnable() => Steps.Add("enable");

        protected internal override void Start()
        {
            Steps.Add("start");
            Body = GetComponent<Rigidbody>();
            // With the identity rotation used by Shoot and the Speed of 4, this gives a velocity
            // of (0, 0, 4).
            Body!.velocity = transform.forward * Speed;
        }

        /// <summary>
        /// Spoils the script's fields and leaves a call due in one second, so a destroy soon
        /// afterwards happens with that call still pending.
        /// </summary>
        public void Land()
        {
            Hits++;
            Speed = 0f;
            Invoke(nameof(Late), 1f);
        }

        private void Late()
        {
            WentLate = true;
            Steps.Add("late");
        }
    }

    private static GameObject Projectile()
    {
        var template = new GameObject("Egg") { tag = "Shot" };
        template.AddComponent(new MeshRenderer { sharedMaterials = [new Material("Shell")] });
        template.AddComponent(new Rigidbody { useGravity = false, mass = 0.2f });
        template.AddComponent(new BoxCollider { size = new Vector3(0.2f, 0.2f, 0.3f), isTrigger = true });
        var flight = template.AddComponent(new Flight());
        var trail = template.AddChild("Trail");
        trail.tag = "Sparkle";
        trail.transform.localPosition = new Vector3(0, 0, -0.1f);
        var sparkle = trail.AddComponent(new ParticleSystem { loop = true, rateOverTime = 40f });
        sparkle.sharedMaterials = [new Material("Spark")];
        trail.AddChild("Glint");
        // A reference from the root's script to a child in the same tree. In a copy it has to
        // point to the copy's own child, which makes it the test for remapped references.
        flight.Trail = trail.transform;
        return template;
    }

    private static TestWorld Ring() => new TestWorld().WithScene("Ring", _ => { }).Load("Ring");

    private static GameObject Shoot(TestWorld test, GameObject template) =>
        GameObject.Instantiate(template, Muzzle, Quaternion.Identity, test.Scene);

    /// <summary>A shot that flew, was hit and changed in every part, then destroyed with a call still pending; the next shot after it.</summary>
    private static (GameObject Used, GameObject Next) UsedAndNext(TestWorld test, GameObject template)
    {
        var used = Shoot(test, template);
        test.Step(3);
        var flight = used.GetComponent<Flight>()!;
        flight.Land();
        var body = used.GetComponent<Rigidbody>()!;
        body.AddForce(new Vector3(0, 50, 0));
        body.mass = 9f;
        var trail = used.transform.GetChild(0).gameObject;
        trail.name = "Spent";
        trail.transform.localPosition = new Vector3(5, 5, 5);
        trail.GetComponent<ParticleSystem>()!.startColor = Color.red;
        // The grandchild is switched off so that the renewal has to reach the deepest level and
        // active flags, not just component fields.
        trail.transform.GetChild(0).gameObject.SetActive(false);
        test.World.Destroy(used);
        test.Step(2);
        // Cleared after the old life has ended and before the next shot, so the list holds the new
        // life's steps alone.
        Flight.Steps.Clear();
        return (used, Shoot(test, template));
    }

    [Fact]
    public void A_kept_shot_comes_back_with_every_part_fresh_and_its_steps_run_again()
    {
        var test = Ring();
        var template = Projectile();
        var (used, next) = UsedAndNext(test, template);

        Assert.Same(used, next);
        var flight = next.GetComponent<Flight>()!;
        Assert.Equal((4f, 0, false), (flight.Speed, flight.Hits, flight.WentLate));
        Assert.Equal(["awake 4 0", "enable"], Flight.Steps);
        test.Step();
        // Awake and OnEnable run during Instantiate, while Start waits for the first step. A
        // renewed copy must keep that split and run Start a second time.
        Assert.Equal(["awake 4 0", "enable", "start"], Flight.Steps);

        // Its references within the tree are its own parts, never the template's.
        var body = next.GetComponent<Rigidbody>()!;
        // Body is null in the template and filled in by Start, so it also proves that Start ran
        // again on this copy's own parts.
        Assert.Same(body, flight.Body);
        Assert.Same(next.transform.GetChild(0), flight.Trail);
        Assert.Equal((0.2f, false), (body.mass, body.useGravity));
        // Neither the upward force of 50 nor the mass of 9 from the old life may show in the new
        // one.
        Assert.Equal(new Vector3(0, 0, 4f), body.velocity);
        Assert.Same(body, next.GetComponent<BoxCollider>()!.attachedRigidbody);

        var trail = next.transform.GetChild(0).gameObject;
        Assert.Equal(("Trail", "Sparkle", new Vector3(0, 0, -0.1f)), (trail.name, trail.tag, trail.transform.localPosition));
        Assert.Equal(Color.white, trail.GetComponent<ParticleSystem>()!.startColor);
        Assert.True(trail.transform.GetChild(0).gameObject.activeInHierarchy);
        Assert.Equal("Glint", trail.transform.GetChild(0).name);
        Assert.Same(trail, test.World.Objects.FindWithTag("Sparkle"));
        Assert.Same(next, test.World.Objects.FindWithTag("Shot"));
        test.Step(5);
        Assert.True(trail.GetComponent<ParticleSystem>()!.particleCount > 0);
    }

    [Fact]
    public void A_call_pending_at_a_shots_destroy_never_reaches_its_next_life()
    {
        var test = Ring();
        var (_, next) = UsedAndNext(test, Projectile());

        // Late was due one second after Land, so two seconds carry the world well past that
        // moment. The empty scheduler shows the call was dropped and is not merely waiting.
        test.StepSeconds(2);

        Assert.False(next.GetComponent<Flight>()!.WentLate);
        Assert.DoesNotContain("late", Flight.Steps);
        Assert.Equal(0, test.World.Scheduler.PendingCount);
    }

    [Fact]
    public void A_spent_shot_and_its_children_are_not_found_until_it_is_handed_out_again()
    {
        var test = Ring();
        var template = Projectile();
        var shot = Shoot(test, template);
        test.Step();
        test.World.Destroy(shot);
        test.Step(3);

        Assert.Null(test.World.Objects.FindAnyByName("Egg"));
        Assert.Null(test.World.Objects.FindAnyByName("Trail"));
        Assert.Null(test.World.Objects.FindAnyByName("Glint"));
        Assert.Null(test.World.Objects.FindWithTag("Sparkle"));
        // The spent root no longer lists its child, so a script that kept the root cannot walk
        // down to the trail.
        Assert.Equal(0, shot.transform.childCount);
    }

    /// <summary>
    /// These texts are also compared in the test body to choose the action, so a row and its
    /// comparison must change together.
    /// </summary>
    public static TheoryData<string> Spoilers => ["a call asked of it after its destroy", "its trail moved to a live object"];

    /// <summary>A shot that something still holds in its old life is left alone, and the next shot is a new object.</summary>
    [Theory]
    [MemberData(nameof(Spoilers))]
    public void A_shot_still_held_in_its_old_life_is_not_handed_out(string spoiler)
    {
        var test = Ring();
        var template = Projectile();
        var shot = Shoot(test, template);
        test.Step();
        var trail = shot.transform.GetChild(0).gameObject;
        var keeper = test.Scene.Create("Keeper");
        if (spoiler == "its trail moved to a live object")
        {
            // This happens before the destroy, so the trail belongs to Keeper by then and
            // survives, as the last assertions require. The old root has lost a part that another
            // object now owns.
            trail.transform.SetParent(keeper.transform, false);
        }

        test.World.Destroy(shot);
        test.Step();
        if (spoiler == "a call asked of it after its destroy")
        {
            // Land runs on an already destroyed object and asks for a delayed call. The shot is
            // then referred to by that request, and handing it out would let an old call reach a
            // new life.
            shot.GetComponent<Flight>()!.Land();
        }

        test.Step(2);
        var next = Shoot(test, template);

        Assert.NotSame(shot, next);
        Assert.NotSame(trail, next.transform.GetChild(0).gameObject);
        if (spoiler == "its trail moved to a live object")
        {
            Assert.Same(keeper.transform, trail.transform.Parent);
            Assert.True(trail.activeInHierarchy);
        }
    }

    /// <summary>
    /// The list stays empty in the test: the field alone is enough to keep the template's copies
    /// from being reused.
    /// </summary>
    private sealed class Crowd : Script
    {
        public List<Transform> Members = [];
    }

    /// <summary>
    /// The override only calls the base method. Its presence is what the test relies on, since a
    /// custom copy step could do work that renewal in place would skip.
    /// </summary>
    private sealed class OwnCopy : Script
    {
        protected internal override Component CloneForCopy() => base.CloneForCopy();
    }

    /// <summary>
    /// A readonly field is set during construction, and an object that is reused is not constructed
    /// again.
    /// </summary>
    private sealed class Tally : Script
    {
        private readonly List<int> _seen = [];

        public int Seen => _seen.Count;
    }

    public static TheoryData<string> Unkept => ["a list of scene references", "a copy step of its own", "a readonly field", "material instances of its own"];

    [Theory]
    [MemberData(nameof(Unkept))]
    public void A_template_whose_parts_cannot_be_renewed_in_place_always_gets_new_copies(string part)
    {
        var test = Ring();
        var template = Projectile();
        var trail = template.transform.GetChild(0).gameObject;
        switch (part)
        {
            case "a list of scene references":
                trail.AddComponent(new Crowd());
                break;
            case "a copy step of its own":
                trail.AddComponent(new OwnCopy());
                break;
            case "a readonly field":
                trail.AddComponent(new Tally());
                break;
            default:
                // Reading the property is the whole change, and the result is discarded on
                // purpose. The read gives the template's particle system material instances of its
                // own.
                _ = trail.GetComponent<ParticleSystem>()!.materials;
                break;
        }

        var shot = Shoot(test, template);
        test.World.Destroy(shot);
        // Three steps exceed the two after which reusable copies come back, so a different object
        // here is due to the template's parts and not to timing.
        test.Step(3);

        Assert.NotSame(shot, Shoot(test, template));
    }
}
