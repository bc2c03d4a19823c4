/*
 * Guards the physics and navigation steps against heap allocation once they are warm. One scene
 * combines trigger contacts, a character mover, a rigid body, rays and a walking agent, and a
 * local function drives them in a repeating pattern. The pattern runs once to warm up and once
 * between two readings of the thread's allocation counter, which must be equal.
 */
using System.Numerics;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    /// <summary>
    /// Counts with plain integers because building text or growing a list in a handler would itself
    /// allocate and spoil the measurement.
    /// </summary>
    private sealed class ContactCounter : Script
    {
        public int Enters;
        public int Exits;

        protected internal override void OnTriggerEnter(Collider other) => Enters++;

        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    [Fact]
    public void Steady_fixed_steps_with_contacts_bodies_moves_rays_and_agents_allocate_nothing()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Rope", new Vector3(4f, 1f, 0f), new Vector3(0.2f, 2f, 8f));
        var counter = scene.Box("Target", new Vector3(0f, 1f, 0f), trigger: true).AddComponent<ContactCounter>();
        var swinger = scene.Box("Swinger", new Vector3(3f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        var fighter = scene.Test.Scene.Create("Fighter");
        fighter.transform.position = new Vector3(-2f, 1f, 0f);
        var mover = fighter.AddComponent<CharacterController>();
        fighter.AddChild("Beak").AddComponent<BoxCollider>().isTrigger = true;
        var crate = scene.Box("Crate", new Vector3(2f, 3f, 2f));
        var body = crate.AddComponent<Rigidbody>();
        var agent = scene.Test.Scene.Create("Opponent").AddComponent<NavMeshAgent>();
        scene.World.Navigation.SetWalkableArea(Vector3.Zero, new Vector2(3f, 3f));

        void Run(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                // The swinger spends ten steps overlapping the target and ten away from it, giving
                // about ten enters and exits per 200 steps.
                swinger.transform.position = new Vector3(i % 20 < 10 ? 0.5f : 3f, 1f, 0f);
                // Twenty steps each way at 0.1 carry the fighter from x -2 to 0 and back, in and
                // out of the target.
                mover.Move(new Vector3(i % 40 < 20 ? 0.1f : -0.1f, -0.05f, 0f));
                if (i % 30 == 0)
                {
                    body.AddForce(new Vector3(50f, 100f, 0f));
                    // The goals at x 5 and -5 lie outside the area's half extent of 3, so clamping
                    // is exercised too, and switching sides keeps the agent walking.
                    agent.SetDestination(new Vector3(i % 60 == 0 ? 5f : -5f, 0f, 1f));
                }

                scene.Physics.Step(0.02f);
                scene.World.Navigation.Step(0.02f);
                _ = scene.Physics.Raycast(crate.transform.position, -Vector3.UnitY, out _, 5f);
            }
        }

        // The warm-up lets one-time costs, such as growing buffers and compiling methods, fall
        // outside the measured run.
        Run(200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that contacts really happened; without them, zero allocation would say little.
        Assert.True(counter.Enters > 10 && counter.Exits > 10);
        Assert.Equal(0, allocated);
    }
}
