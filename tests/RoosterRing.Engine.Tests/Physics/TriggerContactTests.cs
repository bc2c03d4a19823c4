/*
 * Moves, switches, reparents and copies colliders between fixed steps and checks the enter and
 * exit lines that ContactLog scripts collect. The pattern is to place the shapes, change
 * something, call FixedSteps and then compare the log, since contacts are found in the step and
 * not at the moment of the change. Overlaps that end by movement report an exit, while colliders
 * that are switched off, deactivated or destroyed leave without one. Several tests also read
 * ContactCount, which shows pairs that are still held even when nothing is reported.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

public class TriggerContactTests
{
    // A unit trigger box at the origin and a unit solid box visiting x positions, one per fixed step.
    // At x = 1 the boxes only touch, which is not an overlap.
    [Theory]
    [InlineData(new[] { 3f, 3f }, new string[0])]
    [InlineData(new[] { 3f, 0.5f, 0.4f, 0.5f, 3f }, new[] { "enter", "exit" })]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { "enter" })]
    [InlineData(new[] { 3f, 0.9f, 3f, 0.9f, 0.9f }, new[] { "enter", "exit", "enter" })]
    [InlineData(new[] { 3f, 1f, 3f }, new string[0])]
    [InlineData(new[] { 0.5f, 1.5f, 1.5f, 0.5f }, new[] { "enter", "exit", "enter" })]
    public void Overlaps_report_one_enter_at_their_start_and_one_exit_at_their_end(float[] positions, string[] expected)
    {
        var scene = new PhysicsScene();
        // Both objects carry a log, because each side of a pair is told about the other.
        var trigger = scene.Box("Trigger", Vector3.Zero, trigger: true).AddComponent<ContactLog>();
        var mover = scene.Box("Mover", new Vector3(positions[0], 0f, 0f));
        var moverLog = mover.AddComponent<ContactLog>();

        foreach (var x in positions)
        {
            mover.transform.position = new Vector3(x, 0f, 0f);
            // One step per position means a repeated position checks that a lasting overlap stays
            // silent.
            scene.FixedSteps();
        }

        // The log names the other object, so the same expected words get a different name on each
        // side.
        Assert.Equal(expected.Select(e => e + " Mover"), trigger.Lines);
        Assert.Equal(expected.Select(e => e + " Trigger"), moverLog.Lines);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Only_pairs_with_a_trigger_report_contacts(bool firstIsTrigger, bool secondIsTrigger, bool reported)
    {
        var scene = new PhysicsScene();
        var first = scene.Box("First", Vector3.Zero, trigger: firstIsTrigger).AddComponent<ContactLog>();
        // At x = 0.3 the capsule overlaps the box in all four cases; only the trigger flags decide
        // whether a contact is reported.
        var second = scene.Capsule("Second", new Vector3(0.3f, 0f, 0f), trigger: secondIsTrigger).AddComponent<ContactLog>();

        // Two steps more than needed, so a second enter for the same overlap would show up in the
        // logs.
        scene.FixedSteps(3);

        Assert.Equal(reported ? ["enter Second"] : [], first.Lines);
        Assert.Equal(reported ? ["enter First"] : [], second.Lines);
    }

    [Fact]
    public void A_collider_switched_on_inside_another_reports_enter_at_the_next_step_and_leaves_silently_when_switched_off()
    {
        var scene = new PhysicsScene();
        var log = scene.Box("Trigger", Vector3.Zero, trigger: true).AddComponent<ContactLog>();
        var other = scene.Box("Other", new Vector3(0.5f, 0f, 0f)).GetComponent<BoxCollider>()!;
        // Switched off before the first step, so the overlap has never been seen when the collider
        // comes on later.
        other.enabled = false;
        scene.FixedSteps(2);
        Assert.Empty(log.Lines);

        other.enabled = true;
        // Setting enabled calls no script by itself; the enter waits for the step on the next
        // line.
        Assert.Empty(log.Lines);
        scene.FixedSteps();
        Assert.Equal(["enter Other"], log.Lines);

        other.enabled = false;
        scene.FixedSteps(2);
        Assert.Equal(["enter Other"], log.Lines);
        // The silent exit must still remove the pair, otherwise the collider could not enter anew
        // below.
        Assert.Equal(0, scene.Physics.ContactCount);

        other.enabled = true;
        scene.FixedSteps();
        // The second enter has no exit before it, so a script that counts enters against exits
        // must allow for switched-off partners.
        Assert.Equal(["enter Other", "enter Other"], log.Lines);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop being a trigger")]
    public void A_partner_that_goes_away_ends_the_contact_as_the_rules_say(string how)
    {
        var scene = new PhysicsScene();
        // The log sits on the solid box, the side that stays, so it shows what a survivor hears.
        var log = scene.Box("Solid", Vector3.Zero).AddComponent<ContactLog>();
        var trigger = scene.Box("Trigger", new Vector3(0.5f, 0f, 0f), trigger: true);
        scene.FixedSteps();

        switch (how)
        {
            case "deactivate":
                trigger.SetActive(false);
                break;
            case "destroy":
                scene.World.Destroy(trigger);
                break;
            default:
                // The boxes still overlap after this, but two solids need no report, so the
                // contact ends with an exit.
                trigger.GetComponent<BoxCollider>()!.isTrigger = false;
                break;
        }

        scene.FixedSteps(2);

        // Removal drops the pair silently; a pair that stops needing a report ends like any overlap.
        var expected = how == "stop being a trigger" ? new[] { "enter Trigger", "exit Trigger" } : ["enter Trigger"];
        Assert.Equal(expected, log.Lines);
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_that_joins_its_partners_body_parts_from_it_and_meets_it_again_when_it_leaves()
    {
        var scene = new PhysicsScene();
        var body = scene.Box("Body", Vector3.Zero);
        // Without gravity the body stays where it is, so only the change of parent can start or
        // end the contact.
        body.AddComponent<Rigidbody>().useGravity = false;
        var log = body.AddComponent<ContactLog>();
        var trigger = scene.Box("Trigger", new Vector3(0.5f, 0f, 0f), trigger: true);
        scene.FixedSteps();

        // Joining the body makes the two colliders siblings, which may not be in contact, so the
        // next step ends the pair. The trigger's own exit, naming Body, reaches this log too,
        // because its collider now belongs to the body.
        trigger.transform.SetParent(body.transform);
        scene.FixedSteps();
        // Leaving makes them separate again while they still overlap, hence a new enter, heard
        // once because the trigger is no longer part of the body.
        trigger.transform.SetParent(null);
        scene.FixedSteps();

        // While the trigger is part of the body, the body also hears its child collider's contacts.
        Assert.Equal(["enter Trigger", "exit Trigger", "exit Body", "enter Trigger"], log.Lines);
    }

    [Theory]
    [InlineData("two children of one body")]
    [InlineData("a trigger under a character mover")]
    [InlineData("two colliders on one object")]
    public void Colliders_of_one_body_never_report_each_other(string setup)
    {
        var scene = new PhysicsScene();
        var root = scene.Test.Scene.Create("Root");
        var log = root.AddComponent<ContactLog>();
        // Each setup gives the root exactly two overlapping colliders, at least one of them a
        // trigger, so only their common body or object keeps them from reporting each other.
        switch (setup)
        {
            case "two children of one body":
                root.AddComponent<Rigidbody>().useGravity = false;
                root.AddChild("Left").AddComponent<BoxCollider>().isTrigger = true;
                root.AddChild("Right").AddComponent<CapsuleCollider>();
                break;
            case "a trigger under a character mover":
                root.AddComponent<CharacterController>();
                root.AddChild("Beak").AddComponent<BoxCollider>().isTrigger = true;
                break;
            default:
                root.AddComponent<BoxCollider>().isTrigger = true;
                root.AddComponent<CapsuleCollider>();
                break;
        }

        // The outsider is a trigger so that the solid collider of each setup has something to
        // report as well.
        var outsider = scene.Box("Outsider", new Vector3(0.2f, 0f, 0f), trigger: true);
        scene.FixedSteps(3);

        // Every collider of the body meets the outsider; none meets its own siblings.
        Assert.All(log.Lines, line => Assert.Equal("enter Outsider", line));
        // Two colliders times one outsider makes 2; a pair of siblings would make it 3. The count
        // also proves that contacts took place, since Assert.All passes on an empty log.
        Assert.Equal(2, scene.Physics.ContactCount);
        outsider.SetActive(false);
        scene.FixedSteps();
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    [Fact]
    public void The_object_of_the_attached_body_hears_the_contacts_of_its_child_colliders()
    {
        var scene = new PhysicsScene();
        var fighter = scene.Test.Scene.Create("Fighter");
        fighter.AddComponent<Rigidbody>().useGravity = false;
        var fighterLog = fighter.AddComponent<ContactLog>();
        var foot = fighter.AddChild("Foot");
        // The collider is on the child and the Rigidbody on the parent, so the two logs tell the
        // collider's object apart from the body's object.
        foot.AddComponent<BoxCollider>().isTrigger = true;
        var footLog = foot.AddComponent<ContactLog>();
        scene.Box("Target", new Vector3(0.5f, 0f, 0f));

        scene.FixedSteps();

        Assert.Equal(["enter Target"], footLog.Lines);
        Assert.Equal(["enter Target"], fighterLog.Lines);
    }

    [Fact]
    public void Copies_of_a_live_object_or_a_template_take_part_in_contacts_on_their_own()
    {
        var scene = new PhysicsScene();
        var log = scene.Box("Target", Vector3.Zero).AddComponent<ContactLog>();
        var live = scene.Box("Shot", new Vector3(0.5f, 0f, 0f), trigger: true);
        // Built with new and never put in the scene, so the template must stay out of the contacts
        // while its copies join.
        var template = new GameObject("Spark");
        template.AddComponent<BoxCollider>().isTrigger = true;
        scene.FixedSteps();

        // The copy at x = -0.5 and the first shot at 0.5 only touch, so the two shots form no
        // pair.
        GameObject.Instantiate(live, new Vector3(-0.5f, 0f, 0f), Quaternion.Identity, scene.Test.Scene);
        GameObject.Instantiate(template, new Vector3(0f, 0.5f, 0f), Quaternion.Identity, scene.Test.Scene);
        scene.FixedSteps();

        Assert.Equal(["enter Shot", "enter Shot", "enter Spark"], log.Lines);
        // The spark also overlaps both shots, which are triggers as well.
        Assert.Equal(5, scene.Physics.ContactCount);
        // An id of 0 shows that the template itself was not registered, even after a copy of it
        // was.
        Assert.Equal(0, template.GetComponent<BoxCollider>()!.ContactId);
    }

    [Fact]
    public void A_paused_world_runs_no_contact_steps()
    {
        var scene = new PhysicsScene();
        var log = scene.Box("Trigger", Vector3.Zero, trigger: true).AddComponent<ContactLog>();
        scene.Box("Other", new Vector3(0.5f, 0f, 0f));
        // With a time scale of 0 the 30 steps below advance no game time, so no fixed step falls
        // due.
        scene.World.Time.timeScale = 0f;

        scene.Test.Step(30);
        Assert.Empty(log.Lines);

        scene.World.Time.timeScale = 1f;
        scene.FixedSteps();
        // The overlap was there during the pause and is reported at the first step after it.
        Assert.Equal(["enter Other"], log.Lines);
    }

    [Fact]
    public void A_contact_step_may_switch_off_the_partner_without_breaking_the_rest_of_the_step()
    {
        var scene = new PhysicsScene();
        var hitter = scene.Box("Hitter", Vector3.Zero, trigger: true);
        // This script changes colliders while the step is still handing out contacts, and two
        // partners enter in the same step.
        hitter.AddComponent<SwitchOffWhatEnters>();
        var first = scene.Box("First", new Vector3(0.4f, 0f, 0f));
        var firstLog = first.AddComponent<ContactLog>();
        var second = scene.Box("Second", new Vector3(-0.4f, 0f, 0f)).AddComponent<ContactLog>();

        scene.FixedSteps(3);

        Assert.False(first.GetComponent<BoxCollider>()!.enabled);
        // First still hears its own enter although its collider is switched off during that step,
        // and no exit follows in the later steps.
        Assert.Equal(["enter Hitter"], firstLog.Lines);
        Assert.Equal(["enter Hitter"], second.Lines);
        // Counts exceptions caught by the world, which would otherwise not fail the test.
        Assert.Equal(0, scene.World.Lifecycle.ExceptionCount);
    }

    private sealed class SwitchOffWhatEnters : Script
    {
        /// <summary>
        /// Runs inside the contact step, the moment at which removing a collider could disturb the
        /// pairs still to be reported.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => other.enabled = false;
    }
}
