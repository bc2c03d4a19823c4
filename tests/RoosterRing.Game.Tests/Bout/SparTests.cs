using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>
/// The quick bout is a spar outside the ladder: a landed strike takes the same share of the bar wherever the
/// player stands on the ladder, and in Arena each strike knocks the opponent back by its own amount.
/// </summary>
public sealed class SparTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(11)]
    public void A_landed_peck_takes_the_same_share_at_any_ladder_position(int ladderIndex)
    {
        var bout = BoutFixture.HeldApart(1.6f, ladderIndex, FightRules.Arena);

        bout.Strike(nameof(PlatformerCharacter2D.Attack));
        bout.Game.StepSeconds(1.3);

        // Two jabs of the beak, each a hit.
        Assert.Equal(1f - (2 * 0.01f), bout.EnemyBar.fillAmount, 4);
    }

    [Fact]
    public void The_three_strikes_knock_the_opponent_back_by_their_own_amounts()
    {
        var pushed = new[] { nameof(PlatformerCharacter2D.Attack), nameof(PlatformerCharacter2D.Attack1), nameof(PlatformerCharacter2D.Attack2) }
            .Select(strike => (strike, knockBack: KnockBack(strike)))
            .ToList();

        Assert.Equal(3, pushed.Select(static p => p.knockBack).Distinct().Count());
        Assert.True(pushed[2].knockBack > pushed[0].knockBack && pushed[0].knockBack > pushed[1].knockBack, string.Join(", ", pushed));
    }

    /// <summary>The knock-back the opponent takes in Arena from one landed strike, its AI on so it reacts, its walker off.</summary>
    private static float KnockBack(string strike)
    {
        var bout = BoutFixture.HeldApart(1.3f, rules: FightRules.Arena);
        bout.Ai.enabled = true;
        bout.Strike(strike);
        for (var frame = 0; frame < 90 && !StaticVariables1.enemy1attack; frame++)
        {
            bout.Game.Step();
        }

        Assert.True(StaticVariables1.enemy1attack, strike + " did not land");
        return bout.Ai.m_jumpforce;
    }
}
