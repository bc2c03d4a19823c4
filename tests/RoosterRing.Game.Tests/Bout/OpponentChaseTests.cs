using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>However far a knock-back throws the quick bout's opponent, it comes back for the player, under either rule set.</summary>
public sealed class OpponentChaseTests
{
    [Theory]
    [InlineData(FightRules.Classic)]
    [InlineData(FightRules.Arena)]
    public void Thrown_to_the_far_ropes_mid_reaction_the_opponent_chases_again(FightRules rules)
    {
        var bout = new BoutFixture(rules: rules);
        // The revive offer stays out of it: the player's bar empties for a moment only.
        bout.Revive.enabled = false;
        bout.Separate(1.5f);
        StaticVariables1.enemy1attack = true;
        bout.Game.Step();
        Assert.True(bout.Agent.isStopped, "the hit reaction did not start");

        // The player's bar empties before the reaction recovers, and comes back; the opponent lands at the ropes.
        bout.PlayerBar.fillAmount = 0f;
        bout.Game.Step();
        bout.PlayerBar.fillAmount = 0.5f;
        bout.Enemy.transform.position = bout.Enemy.transform.position with { X = 3.9f };

        // The player stands its ground, throwing the same strike over and over from out of reach.
        var closest = float.MaxValue;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            if (frame % 2 == 0)
            {
                bout.Strike("Attack");
            }

            bout.Game.Step();
            closest = MathF.Min(closest, MathF.Abs(bout.Enemy.transform.position.X - bout.Player.transform.position.X));
        }

        Assert.True(closest <= EnemyNewAI1.Reach, $"it came no nearer than {closest}");
    }
}
