/*
 * Drives the player's rooster in a live quick bout and checks what its moves do to velocity,
 * facing, animator parameters and spawned eggs. Each test builds its own BoutFixture, then steps
 * whole frames through the game, calls the fighter directly inside World.RunAsCurrent, or does
 * both. A direct call lets a test read its result before another physics step changes it, while
 * the tests that wait on animation states step frames up to a fixed bound.
 */
using RoosterRing.Engine;

namespace RoosterRing.Game.Tests.Bout;

public sealed class AnimatedFighterTests
{
    [Theory]
    [InlineData(0.1f, 90f, true)]
    [InlineData(0.05f, 90f, true)]
    [InlineData(-0.05f, 270f, false)]
    [InlineData(0f, 90f, true)]
    public void The_stick_faces_and_runs_the_rooster_along_x(float axis, float heading, bool facingRight)
    {
        var bout = new BoutFixture();
        bout.World.Input.SetAxis("Horizontal", axis);
        bout.Game.Step(3);
        var body = bout.Player.GetComponent<Engine.Physics.Rigidbody>()!;
        Assert.Equal(heading, bout.Player.transform.eulerAngles.Y, 1);
        // Read the velocity as the step sets it, before the floor's friction acts on it.
        bout.World.RunAsCurrent(() => bout.Fighter.Move(axis, false, false));
        // Speed is linear in the stick with no dead zone: an axis of 0.05 must give 0.05 times
        // m_MaxSpeed, not zero.
        Assert.Equal(axis * bout.Fighter.m_MaxSpeed, body.velocity.X, 3);
        Assert.Equal(0f, body.velocity.Z);
        // The animator gets the magnitude, so an axis of -0.05 must read as 0.05.
        Assert.Equal(MathF.Abs(axis), bout.PlayerAnimator.GetFloat("Speed"), 4);
        Assert.Equal(facingRight, bout.Fighter.FacingRight);
        Assert.Equal(facingRight ? 1f : -1f, MathF.Sign(bout.Player.transform.localScale.X));
    }

    [Fact]
    public void Crouching_scales_the_speed_and_keeps_the_crouch_parameter()
    {
        var bout = new BoutFixture();
        bout.World.RunAsCurrent(() => bout.Fighter.Move(1f, true, false));
        var body = bout.Player.GetComponent<Engine.Physics.Rigidbody>()!;
        Assert.Equal(bout.Fighter.m_MaxSpeed * bout.Fighter.m_CrouchSpeed, body.velocity.X, 3);
        // This call passes false for crouching, yet the parameter must still be true after it, so
        // a caller can't count on one such Move to clear it.
        bout.World.RunAsCurrent(() => bout.Fighter.Move(1f, false, false));
        Assert.True(bout.PlayerAnimator.GetBool("Crouch"));
    }

    [Fact]
    public void Without_air_control_a_started_move_blocks_steering_until_the_next_physics_step()
    {
        var bout = new BoutFixture();
        var body = bout.Player.GetComponent<Engine.Physics.Rigidbody>()!;
        bout.World.RunAsCurrent(() =>
        {
            bout.Fighter.Attack();
            // Zeroed after the strike starts, so that a nonzero X afterwards could come only from
            // Move.
            body.velocity = default;
            bout.Fighter.Move(1f, false, false);
        });
        Assert.Equal(0f, body.velocity.X);
        Assert.False(bout.PlayerAnimator.GetBool("Ground"));
        // No step has run since the strike began, so the flag alone makes the difference between
        // this Move and the blocked one.
        bout.Fighter.m_AirControl = true;
        bout.World.RunAsCurrent(() => bout.Fighter.Move(1f, false, false));
        Assert.Equal(bout.Fighter.m_MaxSpeed, body.velocity.X, 3);
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("Attack1")]
    [InlineData("Attack2")]
    public void A_move_is_cleared_once_the_controller_has_entered_its_state(string move)
    {
        var bout = new BoutFixture();
        // The same string names both the method to invoke and the animator bool it sets, so
        // renaming either one breaks its case here.
        bout.World.RunAsCurrent(() => typeof(global::RoosterRing.Game.Designed.Fighters.Animated.PlatformerCharacter2D).GetMethod(move)!.Invoke(bout.Fighter, null));
        Assert.True(bout.PlayerAnimator.GetBool(move));
        // Stops as soon as the bool clears; if 30 frames are not enough, the first assertion below
        // fails.
        for (var i = 0; i < 30 && bout.PlayerAnimator.GetBool(move); i++)
        {
            bout.Game.Step();
        }

        Assert.False(bout.PlayerAnimator.GetBool(move));
        Assert.False(bout.Fighter.AttackRunning);
        Assert.True(bout.PlayerAnimator.GetBool("Ground"));
    }

    [Fact]
    public void The_egg_flies_at_once_even_during_another_move()
    {
        var bout = new BoutFixture();
        var eggs = () => bout.World.Objects.All.Count(o => o.name == "EggProjectile" && !o.IsDestroyed);
        var before = eggs();
        bout.World.RunAsCurrent(() =>
        {
            bout.Fighter.Attack1();
            // No frame passes between these calls and the count, so the egg has to be spawned
            // within the calls themselves.
            bout.Fighter.jump();
        });
        Assert.Equal(before + 1, eggs());
        Assert.True(bout.Fighter.JumpRunning);
    }

    [Fact]
    public void Every_kick_that_lands_makes_the_player_flinch_again()
    {
        var bout = new BoutFixture();
        bout.Separate(1.1f);
        var flinches = 0;
        var wasFlinching = false;
        // At most 900 frames, ending early at the third flinch.
        for (var frame = 0; frame < 60 * 15 && flinches < 3; frame++)
        {
            // Refilled before each step so that damage from repeated kicks can't add up and empty
            // the bar.
            bout.PlayerBar.fillAmount = 1f;
            bout.Game.Step();
            var flinching = bout.PlayerAnimator.GetCurrentAnimatorStateInfo(1).IsName("Flinch");
            // Counts only the change into the flinch: the readings false, true, true, false, true
            // give 2, so a flinch lasting many frames counts once.
            flinches += flinching && !wasFlinching ? 1 : 0;
            wasFlinching = flinching;
        }

        Assert.True(bout.Game.Log.Lines.Count(static l => l.Text == "Enemyfoot") >= 3);
        Assert.Equal(3, flinches);
    }
}
