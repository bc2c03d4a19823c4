/*
 * Exercises a walking agent end to end in a live test world: a helper places it, a destination is
 * set, frames are stepped, and the resulting position, velocity and heading are compared with
 * hand-computed values. A frame lasts a sixtieth of a second, so step counts convert directly to
 * time. Distances are measured on the XZ plane because the agent keeps its own height. The cases
 * cover stopping distance, the walkable area, stop and resume, turning, the states in which an
 * agent must stay put, and a physics body sharing the object.
 */
using System.Numerics;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Returns the world with the agent because the agent moves only when the caller steps that
    /// world.
    /// </summary>
    private static (TestWorld World, NavMeshAgent Agent) AgentAt(Vector3 start)
    {
        var t = new TestWorld();
        var obj = t.Scene.Create("Walker");
        obj.transform.position = start;
        return (t, obj.AddComponent<NavMeshAgent>());
    }

    /// <summary>
    /// Drops Y, so an agent walking above its goal's height can still measure as having arrived.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Theory]
    [InlineData(0f, 3.5f, 8f)]
    [InlineData(1.5f, 3.5f, 8f)]
    [InlineData(2f, 6f, 2f)]
    [InlineData(0.5f, 20f, 100f)]
    public void Walks_up_to_the_stopping_distance_without_passing_it(float stoppingDistance, float speed, float acceleration)
    {
        var (t, agent) = AgentAt(new Vector3(0f, 0.25f, 0f));
        agent.stoppingDistance = stoppingDistance;
        agent.speed = speed;
        agent.acceleration = acceleration;
        // The goal is 8 across and 6 deep, so the ground distance from the start is exactly 10;
        // the 0.25 height difference must not count.
        var goal = new Vector3(8f, 0f, 6f);
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(10f, agent.remainingDistance, 3);

        var closest = float.MaxValue;
        var fastest = 0f;
        var firstStep = -1f;
        // 900 frames are 15 seconds, long enough for the slowest row to arrive and then stand, so
        // overshoot or drift after arrival would also show.
        for (var frame = 0; frame < 900; frame++)
        {
            t.Step();
            var ground = new Vector2(agent.velocity.X, agent.velocity.Z).Length();
            // The negative start value marks "not yet recorded", which keeps the speed of the
            // first frame and ignores later ones.
            firstStep = firstStep < 0f ? ground : firstStep;
            fastest = MathF.Max(fastest, ground);
            closest = MathF.Min(closest, GroundDistance(agent.transform.position, goal));
        }

        // The closest approach over the whole walk catches an agent that overshoots and comes
        // back, which the final distance alone would miss.
        Assert.InRange(closest, stoppingDistance - 1e-3f, stoppingDistance + 0.01f);
        Assert.InRange(agent.remainingDistance, stoppingDistance - 1e-3f, stoppingDistance + 0.01f);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // One frame may add at most acceleration / 60 to the speed, for example 8 / 60 = 0.133 in
        // the first row.
        Assert.InRange(firstStep, 0f, (acceleration / 60f) + 1e-4f);
        Assert.InRange(fastest, 0f, speed + 1e-3f);
        Assert.Equal(0.25f, agent.transform.position.Y);
        // Arriving does not clear the path, so hasPath cannot serve as an arrival test.
        Assert.True(agent.hasPath);
    }

    /// <summary>
    /// The area's second argument holds half extents: (3, 2) around the origin spans x -3 to 3 and
    /// z -2 to 2. A goal of (10, 7) is therefore clamped per axis to (3, 2), while (-10, 1) keeps
    /// its z and becomes (-3, 1).
    /// </summary>
    [Theory]
    [InlineData(10f, 7f, 3f, 2f)]
    [InlineData(-10f, 1f, -3f, 1f)]
    [InlineData(2f, -9f, 2f, -2f)]
    public void Never_leaves_the_walkable_area_and_ends_at_the_nearest_point_inside(float x, float z, float endX, float endZ)
    {
        var (t, agent) = AgentAt(new Vector3(1f, 0f, 1f));
        t.World.Navigation.SetWalkableArea(new Vector3(0f, 0f, 0f), new Vector2(3f, 2f));
        agent.speed = 6f;

        // A goal outside the area is accepted, and destination reads back the clamped point rather
        // than the requested one.
        Assert.True(agent.SetDestination(new Vector3(x, 0f, z)));
        Assert.Equal(new Vector3(endX, 0f, endZ), agent.destination);
        for (var frame = 0; frame < 600; frame++)
        {
            t.Step();
            Assert.True(t.World.Navigation.Area.Contains(agent.transform.position), $"left the area at {agent.transform.position}");
        }

        Assert.True(GroundDistance(agent.transform.position, new Vector3(endX, 0f, endZ)) < 1e-3f);
    }

    [Fact]
    public void A_destination_set_as_a_property_is_walked_to_and_stop_and_resume_hold_and_release_the_agent()
    {
        var (t, agent) = AgentAt(Vector3.Zero);
        agent.destination = new Vector3(0f, 0f, 10f);
        Assert.True(agent.hasPath);
        t.StepSeconds(0.5);
        agent.Stop();
        // Taken after Stop and compared exactly a second later, so even a small glide after
        // stopping fails.
        var held = agent.transform.position;

        t.StepSeconds(1);
        Assert.Equal(held, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.isStopped);

        agent.Resume();
        // No new destination is given, so arriving at z = 10 proves that Stop kept the old one.
        t.StepSeconds(10);
        Assert.Equal(10f, agent.transform.position.Z, 3);
    }

    /// <summary>
    /// Six frames are a tenth of a second, so 360 degrees per second gives a yaw of 36 on the way
    /// to 90, the heading for travel along +X.
    /// </summary>
    [Theory]
    [InlineData(true, 36f)]
    [InlineData(false, 0f)]
    public void Turns_toward_its_travel_at_the_angular_speed(bool updateRotation, float yawAfterTenthOfASecond)
    {
        var (t, agent) = AgentAt(Vector3.Zero);
        agent.updateRotation = updateRotation;
        agent.angularSpeed = 360f;
        // A high acceleration gets the agent moving at once, so the turn is not delayed by a slow
        // start.
        agent.acceleration = 1000f;
        agent.SetDestination(new Vector3(20f, 0f, 0f));

        t.Step(6);
        Assert.Equal(yawAfterTenthOfASecond, agent.transform.eulerAngles.Y, 1);

        // After another second the quarter turn is complete and forward is +X; with rotation
        // updates off it is still +Z, whose X is 0.
        t.StepSeconds(1);
        var forward = agent.transform.forward;
        Assert.Equal(updateRotation ? Vector3.UnitX.X : 0f, forward.X, 3);
    }

    [Fact]
    public void An_agent_outside_a_world_or_a_paused_world_does_not_move()
    {
        // This object is built directly and never enters a world, so it has no navigation to
        // accept a goal.
        var template = new GameObject("Template").AddComponent<NavMeshAgent>();
        Assert.False(template.SetDestination(Vector3.One));

        var (t, agent) = AgentAt(Vector3.Zero);
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        t.World.Time.timeScale = 0f;
        t.Step(30);
        Assert.Equal(Vector3.Zero, agent.transform.position);

        // Disabling comes before time is restored; the other order would leave the goal set above
        // free to move the agent.
        agent.enabled = false;
        t.World.Time.timeScale = 1f;
        t.Step(30);
        Assert.Equal(Vector3.Zero, agent.transform.position);
        Assert.False(agent.SetDestination(Vector3.One));
    }

    [Fact]
    public void Walking_leaves_the_velocity_of_a_physics_body_on_the_object_alone()
    {
        var (t, agent) = AgentAt(Vector3.Zero);
        var body = agent.gameObject.AddComponent<Rigidbody>();
        // Gravity would change the body's velocity by itself and hide whether walking had touched
        // it.
        body.useGravity = false;
        agent.SetDestination(new Vector3(4f, 0f, 0f));

        t.StepSeconds(1);

        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.True(agent.transform.position.X > 1f);
    }
}
