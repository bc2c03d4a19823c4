/*
 * Checks rigid body motion against values computed by hand for a fixed step of 0.02 seconds. A
 * helper adds the body to an object, the test sets velocity, force or constraints, and the scene
 * is stepped before position and velocity are read. Several expected positions depend on velocity
 * being updated before position within a step, so they differ slightly from the continuous
 * formulas. Contact tests add a floor or wall and check resting, sliding and what bodies pass
 * through.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Switching gravity off isolates the effect under test, so no vertical motion mixes in.
    /// </summary>
    private static Rigidbody Body(GameObject obj, bool gravity = true)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.useGravity = gravity;
        return body;
    }

    [Fact]
    public void Falls_under_gravity_at_the_fixed_rate()
    {
        var scene = new PhysicsScene();
        var body = Body(scene.Test.Scene.Create("Stone"));

        scene.FixedSteps(50);

        Assert.Equal(-9.81f, body.velocity.Y, 3);
        // Moving with the already updated speed, 50 steps sum to 9.81 x 0.0004 x 1275 = 5.003,
        // which is the continuous 4.905 times 1.02.
        Assert.Equal(-0.5f * 9.81f * 1.02f, body.transform.position.Y, 2);
    }

    /// <summary>
    /// The resting heights are half the shape's height, 0.5 for the box and 1 for the capsule. For
    /// the trigger the value is only a bound that it must have fallen below.
    /// </summary>
    [Theory]
    [InlineData("box", false, 0.5f)]
    [InlineData("capsule", false, 1f)]
    [InlineData("box", true, -1f)]
    public void Comes_to_rest_on_a_floor_without_sinking_or_jitter_unless_it_is_a_trigger(string shape, bool trigger, float restingY)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var obj = shape == "box"
            ? scene.Box("Crate", new Vector3(0f, 2f, 0f), trigger: trigger)
            : scene.Capsule("Pill", new Vector3(0f, 2f, 0f), trigger: trigger);
        var body = Body(obj);

        // Two seconds cover the fall and the landing; the trigger has dropped almost 20 by then,
        // straight through the floor.
        scene.FixedSteps(100);
        if (trigger)
        {
            Assert.True(obj.transform.position.Y < restingY);
            return;
        }

        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 300; i++)
        {
            scene.FixedSteps();
            low = MathF.Min(low, obj.transform.position.Y);
            high = MathF.Max(high, obj.transform.position.Y);
            // The speed must be exactly zero on each step, since gravity is applied again every
            // time and the contact has to cancel it fully.
            Assert.Equal(0f, body.velocity.Y);
        }

        Assert.Equal(restingY, low, 4);
        Assert.True(high - low < 1e-5f, $"moved between {low} and {high}");
    }

    /// <summary>
    /// With mass 2 and a step of 0.02, a push of 10 gives 10 / 2 x 0.02 = 0.1 as a force, 10 x 0.02
    /// = 0.2 as an acceleration, 10 / 2 = 5 as an impulse and 10 as a velocity change.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_acts_once_as_its_mode_says(ForceMode mode, float speedAfter)
    {
        var scene = new PhysicsScene();
        var body = Body(scene.Test.Scene.Create("Puck"), gravity: false);
        body.mass = 2f;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.FixedSteps();
        Assert.Equal(speedAfter, body.velocity.X, 4);

        // Four more steps leave the speed as it was, so the force was used up by the first step
        // and not applied again.
        scene.FixedSteps(4);
        Assert.Equal(speedAfter, body.velocity.X, 4);
        // Five steps of travel, not four: the step that consumes the force already moves the body
        // at the new speed.
        Assert.Equal(speedAfter * 0.02f * 5f, body.transform.position.X, 3);
    }

    [Fact]
    public void Drag_slows_a_body_each_step()
    {
        var scene = new PhysicsScene();
        var body = Body(scene.Test.Scene.Create("Feather"), gravity: false);
        body.drag = 5f;
        body.velocity = new Vector3(4f, 0f, 0f);

        scene.FixedSteps(2);

        // Each step multiplies the speed by 1 - 5 x 0.02 = 0.9, taking 4 to 3.6 and then 3.24.
        Assert.Equal(4f * 0.9f * 0.9f, body.velocity.X, 4);
    }

    /// <summary>
    /// Five steps are 0.1 seconds, so a speed of 2 covers 0.2, and gravity alone gives 9.81 x
    /// 0.0004 x 15 = 0.059 of fall. The kinematic row keeps its place although it has a velocity
    /// and gravity.
    /// </summary>
    [Theory]
    [InlineData("freeze y", 0f, 0f, -0.2f)]
    [InlineData("freeze z", 0.2f, -0.059f, 0f)]
    [InlineData("kinematic", 0f, 0f, 0f)]
    public void Frozen_axes_and_kinematic_bodies_hold_their_position(string setup, float x, float y, float z)
    {
        var scene = new PhysicsScene();
        var body = Body(scene.Test.Scene.Create("Fighter"));
        body.freezePositionY = setup == "freeze y";
        body.freezePositionZ = setup == "freeze z";
        body.isKinematic = setup == "kinematic";
        body.velocity = new Vector3(setup == "freeze y" ? 0f : 2f, 0f, -2f);

        scene.FixedSteps(5);

        var p = body.transform.position;
        // Rounding to three decimals first allows the exact vector comparison.
        Assert.Equal(new Vector3(x, y, z), new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3)));
    }

    [Fact]
    public void A_body_sliding_into_a_wall_stops_at_its_face_and_stays_on_the_floor()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Rope", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 10f));
        var body = Body(scene.Box("Crate", new Vector3(0f, 0.5f, 0f)));
        // Without this, floor friction would slow the slide along the wall and the z speed would
        // not stay 1.
        scene.Physics.friction = 0f;
        body.velocity = new Vector3(6f, 0f, 1f);

        scene.FixedSteps(50);

        var p = body.transform.position;
        // The wall's face is at x 2.5 and the crate's half width is 0.5, so it stops at 2;
        // unhindered it would have reached 6.
        Assert.Equal(2f, p.X, 3);
        Assert.Equal(0.5f, p.Y, 3);
        Assert.Equal(0f, body.velocity.X);
        Assert.Equal(1f, body.velocity.Z, 3);
    }

    /// <summary>
    /// For 3 metres per second and friction 0.6 the slide is 9 / (2 x 0.6 x 9.81) = 0.765, and
    /// halving the friction doubles it.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 3f, 0.765f)]
    [InlineData(0.3f, 3f, 1.529f)]
    [InlineData(0.6f, 0.1f, 0.001f)]
    public void Friction_with_the_floor_brings_a_sliding_body_to_rest(float friction, float speed, float slide)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Physics.friction = friction;
        var body = Body(scene.Box("Knocked", new Vector3(0f, 0.5f, 0f)));
        body.velocity = new Vector3(speed, 0f, 0f);

        // Four seconds leave ample time, as the longest slide ends after 3 / (0.3 x 9.81), about
        // one second.
        scene.FixedSteps(200);

        // Exactly zero is required, so friction must neither leave a residue nor push the body
        // backwards.
        Assert.Equal(Vector3.Zero, body.velocity);
        // Distance v²/(2μg), give or take the one step that runs before the first contact.
        Assert.InRange(body.transform.position.X, slide - 0.01f, slide + (speed * 0.02f));
        Assert.Equal(0.5f, body.transform.position.Y, 4);
    }

    [Fact]
    public void Bodies_pass_through_each_other_and_through_movers()
    {
        var scene = new PhysicsScene();
        var standing = Body(scene.Box("Standing", Vector3.Zero), gravity: false);
        scene.Test.Scene.Create("Mover").AddComponent<CharacterController>().transform.position = new Vector3(-1.5f, 0f, 0f);
        var moving = Body(scene.Box("Moving", new Vector3(-3f, 0f, 0f)), gravity: false);
        moving.velocity = new Vector3(10f, 0f, 0f);

        scene.FixedSteps(30);

        // Thirty steps at speed 10 cover 6, from -3 to 3, straight through the mover at -1.5 and
        // the body at 0 with no loss of speed.
        Assert.Equal(3f, moving.transform.position.X, 3);
        // The body that was passed through must not have been pushed at all.
        Assert.Equal(Vector3.Zero, standing.transform.position);
    }
}
