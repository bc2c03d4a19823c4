/*
 * Checks a capsule-shaped mover against floors, walls and ceilings. Small scripts call Move from
 * the fixed update and record the outcome, while the test builds the solids, steps the scene and
 * compares position, contact flags, grounded state and velocity. Each frame is one fixed step of
 * 0.02 seconds, so a script runs once per step. The last case calls Move directly, with no script
 * or stepping.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>Falls under gravity in fixed steps, the way the fighters drive their movers.</summary>
    private sealed class Faller : Script
    {
        public float Fall;
        public List<bool> Grounded { get; } = [];

        protected internal override void FixedUpdate()
        {
            var mover = GetComponent<CharacterController>()!;
            // On the ground the fall speed is reset to a small downward push, so gravity does not
            // build up while standing; in the air it grows by 9.81 times the step.
            Fall = mover.isGrounded ? -1f : Fall - (9.81f * Time.deltaTime);
            mover.Move(new Vector3(0f, Fall, 0f) * Time.deltaTime);
            // Recorded after the move, so each entry describes the contact that this step's move
            // produced.
            Grounded.Add(mover.isGrounded);
        }
    }

    /// <summary>Makes one move in its first fixed step.</summary>
    private sealed class OneMove : Script
    {
        public Vector3 Motion;
        public CollisionFlags Flags;
        /// <summary>
        /// Later steps must not move again, or they would overwrite the flags and velocity that the
        /// test reads.
        /// </summary>
        private bool _done;

        protected internal override void FixedUpdate()
        {
            if (!_done)
            {
                _done = true;
                Flags = GetComponent<CharacterController>()!.Move(Motion);
            }
        }
    }

    [Fact]
    public void Lands_on_the_floor_grounded_and_stays_there()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var obj = scene.Test.Scene.Create("Rooster");
        // The mover is 2 high and centred on its object, so its base starts 2 above the floor and
        // it rests at y = 1.
        obj.transform.position = new Vector3(0f, 3f, 0f);
        obj.AddComponent<CharacterController>();
        var faller = obj.AddComponent<Faller>();

        // 100 steps are 2 seconds, while a 2 metre drop takes about 0.64, which leaves many steps
        // to check standing.
        scene.FixedSteps(100);

        Assert.False(faller.Grounded[0]);
        Assert.True(faller.Grounded[^1]);
        Assert.Equal(1f, obj.transform.position.Y, 3);
        var firstGrounded = faller.Grounded.IndexOf(true);
        // From the first contact on, each step must be grounded, so flicker between standing and
        // falling fails.
        Assert.All(faller.Grounded.Skip(firstGrounded), Assert.True);
    }

    // Floor top at y 0, a wall face at x 2, a ceiling at y 4; the mover (radius 0.5, height 2) starts at (0, 1, 0).
    [Theory]
    [InlineData(0f, -1f, 0f, 0f, 1f, 0f, CollisionFlags.Below, true)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f, CollisionFlags.None, true)]
    [InlineData(3f, 0f, 2f, 1.5f, 1f, 2f, CollisionFlags.Sides, true)]
    [InlineData(3f, -0.5f, 2f, 1.5f, 1f, 2f, CollisionFlags.Sides | CollisionFlags.Below, true)]
    [InlineData(0f, 5f, 0f, 0f, 3f, 0f, CollisionFlags.Above, false)]
    [InlineData(0f, 0.5f, 0f, 0f, 1.5f, 0f, CollisionFlags.None, false)]
    [InlineData(0f, -50f, 0f, 0f, 1f, 0f, CollisionFlags.Below, true)]
    [InlineData(1f, -30f, 0.5f, 1f, 1f, 0.5f, CollisionFlags.Below, true)]
    [InlineData(3f, -30f, 0f, 1.5f, 1f, 0f, CollisionFlags.Sides | CollisionFlags.Below, true)]
    public void Moves_slide_along_solids_and_report_where_they_touched(
        float mx, float my, float mz, float ex, float ey, float ez, CollisionFlags flags, bool grounded)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Wall", new Vector3(2.5f, 2f, 0f), new Vector3(1f, 10f, 20f));
        scene.Box("Ceiling", new Vector3(0f, 4.5f, 0f), new Vector3(40f, 1f, 40f));
        // The mover starts inside this trigger and crosses it in most rows; it must neither block
        // the move nor add a flag.
        scene.Box("Sensor", new Vector3(0f, 1f, 0f), new Vector3(6f, 6f, 6f), trigger: true);
        var obj = scene.Test.Scene.Create("Rooster");
        obj.transform.position = new Vector3(0f, 1f, 0f);
        var mover = obj.AddComponent<CharacterController>();
        var move = obj.AddComponent<OneMove>();
        move.Motion = new Vector3(mx, my, mz);

        scene.FixedSteps();

        // The wall at x 2 less the radius 0.5 stops the mover at 1.5, while its z motion of 2 is
        // kept in full. The ceiling at 4 less half the height stops it at 3. The moves of -30 and
        // -50 check that a long step does not jump through the floor.
        var end = new Vector3(ex, ey, ez);
        Assert.True(Vector3.Distance(end, obj.transform.position) < 1e-3f, $"ended at {obj.transform.position}");
        Assert.Equal(flags, move.Flags);
        Assert.Equal(grounded, mover.isGrounded);
        // Velocity comes from the distance actually covered, not the motion requested: asking for
        // 3 but covering 1.5 in 0.02 seconds gives 75.
        Assert.True(Vector3.Distance((end - new Vector3(0f, 1f, 0f)) / 0.02f, mover.velocity) < 0.05f, $"velocity {mover.velocity}");
    }

    /// <summary>
    /// The disabled mover reports no contact and leaves its position untouched, even when Move is
    /// called directly.
    /// </summary>
    [Fact]
    public void A_switched_off_mover_does_not_move()
    {
        var scene = new PhysicsScene();
        var mover = scene.Test.Scene.Create("Rooster").AddComponent<CharacterController>();
        mover.enabled = false;

        Assert.Equal(CollisionFlags.None, mover.Move(Vector3.One));
        Assert.Equal(Vector3.Zero, mover.transform.position);
    }
}
