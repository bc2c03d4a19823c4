using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>
/// The quick bout's damage: as designed, each contact takes the ladder round's per-contact share; under the tuned
/// rules the bout is a spar outside the ladder, a landed strike one hit of the same share wherever the player
/// stands on the ladder. Each strike knocks the opponent back by its own amount.
/// </summary>
public sealed class SparTests
{
    [Theory]
    [InlineData(FightRules.Classic, 0, 3 * 0.01f)]
    [InlineData(FightRules.Classic, 5, 3 * 0.008f)]
    [InlineData(FightRules.Classic, 11, 3 * 0.0009f)]
    [InlineData(FightRules.Arena, 0, ArenaDamage.Spar)]
    [InlineData(FightRules.Arena, 5, ArenaDamage.Spar)]
    [InlineData(FightRules.Arena, 11, ArenaDamage.Spar)]
    public void A_landed_peck_takes_its_share_of_the_bar(FightRules rules, int ladderIndex, float taken)
    {
        var bout = BoutFixture.HeldApart(1.6f, ladderIndex, rules);

        bout.Strike(nameof(PlatformerCharacter2D.Attack));
        bout.Game.StepSeconds(1.3);

        // As designed the beak's volume is live through the whole peck and enters the body three times, each a
        // contact; under the tuned rules the peck is one strike, one hit.
        Assert.Equal(1f - taken, bout.EnemyBar.fillAmount, 4);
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
