using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fight;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>The built-in player wins the quick bout under either rule set, with health to spare.</summary>
public sealed class BoutDriverTests
{
    [Theory]
    [InlineData(FightRules.Classic)]
    [InlineData(FightRules.Arena)]
    public void The_built_in_player_wins_the_bout(FightRules rules)
    {
        var outcome = FightOutcome.Bout(FightBot.BuiltIn(), rules);

        Assert.True(outcome.Won && outcome.HealthLeft > 0.2f, outcome.ToString());
    }
}
