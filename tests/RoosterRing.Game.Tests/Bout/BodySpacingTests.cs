/*
 * Checks in a stepped quick bout where the two roosters stand and which way the opponent faces.
 * Each test disturbs one thing, by stick input or by writing a position, then steps frames so the
 * game can correct it before the transforms are read.
 */
using System.Numerics;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>The quick bout's two roosters never walk through each other, stay on the fight line, and the opponent always faces the player.</summary>
public sealed class BodySpacingTests
{
    [Fact]
    public void Running_into_the_opponent_never_passes_through_it()
    {
        // This flag is static and outlives a bout, so one left set by an earlier test would carry
        // over into this one.
        StaticVariables1.enemy1attack = false;
        var bout = new BoutFixture();
        bout.World.Input.SetAxis("Horizontal", 1f);

        var closest = float.MaxValue;
        for (var frame = 0; frame < 240; frame++)
        {
            bout.Game.Step();
            // The gap is signed: walking through the opponent would make it negative and fail the
            // 0.8 floor, where an absolute distance could hide it.
            closest = MathF.Min(closest, bout.Enemy.transform.position.X - bout.Player.transform.position.X);
        }

        Assert.True(closest >= 0.8f, $"centres came within {closest}");
    }

    [Fact]
    public void A_sideways_push_back_is_undone_so_both_stay_on_the_fight_line()
    {
        var bout = new BoutFixture();
        bout.Enemy.transform.position += new Vector3(0f, 0f, -0.7f);

        bout.Game.Step(2);

        Assert.Equal(0f, bout.Enemy.transform.position.Z, 3);
    }

    [Theory]
    [InlineData(-2f, 1f)]
    [InlineData(2f, -1f)]
    public void The_opponent_turns_to_face_the_player_wherever_the_player_is(float playerOffset, float facing)
    {
        var bout = new BoutFixture();
        bout.Player.transform.position = bout.Enemy.transform.position + new Vector3(playerOffset, 0f, 0f);

        bout.Game.Step(3);

        // With the player at +2, facing is -1 and the expected forward X is +1, towards the
        // player.
        Assert.Equal(-facing, bout.Enemy.transform.forward.X, 2);
    }
}
